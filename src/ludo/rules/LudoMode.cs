namespace Ulvanta.Ludo.Rules;

/// <summary>How a game is played: with dice and a yard, with dice against a five-minute clock, or with dealt numbers.</summary>
public enum LudoMode
{
    Classic,
    Dice,
    Number,
}

public static class LudoModes
{
    public static readonly IReadOnlyList<LudoMode> All = [LudoMode.Classic, LudoMode.Dice, LudoMode.Number];

    /// <summary>The name that the launch record and the tutorial flags use.</summary>
    public static string Name(this LudoMode mode) => mode switch
    {
        LudoMode.Dice => "DICE",
        LudoMode.Number => "NUMBER",
        _ => "CLASSIC",
    };

    /// <summary>Anything unknown plays the classic game, as the dashboard's online button does.</summary>
    public static LudoMode Parse(string name) => name switch
    {
        "DICE" => LudoMode.Dice,
        "NUMBER" => LudoMode.Number,
        _ => LudoMode.Classic,
    };

    public static bool UsesDice(this LudoMode mode) => mode != LudoMode.Number;
}
