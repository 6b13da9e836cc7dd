namespace Ulvanta.Core;

/// <summary>
/// No usable reply came: no connection, a time-out, an error status or an unreadable body. The server may still have acted
/// on the request, so one that moves money is never simply sent again.
/// </summary>
public sealed class RequestFailedException(string message, int? status = null) : Exception(message)
{
    /// <summary>The HTTP status, when the failure was an error status.</summary>
    public int? Status => status;
}
