using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The codes of the fifteen things to bet on. A number's code is the number itself.</summary>
static class ColorSpots
{
    public const int Green = 10, Violet = 11, Red = 12, Big = 15, Small = 16;

    public static IReadOnlyList<int> All { get; } = [.. Enumerable.Range(0, 10), Green, Violet, Red, Big, Small];

    public static string NameOf(int spot) => spot switch
    {
        Green => "Green",
        Violet => "Violet",
        Red => "Red",
        Big => "Big",
        Small => "Small",
        _ => $"{spot}",
    };

    /// <summary>For a code from the server, which is shown as it came when it is no number.</summary>
    public static string NameOf(string code) => int.TryParse(code, out var spot) ? NameOf(spot) : code;

    /// <summary>The key under which a status push tells the player's stake.</summary>
    public static string StakeKeyOf(int spot) => spot switch { Big => "my_bet_big", Small => "my_bet_small", _ => $"my_bet_{spot}" };

    /// <summary>Big and Small may not both be played in one round.</summary>
    public static int? OppositeOf(int spot) => spot switch { Big => Small, Small => Big, _ => null };

    /// <summary>As the histories write it. A colour has no size.</summary>
    public static string SizeWordOf(int spot) => spot switch
    {
        Big => "BIG",
        Small => "Small",
        _ when NumberColours.IsNumber(spot) => NumberColours.IsBig(spot) ? "BIG" : "SMALL",
        _ => "",
    };
}
