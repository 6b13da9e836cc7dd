namespace Ulvanta.Betting.Aviator;

/// <summary>The last crash multipliers, newest first, coloured by how far each flight got.</summary>
sealed class CrashStrip : Row
{
    const int Length = 11;

    readonly Label[] last_blasts = [.. Enumerable.Range(0, Length).Select(_ => new Label("", Texts.Strong.Sized(15), TextFit.Shrink))];

    public CrashStrip()
    {
        (Background, Height, Padding, Gap) = (Skins.Pill, 42, (14, 0, 7, 0), 6);
        Add(Ui.Icon("lucide:history", 20, Theme.Quiet).Spaced((0, 0, 4, 0)));
        Add(last_blasts.Select(field => field.Aligned(Engine.Align.Center).Padded((6, 0)).Tall(28).Grow()));

        // An upright window has room for the newest few at full size.
        WhenTurned(portrait =>
        {
            foreach (var (index, field) in last_blasts.Index())
            {
                field.Visible = !portrait || index < UprightLength;
            }
        });
    }

    const int UprightLength = 7;

    /// <summary>Fields beyond the end of the list keep what they show.</summary>
    public void Show(IEnumerable<string> crashes)
    {
        foreach (var (field, crash) in last_blasts.Zip(crashes))
        {
            var color = Money.Parse(crash.TrimEnd('x')) switch { >= 10 => Theme.Gold, >= 2 => AviatorArt.Teal, _ => Theme.Quiet };
            (field.Text, field.Color, field.Background) = (crash, color.Lighten(0.15f), Skins.Flat(color.WithAlpha(36)));
        }
    }
}
