namespace Ulvanta.Games.Rounds;

/// <summary>The push that something waits for.</summary>
public enum Push
{
    Countdown,
    Status,
}

/// <summary>All that sets one round game apart from the others, its own reveal aside. The defaults are those of red and black.</summary>
public sealed record RoundGame
{
    public required string Namespace { get; init; }

    public required string PlaceBetUrl { get; init; }

    public required string ResultUrl { get; init; }

    /// <summary>Asked in order at every tap on a spot. The first that objects ends the tap.</summary>
    public required Guard[] Guards { get; init; }

    /// <summary>The preference key that keeps the id of the last round seen.</summary>
    public string? RoundKey { get; init; }

    public string TimerEvent => $"{Namespace[1..]}_timer";

    public string StatusEvent => $"{Namespace[1..]}_status";

    public bool EmitsTimer { get; init; } = true;

    /// <summary>The event and argument that ask for the timer, where they are not both <see cref="TimerEvent"/>.</summary>
    public (string Event, string Argument)? TimerEmit { get; init; }

    public bool BetsAsJson { get; init; }

    /// <summary>What brings the chips to life.</summary>
    public Push OpensOn { get; init; } = Push.Countdown;

    /// <summary>When "PLACE BET" is called, how long after that push, and for how long. Null where it is never called.</summary>
    public (Push On, float Delay, float Seconds)? PlaceBetCall { get; init; } = (Push.Status, 0, 2);

    /// <summary>Only status "1" starts the result; otherwise any status but "0" does.</summary>
    public bool WaitsForSettledStatus { get; init; } = true;

    /// <summary>The result starts with the "winning: " toast.</summary>
    public bool AnnouncesWinning { get; init; } = true;

    /// <summary>Otherwise the chip flies when the bet is accepted.</summary>
    public bool ChipFliesAtTap { get; init; } = true;

    /// <summary>Otherwise the stakes grow when the bet is accepted.</summary>
    public bool StakeCountsAtTap { get; init; }

    /// <summary>The player's own bets count into a spot's total, beside the simulated ones.</summary>
    public bool OwnBetsCountInTotal { get; init; } = true;

    /// <summary>Chips that the wallet does not cover are disabled.</summary>
    public bool ChipsFollowWallet { get; init; } = true;

    /// <summary>Seconds into a round at which the seated bots appear to start betting. Null where they do not.</summary>
    public float? BotsBetAfter { get; init; } = 0;

    /// <summary>Otherwise the last results change only between rounds and when the reveal says so.</summary>
    public bool LastResultsFollowEveryPush { get; init; } = true;

    /// <summary>Otherwise not even a new round brings the last results: only the reveal does.</summary>
    public bool LastResultsOpenEachRound { get; init; } = true;

    /// <summary>A lost round in which something came back is shown as a win.</summary>
    public bool PartWinIsWin { get; init; } = true;

    public string WonText { get; init; } = "congratulation!! You Won ";

    public string? WinSound { get; init; } = Sounds.Win;

    public string? LoseSound { get; init; } = Sounds.Lost;

    /// <summary>Our own words for some refusals, by code. Any other shows the reply's message.</summary>
    public Dictionary<int, string> Refusals { get; init; } = [];

    /// <summary>A bet's reply updates the wallet under any code but 406, if it holds one. Otherwise only an accepted bet does.</summary>
    public bool ErrorsBringWallet { get; init; } = true;

    /// <summary>The reply to "get_result" carries the new wallet.</summary>
    public bool ResultBringsWallet { get; init; }

    public bool StoresWalletWithTwoDecimals { get; init; }

    /// <summary>Where the wallet is read afresh, if not from the wallet address. It gives null when nothing usable came.</summary>
    public Func<Task<string?>>? ReadsWallet { get; init; }

    public bool ReopensInForeground { get; init; } = true;

    /// <summary>After reopening, the next open status takes the coins off the table.</summary>
    public bool ClearsCoinsInForeground { get; init; } = true;

    public bool SilencedByDisconnect { get; init; }

    /// <summary>The server says when it has taken the player off the table. Nothing follows from it but a line in the log.</summary>
    public bool LogsLeaveTable { get; init; }
}
