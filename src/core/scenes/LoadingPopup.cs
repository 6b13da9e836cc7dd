/*
 * Builds a panel of emblem, title and progress bar over the night backdrop; the bar moves only
 * when code holding the popup fills it.
 */
namespace Ulvanta.Core;

/// <summary>Covers the screen while the next one is made ready.</summary>
sealed class LoadingPopup : PopUpsController
{
    public LoadingPopup()
    {
        (playOpen, playClose) = (false, false);
        (Fader.backGround.Background, Fader.backGround.BackColor) = (Backdrops.Night, SKColors.Transparent);
        Panel.Add(new Column(new Picture(Emblem.Mark).Sized(72), Ui.Title("Loading").Aligned(Align.Center), Bar.Spaced((0, 6, 0, 0)))
        {
            Background = Skins.Dialog,
            Width = 380,
            Padding = (40, 32, 40, 40),
            Gap = 12,
        });
    }

    /// <summary>
    /// Initialised before the constructor body, which already places it in the panel.
    /// </summary>
    public PSlider Bar { get; } = new LoadingBar();
}
