/*
 * Draws a colour's arms as one 220 by 170 sprite, which RedAndBlackView makes once for Red and
 * once for Black. Of paints from back to front, so the gold outline covers the edges of both
 * fills, and the suits and crown lie on top. PaintLaurel knows only one branch; Of mirrors the
 * canvas for the other.
 */
namespace Ulvanta.Betting.RedAndBlack;

/// <summary>The arms of a colour: its two suits on a crowned shield, between laurels.</summary>
static class Crest
{
    const string Shield = "M110 46Q134 58 160 54V104Q160 144 110 166Q60 144 60 104V54Q86 58 110 46Z";
    const string Bend = "M160 54V104Q160 144 110 166Q84 155 72 139Z";
    const string Leaf = "M0 0Q-8 -11 0 -24Q8 -11 0 0Z";

    public static Sprite Of(SKColor color, string firstSuit, string secondSuit) => Sprite.Vector(220, 170, (canvas, size) =>
    {
        PaintLaurel(canvas);
        canvas.Save();
        // Flips about x = 110, so the branch centred on 104 lands on 116. Without the Restore the
        // shield and suits would be mirrored too.
        canvas.Scale(-1, 1, size.X / 2, 0);
        PaintLaurel(canvas);
        canvas.Restore();

        canvas.Fill(Shield, Brush.Vertical(color.Lighten(0.12f), color.Darken(0.3f)));
        canvas.Fill(Bend, Brush.Vertical(Theme.Text, new(0xFFD9CFB6)));
        canvas.Stroke(Shield, Brush.Gold, 5);
        canvas.Draw(SuitMarks.Get(firstSuit, Theme.Text), new(91, 83), 38);
        canvas.Draw(SuitMarks.Get(secondSuit), new(127, 119), 38);
        canvas.Draw(Illustrations.Get("noto:crown"), new(110, 28), 62);
    }).WithShadow(4, 3);

    static void PaintLaurel(SKCanvas canvas)
    {
        var centre = new Vector2(104, 94);
        canvas.Arc(centre, 70, from: 200, sweep: 95, Theme.Gold.Darken(0.2f), width: 2.5f);
        for (var degrees = 212; degrees < 300; degrees += 14)
        {
            foreach (var lean in (int[])[-32, 28])
            {
                canvas.Save();
                canvas.Translate(Figures.Polar(centre, 70, degrees));
                // Leaf points straight up, so the extra 90 turns its tip to the angle itself: at
                // 212 the pair points to 180 and 240.
                canvas.RotateDegrees(degrees + 90 + lean);
                canvas.Fill(Leaf, Brush.Gold);
                canvas.Restore();
            }
        }
    }
}
