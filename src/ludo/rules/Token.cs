namespace Ulvanta.Ludo.Rules;

/// <summary>One of a seat's four tokens.</summary>
public sealed class Token(int seat, int index, int position)
{
    public int Seat { get; } = seat;

    /// <summary>Its number within the seat, 0 to 3, by which a move names it.</summary>
    public int Index { get; } = index;

    /// <summary><see cref="Board.Yard"/>, or 0 to <see cref="Board.Home"/> along its seat's path.</summary>
    public int Position { get; internal set; } = position;

    /// <summary>When it came to its square, so that the tokens on one square keep the order they arrived in.</summary>
    internal long Arrival { get; set; }

    public bool InYard => Position == Board.Yard;

    public bool IsHome => Position == Board.Home;

    /// <summary>The token can walk <paramref name="value"/> squares without passing home. A token in the yard never can.</summary>
    public bool CanWalk(int value) => !InYard && Position + value <= Board.Home;
}
