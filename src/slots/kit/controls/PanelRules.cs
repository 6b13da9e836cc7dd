namespace Ulvanta.Slots.Kit.Controls;

/// <summary>The ranges the panel's figures keep, whatever the buttons ask.</summary>
public static class PanelRules
{
    public const int LineBetStep = 5;

    public static int LineBet(int asked, int maxLineBet) => Math.Clamp(asked, 1, Math.Max(1, maxLineBet));

    public static int Lines(int asked, int lineCount) => Math.Clamp(asked, 1, Math.Max(1, lineCount));

    public static int AutoSpins(int asked, int maxAutoSpins) => Math.Clamp(asked, 1, Math.Max(1, maxAutoSpins));

    public static int JackPot(int asked, int start) => Math.Max(asked, start);

    /// <summary>The number a line's button asks for: up to that line, or one short of it when it is already chosen.</summary>
    public static int LineButton(int number, bool selected) => selected ? number - 1 : number;

    /// <summary>Whole coins from the stored wallet: halves go to the even neighbour, and text that is no number is 0.</summary>
    public static int Coins(string wallet) =>
        decimal.TryParse(wallet == "" ? "0" : wallet, System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            ? (int)Math.Clamp(Math.Round(amount, MidpointRounding.ToEven), int.MinValue, int.MaxValue)
            : 0;

    /// <summary>Amounts from 10 up with thousands separators, smaller ones plainly.</summary>
    public static string Format(long amount) =>
        amount >= 10 ? amount.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture) : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string MoneyName(int count) => count < 2 ? "coin" : "coins";
}

/// <summary>A level and its progress toward the next, which a level-up drops.</summary>
public readonly record struct LevelState(int Level, float Progress)
{
    public LevelState WithProgress(float value)
    {
        value = Math.Max(0, value);
        return value < 100 ? this with { Progress = value } : new LevelState(Level + (int)(value / 100), 0);
    }
}

/// <summary>The reels held for the next spin. Holding one too many lets go of the first held; the bet grows with each.</summary>
public sealed record HoldState(int ReelCount, int MaxHold = 2)
{
    public IReadOnlyList<int> Pressed { get; init; } = [];

    public IReadOnlyList<int> Multipliers { get; init; } = [2, 4, 6, 8];

    public HoldState Toggle(int reel)
    {
        if (Pressed.Contains(reel)) return this with { Pressed = [.. Pressed.Where(held => held != reel)] };
        var kept = Pressed.Count < MaxHold ? Pressed : Pressed.Skip(1 + Pressed.Count - MaxHold);
        return this with { Pressed = [.. kept, reel] };
    }

    public int Multiplier => Pressed.Count == 0 ? 1 : Math.Max(1, Multipliers[Math.Min(Pressed.Count, Multipliers.Count) - 1]);

    public bool[] holdReels => [.. Enumerable.Range(0, ReelCount).Select(Pressed.Contains)];
}
