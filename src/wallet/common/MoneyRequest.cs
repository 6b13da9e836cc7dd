namespace Ulvanta.Wallet.Common;

/// <summary>Sends one screen's requests that move money: one at a time, and never again by itself.</summary>
/// <param name="showBusy">Told when a request starts and when it has ended, however it ends.</param>
sealed class MoneyRequest(Node owner, Action<bool> showBusy)
{
    /// <summary>The request may have arrived all the same, so the player is not simply told to try again.</summary>
    public const string NoAnswer = "No answer from the server. Please check your history before you try again.";

    public const string Refused = "The request was not accepted";

    /// <summary>A quick server answers between the two halves of a double tap, so a request counts as running for this long.</summary>
    const float ShortestSeconds = 0.4f;

    public bool IsRunning { get; private set; }

    /// <summary>Null when another request is running, or when no reply came, which the player is then told.</summary>
    public async Task<T?> Send<T>(string url, Form form, string noAnswer = NoAnswer)
        where T : Reply
    {
        if (IsRunning) return null;
        showBusy(IsRunning = true);
        var shortest = owner.Wait(ShortestSeconds, realTime: true);
        var reply = await APIManager.Instance.TryPost<T>(url, form);
        await shortest;
        showBusy(IsRunning = false);

        if (reply is null) CommonUtil.ShowToast(noAnswer);
        else if (reply.code != 200 && string.IsNullOrWhiteSpace(reply.message)) reply.message = Refused;
        return reply;
    }
}
