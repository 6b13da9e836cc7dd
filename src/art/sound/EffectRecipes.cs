/*
 * Builds each effect by laying voices from Instruments on a new Track, where every call adds to
 * the same samples and returns the track for the next. What runs past the track's length is cut
 * off, so the length has to cover the last strike and its ringing. InRoom echoes only what is
 * already recorded, so it comes last. Random draws come from one seeded sequence per track:
 * adding, lengthening or moving a voice that draws, such as Air, changes how the later ones sound.
 */
using static Ulvanta.Art.Instruments;

namespace Ulvanta.Art;

/// <summary>The short sounds. Those with a tune are in F major like the music, so that they never clash with it.</summary>
static class EffectRecipes
{
    static readonly int[] ReelNotes = [72, 77, 81, 77];

    public static Track ButtonClick() => new Track(0.1f).Pop(0, 0.08f, Glide(620, 940)).Knock(0, 1500, 0.3f);

    public static Track InputClick() => new Track(0.06f).Knock(0, 1180).Air(0, 0.02f, _ => 3800, Fade, 0.5f);

    public static Track CardFlip() => new Track(0.2f)
        .Air(0, 0.11f, Glide(1400, 5200), Swell, 0.5f).Air(0.095f, 0.06f, _ => 2300, Fade, 1.6f).Knock(0.1f, 210, 0.3f);

    public static Track CoinDrop() => new Track(0.26f).Clack(0, 2500).Clack(0.07f, 2850, 0.55f).Clack(0.115f, 2700, 0.3f);

    /// <summary>
    /// Pauses widen from 22 ms to 70 ms. The last strike starts before 0.85 s and its coin rings
    /// for 0.25 s, which fits within the 1.2 s.
    /// </summary>
    public static Track CoinDistribute() => new Track(1.2f)
        .Rattle(0.85f, Glide(0.022f, 0.07f), (track, at) => track
            .Clack(at, track.Between(2100, 3300), track.Between(0.4f, 1))
            .Coin(at + 0.01f, track.Between(2600, 4200), 0.25f, 0.16f))
        .InRoom(0.3f);

    public static Track Chip() => new Track(0.16f).Knock(0, 340, 0.6f).Clack(0, 1900).Clack(0.035f, 2200, 0.5f);

    public static Track PlaceBet() => new Track(1.2f).Chime(0, 0.11f, 0.8f, 72, 77, 81).InRoom(0.5f);

    public static Track StopBet() => new Track(1.1f).Chime(0, 0.2f, 0.7f, 79, 72).Keys(0.2f, 48, 0.6f, 0.5f).InRoom(0.5f);

    /// <summary>
    /// The coins' 2794, 3520 and 4186 Hz are the notes F, A and C, so they agree with the chord
    /// that the piano strikes at 0.45 s.
    /// </summary>
    public static Track Win() => new Track(2.1f)
        .Chime(0, 0.09f, 0.7f, 72, 77, 81, 84).Chime(0.45f, 0.025f, 1.4f, 81, 84, 89)
        .Keys(0.45f, 53, 1.3f, 0.6f).Keys(0.45f, 60, 1.3f, 0.5f).Keys(0.45f, 69, 1.3f, 0.5f)
        .Coin(0.7f, 2794, 0.6f, 0.2f).Coin(0.82f, 3520, 0.6f, 0.16f).Coin(0.94f, 4186, 0.6f, 0.12f)
        .InRoom(0.6f);

    public static Track Lost() => new Track(1.4f)
        .Keys(0, 69, 0.3f).Keys(0.22f, 65, 0.3f).Keys(0.44f, 62, 0.8f).Keys(0.44f, 50, 0.8f, 0.6f).InRoom(0.4f);

    public static Track HighlightWin() => new Track(1.1f).Chime(0, 0.055f, 0.5f, 84, 86, 89, 91, 93, 96).InRoom(0.7f);

    /// <summary>
    /// The square root moves the top of the swell from half way to a quarter: the upper voice
    /// climbs from 105 to 200 Hz by 0.35 s, then sinks back for the remaining second.
    /// </summary>
    public static Track DragonShout() => new Track(1.8f)
        .Growl(0, 1.4f, p => 105 + 95 * Swell(MathF.Sqrt(p)), Swell, flutter: 17)
        .Growl(0, 1.4f, p => 54 + 44 * Swell(MathF.Sqrt(p)), Swell, flutter: 11, 0.7f)
        .Air(0.25f, 1.3f, Glide(2400, 500), Swell, 1.1f)
        .InRoom(0.7f);

    public static Track TigerAttack() => new Track(1.2f)
        .Growl(0, 0.25f, Glide(80, 125), Swell, flutter: 34, 0.6f)
        .Growl(0.2f, 0.85f, Glide(150, 58), p => Swell(MathF.Sqrt(p)), flutter: 27)
        .Air(0.2f, 0.7f, Glide(1100, 380), p => Swell(MathF.Sqrt(p)), 1.6f)
        .InRoom(0.3f);

    public static Track CoinFlip() => new Track(1.1f)
        .Clack(0, 1700, 0.8f).Coin(0, 3136, 1)
        .Rattle(0.8f, Glide(0.05f, 0.09f), (track, at) => track.Coin(at, 3136, 0.12f, 0.35f * (1 - at)));

    /// <summary>
    /// The pause grows with the cube of progress, so the clicks stay quick for long and slow down
    /// late: 45 ms at the start, 82 ms half way and almost 345 ms at the end.
    /// </summary>
    public static Track SpinWheel() => new Track(3.7f)
        .Rattle(3.5f, p => 0.045f + 0.3f * p * p * p, (track, at) => track.Knock(at, track.Between(880, 980), 1 - at / 8))
        .Air(0, 1.6f, Glide(900, 300), Swell, 0.4f);

    /// <summary>
    /// The sine's angle advances ever more slowly, so the whoosh throbs about 3.3 times a second at
    /// first and 0.9 at the end, slowing as the clacks do.
    /// </summary>
    public static Track WheelRotate() => new Track(5)
        .Air(0, 4.4f, Glide(1500, 520), p => Swell(MathF.Sqrt(p)) * (0.7f + 0.3f * MathF.Sin(90 * p - 32 * p * p)), 1.1f)
        .Rattle(4.7f, p => 0.07f + 0.22f * p * p, (track, at) => track.Clack(at, track.Between(1500, 1800), 0.15f + at / 14));

    public static Track RouletteClock() => new Track(1).Knock(0, 1050).Knock(0.5f, 760).InRoom(0.35f);

    public static Track Ticking() => new Track(0.2f).Knock(0, 1760).Bell(0, 81, 0.16f, 0.3f);

    /// <summary>
    /// The second rattle counts its own time from 0, so 0.55 s is added to place it after the
    /// first. Its length must stay below 0.45 s, where the Clack's gain of 0.45 - at would pass
    /// zero and grow again, inverted.
    /// </summary>
    public static Track Dice() => new Track(1.1f)
        .Rattle(0.45f, _ => 0.045f, (track, at) => track.Clack(at + track.Between(0, 0.02f), track.Between(1300, 2000), 0.5f))
        .Rattle(0.4f, Glide(0.14f, 0.035f), (track, at) => track
            .Knock(0.55f + at, track.Between(380, 520), 1 - 2 * at).Clack(0.57f + at, track.Between(1400, 1800), 0.45f - at));

    // The pitch drops back twice, as at a change of gear.
    public static Track RacingCar() => new Track(3)
        .Growl(0, 2.9f, p => 62 + 60 * p + 75 * (p * 2.99f % 1), p => MathF.Sqrt(Math.Abs(Swell(p))), flutter: 41)
        .Air(0.6f, 2.3f, Glide(500, 1500), Swell, 0.5f);

    public static Track PlaneTakeOff() => new Track(3)
        .Growl(0, 2.9f, Glide(58, 165), Swell, flutter: 23).Air(0, 2.9f, Glide(350, 2800), Swell, 0.9f).InRoom(0.25f);

    public static Track PlaneCrash() => new Track(1.7f)
        .Pop(0, 0.9f, Glide(120, 32)).Air(0, 1.5f, Glide(1700, 110), Fade, 3.5f).Air(0, 1.4f, _ => 130, p => 1 - p, 3).InRoom(0.6f);

    /// <summary>
    /// A pause of 0.0625 s is exact in binary, so at * 16 is a whole number at each strike and
    /// steps through ReelNotes in order. With a pause of 0.06 s some notes would be struck twice
    /// running.
    /// </summary>
    public static Track ReelSpin() => new Track(2.2f)
        .Rattle(2, _ => 0.0625f, (track, at) => track.Knock(at, 520, 0.5f).Bell(at, ReelNotes[(int)(at * 16) % 4], 0.14f, 0.4f))
        .Air(0, 2.1f, _ => 700, Swell, 0.35f);
}
