using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Common;

/// <summary>How the pockets look wherever a table shows them: on the wheel, on the cloth and among the last results.</summary>
public static class PocketArt
{
    public static readonly SKColor Red = new(0xFFC62B3C);
    public static readonly SKColor Black = new(0xFF1D2030);
    public static readonly SKColor Green = new(0xFF157F32);

    public static SKColor Of(int pocket) => Pockets.ColourOf(pocket) switch
    {
        PocketColour.Red => Red,
        PocketColour.Black => Black,
        _ => Green,
    };

    /// <summary>The mark of a past result; null for a text that names no pocket, which leaves its slot as it was.</summary>
    public static Sprite? Mark(string winning) =>
        Pockets.Parse(winning) is { } pocket ? LastResults.Mark(Pockets.Name(pocket), Of(pocket).Lighten(0.08f)) : null;

    /// <summary>"Red 17", "Black 2", "Green 00": colour is never the only sign.</summary>
    public static string Describe(int pocket) => $"{Pockets.ColourOf(pocket)} {Pockets.Name(pocket)}";
}
