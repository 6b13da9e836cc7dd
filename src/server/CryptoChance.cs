using System.Security.Cryptography;

namespace Ulvanta.Server;

/// <summary>
/// Chance from the system's cryptographic generator, behind the shape of <see cref="Random"/> that the games take. Its
/// draws hold no state that a player could work out from the ones before them.
/// </summary>
sealed class CryptoChance : Random
{
    public override int Next() => RandomNumberGenerator.GetInt32(int.MaxValue);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue) =>
        maxValue > minValue ? RandomNumberGenerator.GetInt32(minValue, maxValue)
        : maxValue == minValue ? minValue : throw new ArgumentOutOfRangeException(nameof(minValue));

    public override long NextInt64() => NextInt64(0, long.MaxValue);

    public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

    public override long NextInt64(long minValue, long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (ulong)(maxValue - minValue);
        if (range <= 1)
            return minValue;

        // Draws past the last whole multiple of the range are thrown back, so that every value is as likely.
        var limit = ulong.MaxValue - ulong.MaxValue % range;
        ulong drawn;
        do
            drawn = Draw();
        while (drawn >= limit);
        return minValue + (long)(drawn % range);
    }

    public override double NextDouble() => (Draw() >> 11) * (1.0 / (1UL << 53));

    public override float NextSingle() => (Draw() >> 40) * (1.0f / (1U << 24));

    public override void NextBytes(byte[] buffer) => RandomNumberGenerator.Fill(buffer);

    public override void NextBytes(Span<byte> buffer) => RandomNumberGenerator.Fill(buffer);

    protected override double Sample() => NextDouble();

    static ulong Draw()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes);
    }
}
