namespace Ulvanta.Slots.Kit.Windows;

/// <summary>
/// Sound and music, and the platform's pages. Each volume sits beside the app's own switch, which alone decides whether
/// the kit's sounds and music play.
/// </summary>
public sealed class KitSettingsWindow : KitWindow
{
    public KitSettingsWindow(KitVolumes volumes) : base("Settings", 620)
    {
        Name = "Settings";
        var sliders = new VolumeController(volumes);
        Body.Add(
            Line("Sound", AudioSwitch.ForSound(), sliders.Sound),
            Line("Music", AudioSwitch.ForMusic(), sliders.Music),
            Ui.Note("The switches turn sound and music on or off everywhere in the app."),
            Ui.Divider(),
            new Row(new RateUsButton().Grow(), new SupportButton().Grow()) { Gap = 14 });
        Volumes = sliders;
    }

    public VolumeController Volumes { get; }

    static Row Line(string name, AudioSwitch toggle, Row volume) =>
        new(new Label(name, Texts.Strong).Wide(80), toggle, volume.Grow()) { Gap = 14, Padding = (12, 8, 12, 8), Background = KitArt.Plaque };
}
