using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Common;

/// <summary>
/// The number that came up, on a disc of its pocket's colour and named in words beside it. It stands apart from the countdown,
/// so that the dial's last count is never read as the result.
/// </summary>
public sealed class ResultPlate : Row
{
    static readonly SpriteFamily<SKColor> Discs = new(colour => Sprite.Vector(60, 60, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.FillCircle(centre, 29, Brush.Radial(new(0.4f, 0.3f), 0.9f, colour.Lighten(0.25f), colour.Darken(0.3f)));
        canvas.StrokeCircle(centre, 28, Brush.Gold, 2.5f);
    }).WithShadow());

    readonly Picture disc = new Picture().Sized(60);
    readonly Label number = new("", Texts.Strong.Sized(26).In(SKColors.White), TextFit.Shrink);
    readonly Label named = new("", Texts.Heading);

    public ResultPlate()
    {
        (Gap, Padding, Background, Align) = (12, (8, 8, 22, 8), Skins.Pill, Align.Center);
        disc.Add(number.Aligned(Align.Center).Fill(6));
        Add(disc, new Column(new Label("Result", Texts.Quiet.Sized(14)), named) { Gap = 0 });
        Visible = false;
    }

    /// <summary>The number shown, as the table names it ("00" among them); empty while none is.</summary>
    public string Text => Visible ? number.Text : "";

    /// <summary>The colour of the number shown, in words.</summary>
    public string Colour => Visible ? named.Text : "";

    public void Show(int pocket)
    {
        (disc.Sprite, number.Text, named.Text) = (Discs[PocketArt.Of(pocket)], Pockets.Name(pocket), $"{Pockets.ColourOf(pocket)}");
        Visible = true;
        Scale = 1.3f;
        _ = this.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
    }

    public void Withdraw() => Visible = false;
}
