namespace Ulvanta.Ludo.Table;

/// <summary>The table's pace, in seconds.</summary>
public static class TableTiming
{
    public const int Countdown = 5;
    public const int DiceGame = 300;

    /// <summary>How long the ring of a turn runs. It only informs: no turn is lost when it empties.</summary>
    public const float TurnRing = 15;

    public const float NumberShown = 1.0f;
    public const float ValueShown = 0.2f;
    public const float AfterMove = 0.5f;
    public const float ExtraTurn = 0.7f;
    public const float BeforeResult = 1;
    public const float TieBreakLinePoint = 0.05f;

    /// <summary>How long a bot seems to think before it rolls.</summary>
    public static readonly IReadOnlyList<float> BotThinking = [0.8f, 1.2f, 1.6f];
}
