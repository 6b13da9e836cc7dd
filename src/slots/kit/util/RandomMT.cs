namespace Ulvanta.Slots.Kit.Util;

/// <summary>The 32-bit Mersenne Twister, for screens that want its sequence. The reels never draw from it.</summary>
public sealed class RandomMT
{
    const int N = 624, M = 397;
    const uint MatrixA = 0x9908B0DF, Upper = 0x80000000, Lower = 0x7FFFFFFF;

    readonly uint[] mt = new uint[N];
    int index = N + 1;

    public RandomMT(uint seed = 5489) => SeedMT(seed);

    public void SeedMT(uint seed)
    {
        mt[0] = seed;
        for (index = 1; index < N; index++) mt[index] = 1812433253 * (mt[index - 1] ^ (mt[index - 1] >> 30)) + (uint)index;
    }

    /// <summary>The next 32-bit number.</summary>
    public uint RandomInt()
    {
        if (index >= N) Twist();
        var y = mt[index++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680;
        y ^= (y << 15) & 0xEFC60000;
        return y ^ (y >> 18);
    }

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int RandomRange(int low, int high) => high <= low ? low : low + (int)(RandomInt() % (uint)(high - low + 1));

    public int RollDice(int sides) => RandomRange(1, sides);

    public bool HeadsOrTails() => (RandomInt() & 1) == 0;

    public int D6() => RollDice(6);

    public int D8() => RollDice(8);

    public int D10() => RollDice(10);

    public int D12() => RollDice(12);

    public int D20() => RollDice(20);

    public int D25() => RollDice(25);

    void Twist()
    {
        for (var k = 0; k < N; k++)
        {
            var y = (mt[k] & Upper) | (mt[(k + 1) % N] & Lower);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1) == 0 ? 0 : MatrixA);
        }

        index = 0;
    }
}
