namespace Ulvanta.Rummy.View;

/// <summary>
/// Where the table's pieces stand in one shape of the window. The pieces and what they do are the same in both shapes:
/// wide, the seats ring a long table with the hand across its middle; upright, the other seats stand in an arc under the
/// header, the piles below them, and the player's moves and hand at the bottom, in reach of the thumb, the hand in two rows
/// when one would crowd its cards.
/// </summary>
sealed record TableShape
{
    public static readonly TableShape Wide = new()
    {
        Felt = (40, 116, 40, 94),
        Start = new(640, 376),
        Seats = [new(640, 650), new(92, 290), new(318, 132), new(640, 122), new(962, 132), new(1188, 290)],
        PileLine = 257,
        PileLeft = 530,
        Prompt = new(640, 363),
        PromptWidth = 820,
        HandCentreX = 640,
        HandRows = [469],
        HandRoom = 950,
        FullHandRoom = 1010,
        SlotShift = 0,
        Upright = false,
    };

    public static readonly TableShape Tall = new()
    {
        Felt = (16, 112, 16, 16),
        Start = new(360, 600),
        Seats = [new(360, 1190), new(76, 330), new(214, 226), new(360, 196), new(506, 226), new(644, 330)],
        PileLine = 452,
        PileLeft = 265,
        Prompt = new(360, 578),
        PromptWidth = 688,
        Ticks = new(360, 632),
        Actions = new(360, 692),
        HandCentreX = 360,
        HandRows = [808, 998],
        HandRoom = 610,
        FullHandRoom = 672,
        SlotShift = 40,
        Upright = true,
    };

    /// <summary>The felt's margins inside the scene.</summary>
    public required Edges Felt { get; init; }

    /// <summary>The middle of the count and the invitation between games.</summary>
    public required Vector2 Start { get; init; }

    /// <summary>Each seat's centre, the player's own first, then the others clockwise.</summary>
    public required Vector2[] Seats { get; init; }

    /// <summary>The height of the piles' centres.</summary>
    public required float PileLine { get; init; }

    /// <summary>The closed pile's centre; the open pile and the finish desk follow to its right.</summary>
    public required float PileLeft { get; init; }

    public required Vector2 Prompt { get; init; }

    public required float PromptWidth { get; init; }

    /// <summary>The middles of the ticks and of the buttons, where they stand in a band of their own above the hand.</summary>
    public Vector2 Ticks { get; init; }

    public Vector2 Actions { get; init; }

    public required float HandCentreX { get; init; }

    /// <summary>The heights of the cards' centres in each row that the hand may take.</summary>
    public required float[] HandRows { get; init; }

    /// <summary>The width that a row of the hand may take while there is room for another group, and once there is none.</summary>
    public required float HandRoom { get; init; }

    public required float FullHandRoom { get; init; }

    /// <summary>How far the hand stands left of the middle while the place for a new group must fit at its end.</summary>
    public required float SlotShift { get; init; }

    public required bool Upright { get; init; }
}
