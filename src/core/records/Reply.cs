namespace Ulvanta.Core;

/// <summary>The envelope of every reply, and the whole of those that only accept or refuse.</summary>
public class Reply
{
    public int code;
    public string message = "";
}
