using static Ulvanta.Art.Instruments;

namespace Ulvanta.Art;

/// <summary>Sixteen bars of slow bossa nova in F: electric piano, bass, brushes and a sparing vibraphone.</summary>
static class LoungeMusic
{
    const float Beat = 0.625f;

    /// <summary>Nothing here is bright, so half the usual rate halves the memory unheard.</summary>
    const int Rate = Mixer.SampleRate / 2;

    static readonly Chord F = new(41, [57, 60, 64, 67]), Dm = new(38, [53, 57, 60, 64]), Gm = new(43, [53, 57, 58, 62]);
    static readonly Chord C7 = new(36, [52, 57, 58, 62]), Am = new(45, [55, 60, 64, 67]), BFlat = new(46, [57, 60, 62, 65]);
    static readonly Chord D7 = new(38, [54, 57, 60, 63]), EFlat7 = new(39, [55, 58, 61, 65]);

    /// <summary>Each bar's chord, and its tune as pairs of an eighth note's place and a note.</summary>
    static readonly (Chord Chord, (int Eighth, int Note)[] Tune)[] Bars =
    [
        (F, []), (Dm, [(5, 69), (6, 72)]), (Gm, [(0, 74), (3, 77), (6, 74)]), (C7, [(0, 76)]),
        (Am, [(2, 72), (3, 76), (5, 79)]), (D7, [(0, 78), (3, 74)]), (Gm, [(1, 70), (3, 74), (6, 69)]), (C7, [(0, 67)]),
        (BFlat, [(2, 77), (3, 81), (6, 77)]), (EFlat7, [(0, 79), (5, 77)]), (Am, [(0, 76), (3, 72)]), (Dm, [(1, 69), (3, 72), (5, 76)]),
        (Gm, [(0, 74), (5, 70)]), (C7, [(0, 69), (3, 67)]), (F, [(0, 65)]), (C7, []),
    ];

    public static Track Record()
    {
        var track = new Track(Bars.Length * 4 * Beat, Rate, loops: true);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var start = bar * 4 * Beat;
            var (chord, tune) = Bars[bar];
            Accompany(track, start, chord, answering: bar % 2 == 1);
            Brush(track, start, answering: bar % 2 == 1);
            foreach (var (eighth, note) in tune)
                track.Bell(start + eighth * Beat / 2, note, length: 2.2f, track.Between(0.34f, 0.42f));
        }

        return track.InRoom(0.55f);
    }

    static void Accompany(Track track, float start, Chord chord, bool answering)
    {
        track.Bass(start, chord.Root, 1.45f * Beat, 0.6f).Bass(start + 1.5f * Beat, chord.Root, 0.45f * Beat, 0.35f)
            .Bass(start + 2 * Beat, chord.Root + 7, 1.8f * Beat, 0.5f);

        (float Beat, float Length)[] strokes = answering ? [(0.5f, 1.4f), (2, 1.9f)] : [(0, 1.4f), (1.5f, 1.2f), (3, 1)];
        foreach (var (beat, length) in strokes)
        {
            // The notes of a chord land a hair apart, as under real fingers.
            for (var i = 0; i < chord.Notes.Length; i++)
                track.Keys(start + beat * Beat + i * 0.009f, chord.Notes[i], length * Beat, track.Between(0.11f, 0.15f));
        }
    }

    static void Brush(Track track, float start, bool answering)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var at = start + eighth * Beat / 2;
            track.Air(at, 0.13f, _ => 5200, p => Swell(MathF.Sqrt(p)) * (1 - p), eighth % 2 == 0 ? 0.07f : 0.11f);
            if (answering ? eighth is 2 or 5 : eighth is 0 or 3 or 6)
                track.Knock(at, 820, 0.1f);
        }
    }

    sealed record Chord(int Root, int[] Notes);
}
