namespace Ulvanta.Server;

/// <summary>Thrown to turn a request or socket event down. The caller gets the message and code, and nothing is stored.</summary>
sealed class Refusal(string message, int code = 406) : Exception(message)
{
    public int Code => code;

    public object Reply => new { message = Message, code };
}
