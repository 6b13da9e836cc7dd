namespace Ulvanta.Core;

/// <summary>The exit panel, which the back key opens where no screen has a use for that key.</summary>
public sealed class Quit()
    : Dialog("Exit Ulvanta", "Do you want to close the app?", Ui.Secondary("Stay"), Ui.Danger("Exit").OnTap(QuitGame))
{
    public static void QuitGame() => Stage.Current.Platform.Quit();
}
