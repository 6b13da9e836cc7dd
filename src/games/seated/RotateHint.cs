namespace Ulvanta.Games.Seated;

/// <summary>Asks for a wide window. It stands in the room that an upright one leaves above the table.</summary>
public sealed class RotateHint : Row
{
    /// <param name="game">The game's name as the sentence starts it, such as "Rummy".</param>
    public RotateHint(string game)
    {
        (Background, Padding, Gap) = (Skins.Dialog, (32, 20), 24);
        this.Place(Anchors.Top, Anchors.Bottom, new Vector2(0, -40)).Add(
            Ui.Icon("lucide:rotate-cw", 44, Theme.Gold),
            new Label($"{game} plays best in landscape", Texts.Heading.Sized(32)),
            Ui.Button(Skins.Gold, Texts.Strong.Sized(28).In(Theme.Ink), "OK").Sized(130, 80).OnTap(ClickOrientationok));
        Follow();
        Stage.Resized += Follow;
        Destroyed += () => Stage.Resized -= Follow;
    }

    void Follow() => Visible = Stage.WindowSize.Width <= Stage.WindowSize.Height;

    void ClickOrientationok() => Visible = false;
}
