namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>
/// Where the table's pieces stand in one shape of the window. The pieces and what they do are the same in both shapes:
/// wide, the seats ring a long table; upright, they stand down the two sides of a tall one, with the player's own seat,
/// cards and moves at the bottom, in reach of the thumb.
/// </summary>
sealed record TableShape
{
    public static readonly TableShape Wide = new()
    {
        Felt = (60, 104, 60, 70),
        Corner = 220,
        Emblem = new(640, 196),
        Shoe = new(640, 210),
        Pot = new(640, 330),
        Waiting = new(640, 430),
        Spots = [new(640, 536), new(176, 402), new(366, 178), new(914, 178), new(1104, 402)],
        OwnCards = new(748, 478),
        OwnCardWidth = 58,
        OwnCardStep = 62,
        HandLabel = new(842, 588),
        Code = new(-172, -120),
        Showdown = new(316, 245, 964, 365),
    };

    /// <summary>
    /// Two seats high on the sides, two low, and the player's own at the foot; the band across the middle is left to the pot
    /// and the showdown.
    /// </summary>
    public static readonly TableShape Upright = new()
    {
        Felt = (16, 128, 16, 222),
        Corner = 260,
        Emblem = new(360, 232),
        Shoe = new(360, 246),
        Pot = new(360, 520),
        Waiting = new(360, 662),
        Spots = [new(214, 922), new(110, 764), new(110, 312), new(610, 312), new(610, 764)],
        OwnCards = new(300, 866),
        OwnCardWidth = 72,
        OwnCardStep = 80,
        HandLabel = new(416, 996),
        Code = new(-24, -178),
        Showdown = new(40, 384, 680, 656),
    };

    /// <summary>The table's margins inside the scene.</summary>
    public required Edges Felt { get; init; }

    public required float Corner { get; init; }

    public required Vector2 Emblem { get; init; }

    /// <summary>Where the cards are dealt from.</summary>
    public required Vector2 Shoe { get; init; }

    public required Vector2 Pot { get; init; }

    /// <summary>The middle of the pill that says what the table waits for.</summary>
    public required Vector2 Waiting { get; init; }

    /// <summary>Each seat's picture, the player's own first; a seat's cards lie on the side towards the middle.</summary>
    public required Vector2[] Spots { get; init; }

    /// <summary>The top left corner of the player's first card.</summary>
    public required Vector2 OwnCards { get; init; }

    public required float OwnCardWidth { get; init; }

    public required float OwnCardStep { get; init; }

    public required Vector2 HandLabel { get; init; }

    /// <summary>The table id's corner, from the bottom right of the scene.</summary>
    public required Vector2 Code { get; init; }

    /// <summary>The free middle of the felt, between the seats around it, where the showdown's box stands.</summary>
    public required SKRect Showdown { get; init; }

    /// <summary>Whether a seat's cards lie to its left, towards the middle.</summary>
    public bool CardsLeft(int seat) => Spots[seat].X > Emblem.X;

    /// <summary>The middle of a seat's place, which holds the seat and its cards side by side.</summary>
    public Vector2 Place(int seat) => Spots[seat] + new Vector2(CardsLeft(seat) ? -50 : 50, 0);
}
