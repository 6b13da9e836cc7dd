namespace Ulvanta.Account.Forms;

static class Replies
{
    public const string WentWrong = "Something went wrong. Please try again.";

    /// <summary>Shows the server's message. A refusal without one, or no reply at all, is still never silent.</summary>
    /// <returns>Whether the request was accepted.</returns>
    public static bool Announce(Reply? reply)
    {
        var accepted = reply?.code == 200;
        CommonUtil.ShowToast(!string.IsNullOrWhiteSpace(reply?.message) ? reply.message : accepted ? "Done" : WentWrong);
        return accepted;
    }
}
