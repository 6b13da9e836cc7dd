namespace Ulvanta.Harness;

/// <summary>The player could not do or see what a test or the tour expected.</summary>
public sealed class PlayerException(string message) : Exception(message);
