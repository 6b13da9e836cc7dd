namespace Ulvanta.Core;

/// <summary>The reply of calls that only accept or refuse.</summary>
public class messageprint : Reply;
