namespace Ulvanta.Harness;

/// <summary>The player could not do or see what a test or the tour expected.</summary>
public sealed class PlayerException(string message) : Exception(message)
{
    internal static void ThrowIfAny(IReadOnlyCollection<string> errors)
    {
        if (errors.Count > 0)
        {
            throw new PlayerException($"Errors were logged:\n{string.Join('\n', errors.Distinct().Take(5))}");
        }
    }
}
