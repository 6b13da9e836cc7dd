namespace Ulvanta.Ludo.Rules;

/// <summary>
/// The value of each turn: a die, or in "NUMBER" the seat's next dealt number. Every seat is dealt the same 24 numbers in
/// an order of its own. A die is held back from a second six in one seat's turns, and forced to six after ten rolls without one.
/// </summary>
sealed class ValueSource
{
    public const int Numbers = 24;
    const int RollWindow = 10;

    readonly Random chance;
    readonly List<int> lastRolls = [];
    readonly int[][] dealt;
    int sixesThisSequence;

    public ValueSource(Random chance, int seats, LudoMode mode)
    {
        this.chance = chance;
        dealt = new int[seats][];
        if (mode == LudoMode.Number)
        {
            var first = Enumerable.Range(0, Numbers).Select(_ => Die()).ToArray();
            dealt[0] = first;
            for (var seat = 1; seat < seats; seat++)
            {
                dealt[seat] = Shuffled(first);
            }
        }
    }

    /// <summary>The numbers of each seat, in the order that it plays them.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Dealt => dealt;

    /// <summary>The index of the local player's current number: -1 before the first.</summary>
    public int NumberIndex { get; private set; } = -1;

    public int NextNumber(int seat)
    {
        if (seat == 0)
        {
            NumberIndex++;
        }

        return dealt[seat][NumberIndex];
    }

    public int Bonus() => Die();

    public int Roll()
    {
        int value;
        if (lastRolls.Count == RollWindow)
        {
            var hadSix = lastRolls.Contains(6);
            lastRolls.Clear();
            value = hadSix ? Draw() : 6;
        }
        else
        {
            value = Draw();
        }

        lastRolls.Add(value);
        return value;
    }

    /// <summary>The seat's turns are over.</summary>
    public void NextSeat() => sixesThisSequence = 0;

    int Draw()
    {
        var value = chance.Next(1, sixesThisSequence > 0 ? 6 : 7);
        if (value == 6)
        {
            sixesThisSequence++;
        }

        return value;
    }

    int Die() => chance.Next(1, 7);

    int[] Shuffled(int[] numbers)
    {
        var keys = numbers.Select(_ => chance.NextDouble()).ToArray();
        var order = (int[])numbers.Clone();
        Array.Sort(keys, order);
        return order;
    }
}
