/*
 * Opens the card, icon and table sheets in turn on one stage, with a stop at each.
 */
namespace Ulvanta.Tour.Art;

sealed class PictureSheets() : Leg("art")
{
    protected override void Walk()
    {
        var player = World.Blank();
        player.Stage.Open("Cards", () => new CardSheet());
        Stop(player, "cards");

        player.Stage.Open("Icons", () => new IconSheet());
        Stop(player, "icons");

        // Created outside the factory, so that its banner and celebration can still be driven
        // after the scene opens.
        var table = new TableSheet();
        player.Stage.Open("Table", () => table);
        table.Banner.Show("STOP BET");
        Stop(player, "table");

        // The banner is dismissed first, so the win is seen without it.
        table.Banner.Dismiss();
        table.Celebration.Show("You Win", "+1250.00");
        Stop(player, "table-win", settle: 0.9f);
    }
}
