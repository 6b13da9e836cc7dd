namespace Ulvanta.Tables.Poker.View;

/// <summary>
/// Where the table's pieces stand in a wide window and in an upright one. Upright, the seats sit round a tall oval with
/// the middle cards and the pot across its waist, and the player's seat, cards and moves at the bottom, in thumb reach.
/// The spots are the seats' centres: the player's first, then the others clockwise.
/// </summary>
sealed record PokerLayout(
    Edges FeltMargin,
    float FeltCorner,
    Vector2[] Spots,
    Vector2 Shoe,
    Vector2 Pot,
    Vector2 Waiting,
    Vector2 MiddleCentre,
    float MiddleWidth,
    Vector2 OwnCards,
    float OwnWidth,
    Vector2 HandLabel,
    bool Upright)
{
    /// <summary>The gap between two middle cards, and between the player's own two.</summary>
    public const float MiddleGap = 10, OwnGap = 6;

    public static readonly PokerLayout Wide = new(
        FeltMargin: (60, 104, 60, 70),
        FeltCorner: 220,
        Spots: [new(640, 536), new(176, 402), new(366, 178), new(914, 178), new(1104, 402)],
        Shoe: new(640, 180),
        Pot: new(640, 390),
        Waiting: new(640, 450),
        MiddleCentre: new(640, 311),
        MiddleWidth: 70,
        OwnCards: new(760, 470),
        OwnWidth: 64,
        HandLabel: new(827, 588),
        Upright: false);

    public static readonly PokerLayout Tall = new(
        FeltMargin: (24, 96, 24, 210),
        FeltCorner: 320,
        Spots: [new(224, 950), new(96, 720), new(170, 250), new(550, 250), new(624, 720)],
        Shoe: new(360, 320),
        Pot: new(360, 560),
        Waiting: new(360, 640),
        MiddleCentre: new(360, 440),
        MiddleWidth: 84,
        OwnCards: new(310, 870),
        OwnWidth: 88,
        HandLabel: new(401, 1025),
        Upright: true);
}
