/*
 * Builds a heavy scene for the drawing benchmark, either still or with its chips in motion.
 */
namespace Ulvanta.Bench;

/// <summary>More than any real table shows at once: 14 cards, 60 labels and 300 chips that cross the whole felt.</summary>
sealed class CrowdedTable : Scene
{
    static readonly decimal[] Stakes = [10, 50, 100, 500, 1000];

    readonly Picture[] chips;
    float time;

    public CrowdedTable(bool moving, int chipCount = 300)
    {
        Background = Backdrops.Night;
        Add(new Node().Fill(24).On(Felt.Green));
        // Cards are 90 wide but only 60 apart, so each overlaps the next by 30.
        foreach (var (i, code) in CardArt.Codes.Take(14).Index())
            Add(new Picture(CardArt.Face(code)).Sized(90, 126).At(205 + i * 60, 510));

        var style = new TextStyle(Fonts.SemiBold, 18, Theme.Text);
        for (var i = 0; i < 60; i++)
            Add(new Label($"{(i + 1) * 137.5:N2}", style).At(190 + i % 10 * 92, 130 + i / 10 * 60));

        chips = [.. Enumerable.Range(0, chipCount).Select(i => Add(new Picture(Chips.For(Stakes[i % Stakes.Length])).Sized(40)))];
        // Spreads the chips even when nothing moves; otherwise they would all lie on one spot. It
        // needs the chips array to be filled already.
        Move(0);
        if (moving)
            this.EveryFrame(Move);
    }

    void Move(float seconds)
    {
        time += seconds;
        // The index shifts each chip's phase, and the sines keep X within 60 to 1180 and Y within
        // 50 to 630.
        for (var i = 0; i < chips.Length; i++)
            chips[i].Position = new Vector2(620 + 560 * MathF.Sin(time * 0.9f + i * 1.7f), 340 + 290 * MathF.Sin(time * 1.3f + i * 2.9f));
    }
}
