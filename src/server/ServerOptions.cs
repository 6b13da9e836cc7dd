namespace Ulvanta.Server;

public sealed record ServerOptions
{
    /// <summary>The folder of the database. Without one, everything lives in memory and ends with the server.</summary>
    public string? DataDir { get; init; }

    /// <summary>What clients must send in the "Token" header.</summary>
    public required string ApiToken { get; init; }

    /// <summary>
    /// Fixes every shuffle, draw and table code, to replay a run in tests and the bench. Without it they come from the
    /// cryptographic generator. Tokens and one-time passwords stay unpredictable either way.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>How many seconds of play pass in one real second.</summary>
    public double Speed { get; init; } = 1;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Takes what a real platform would send by text message. Called on any thread.</summary>
    public Action<string>? Notice { get; init; }

    /// <summary>Takes the server's own failures; without it they go to standard error. Called on any thread.</summary>
    public Action<Exception>? Fault { get; init; }

    /// <summary>The PBKDF2 iterations for new passwords.</summary>
    public int PasswordCost { get; init; } = 210_000;
}
