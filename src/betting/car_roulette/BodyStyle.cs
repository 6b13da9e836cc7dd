/*
 * Holds the silhouettes that CarArt.FromSide fills with paint and glass. Each outline has its
 * underside at y 62, because the wheels are drawn separately, centred at y 60 and at x 48 and 152.
 * A new shape has to keep to those places.
 */
namespace Ulvanta.Betting.CarRoulette;

/// <summary>A car's outline and its glass as path data, facing right in a box of 200 by 80.</summary>
sealed record BodyStyle(string Outline, string Glass)
{
    public static readonly BodyStyle Saloon = new(
        "M10 62V44Q10 38 20 36L44 33Q62 15 82 14H112Q128 15 146 33L178 38Q191 41 191 50V62Z",
        "M54 33Q68 19 83 19H93V33ZM97 19H111Q123 20 136 33H97Z");

    public static readonly BodyStyle OffRoader = new(
        "M12 62V14Q12 7 20 7H124L140 29L182 32Q190 33 190 41V62ZM26 2H108V5H26Z",
        "M20 13H52V29H20ZM57 13H88V29H57ZM93 13H120L131 29H93Z");

    public static readonly BodyStyle Estate = new(
        "M10 62V40L24 18Q27 15 36 15H112Q126 16 146 33L180 38Q192 41 192 50V62Z",
        "M22 33L31 20H56V33ZM60 20H92V33H60ZM96 20H111Q122 21 136 33H96Z");

    public static readonly BodyStyle Coupe = new(
        "M9 62V42Q9 37 16 36L34 34Q62 17 88 17H102Q116 18 132 34L180 39Q193 42 193 51V62Z",
        "M52 34Q63 27 74 24V34ZM78 23Q84 22 101 22Q111 23 122 34H78Z");

    public static readonly BodyStyle Limousine = new(
        "M6 62V41Q6 35 14 35L36 33L52 15H122L140 32L187 35Q195 36 195 43V62Z",
        "M46 32L57 20H72V32ZM76 20H98V32H76ZM102 20H119L131 32H102Z");

    /// <summary>
    /// The glass is a single windscreen that stands above the body, where the closed cars have
    /// panes set into theirs.
    /// </summary>
    public static readonly BodyStyle Roadster = new(
        "M10 62V48Q12 35 44 34L62 25Q69 24 71 37H118L150 36Q188 38 192 52V62Z",
        "M106 18L111 17L134 37H120Z");

    /// <summary>
    /// The second subpath is a T over the tail; its post ends at y 37, just inside the sloping
    /// body, so the two join.
    /// </summary>
    public static readonly BodyStyle Wedge = new(
        "M9 62V38L60 29L92 21H112L150 36L195 49V62ZM5 22H33V26H23V37H17V26H5Z",
        "M74 34L94 25H111L136 37Z");

    public static readonly BodyStyle Racer = new(
        "M9 62V42Q30 34 56 35Q78 20 100 21Q116 22 136 37Q178 37 196 55V62ZM3 24H29V29H19V40H13V29H3Z",
        "M72 36Q86 25 100 26Q112 27 124 37Z");
}
