/*
 * Shows a round's outcome as a card that pops up, counts down and hides itself. Show rebuilds the
 * children on each call, so nothing carries over from the round before except the running
 * countdown, which it stops first. The won argument alone decides between win and loss: it picks
 * the plate, the heading, the colours, the light behind the ball and whether an amount appears.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>A round's win or loss. It closes by itself, and leaves the controls around it usable.</summary>
sealed class ResultPanel : Node
{
    const int OpenSeconds = 3;

    static readonly Skin WinPlate = Plate(new SKColor(0xFF4A2F8F), Theme.Gold);
    static readonly Skin LossPlate = Plate(Theme.Dusk, Theme.Line.Mix(Theme.Quiet, 0.4f));

    Routine? showing;

    public ResultPanel()
    {
        (Bleeds, BackColor) = (true, Theme.Night.WithAlpha(170));
        this.Fill().Hide();
    }

    /// <param name="won">The amount, or null for a loss.</param>
    public void Show(int number, string period, string toast, string? won)
    {
        // Without this, the countdown of an earlier result would go on and hide the new one too
        // soon.
        showing?.Stop();
        Clear();

        var closing = Centred("", Large.Quiet);
        var card = Add(new Column { Background = won is null ? LossPlate : WinPlate, Padding = (32, 30), Gap = 16 }.Wide(600).Centered());
        card.BlocksInput = true;
        card.Add(Centred(won is null ? "Not This Time" : "You Won", Texts.Title.Sized(52).In(won is null ? Theme.Text : Theme.Gold)));
        // A number out of range drops the ball and the traits, and the rest of the card still
        // shows.
        if (NumberColours.IsNumber(number)) card.Add(Ball(number, shines: won is not null), Traits(number));
        if (won is not null) card.Add(Centred(won, Texts.Amount.Sized(72)));
        card.Add(Centred(period, Large.Body), closing);

        // On its side the screen has less height than the card, and the words go below it rather than across it.
        var size = Scene is { IsPortrait: false } ? Large.LandscapePanel : 1;
        var words = Centred(toast, Large.Strong.In(won is null ? Theme.BadText : Theme.Good));
        var pill = Add(words.Sized(688, Large.Control).Padded((24, 0)).On(Skins.Pill));
        // The scale is fixed when the result opens; a missing scene counts as upright.
        if (size < 1) pill.Pin(Anchors.Bottom, 0, -8).Scale = size;
        else pill.Pin(Anchors.Top, 0, 190);

        (Visible, card.Scale) = (true, 0.6f * size);
        // Grows from six tenths of the final size, set in the same step as Visible: from 0.6 to 1
        // upright, and from 0.432 to 0.72 on its side.
        card.ScaleTo(size, 0.3f).Eased(Ease.OutBack);
        showing = this.Run(async () =>
        {
            // Reads 3, 2 and 1 for a second each, so the panel hides after about three seconds.
            for (var sec = OpenSeconds; sec > 0; sec--)
            {
                closing.Text = $"AutoClose in {sec} Seconds";
                await this.Wait(1);
            }

            Visible = false;
        });
    }

    static Skin Plate(SKColor top, SKColor border) => new(top, 32) { Bottom = Theme.Panel, Border = border, BorderWidth = 3, Shadow = 12 };

    static Label Centred(string text, TextStyle style) => Large.Value(text, style, Align.Center);

    static Node Ball(int number, bool shines) => new Node(
        new Picture(shines ? Lights.Rays(Theme.Gold) : Lights.Glow(Theme.Quiet.WithAlpha(60))).Sized(290).Centered(),
        new Picture(NumberBalls.Of(number)).Sized(170).Centered()).Tall(220);

    /// <summary>
    /// Big and Small are spots like the numbers, so the size gets its name and colour from the same
    /// lookups.
    /// </summary>
    static Row Traits(int number)
    {
        var size = NumberColours.IsBig(number) ? ColorSpots.Big : ColorSpots.Small;
        return new Row(Trait(NumberColours.NameOf(number), number), Trait($"{number}", number), Trait(ColorSpots.NameOf(size), size))
        {
            Gap = 12,
            Justify = Align.Center,
        };
    }

    static Label Trait(string word, int spot) =>
        Centred(word, Large.Strong).Tall(56).Padded((28, 0)).On(Skins.Flat(ColorArt.ColorOf(spot)));
}
