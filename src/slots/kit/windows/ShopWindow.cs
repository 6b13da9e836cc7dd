/*
 * Lists the Purchaser's items, each with a LockButton given the item's level and price, and hands
 * a tap to the Purchaser by product id. The banner's deal slide is rewritten every second from
 * DealSaleController. The level tip and the item rows are made once in the constructor, so they
 * reflect the shop and the player's level at that time.
 */
namespace Ulvanta.Slots.Kit.Windows;

/// <summary>
/// The shop's items with their buttons, each opening at its level, under a banner that turns between the deal's clock and
/// what the next levels open.
/// </summary>
public sealed class ShopWindow : KitWindow
{
    readonly DealSaleController deal;
    readonly Label dealText = new("", Texts.Strong.In(Theme.Gold), TextFit.Shrink);

    public ShopWindow(Purchaser shop, DealSaleController deal, SlotPlayer player) : base("Shop", 700)
    {
        (this.deal, Name) = (deal, "Shop");
        var slides = new List<GuiSlide> { Slide("noto:fire", dealText) };
        // With nothing left to open there is no tip, and the banner holds the deal slide alone.
        if (LevelTip(shop.Items, player.Level) is { } tip) slides.Add(Slide("noto:glowing-star", new Label(tip, Texts.Strong.In(Theme.Gold), TextFit.Shrink)));
        Banner = new GuiSlider(slides) { autoScroll = true, changeTime = 4 };
        var banner = new Column(Banner.Tall(58).FillWidth(), Banner.Markers) { Gap = 8, Align = Align.Center };
        var items = new Column { Gap = 10 };
        foreach (var item in shop.Items)
        {
            // The foreach variable is new on each pass, so each button keeps its own item without
            // a copy.
            var buy = new LockButton(player, item.level, item.thingPrice) { Name = $"Buy {item.name}" }.OnTap(() => shop.BuyProductID(item.kProductID));
            items.Add(new Row(new Picture(Illustrations.Get("noto:slot-machine")).Sized(44), new Label(item.name, Texts.Heading, TextFit.Shrink).Grow(), buy.Wide(150))
            {
                Gap = 14,
                Padding = 10,
                Background = KitArt.Plaque,
            });
        }

        Body.Add(banner, items, Ui.Note("Play coins only: nothing is charged, and your wallet is not changed. Free spins play on this machine."));
        this.Every(1, ShowDeal);
        // Fills the text at once, rather than leaving it empty until the timer's first tick.
        ShowDeal();
    }

    public GuiSlider Banner { get; }

    /// <summary>What the levels ahead open, or null when everything is open.</summary>
    public static string? LevelTip(IEnumerable<ShopThingData> items, int level)
    {
        // Strictly above the player's level: with items at 3, 5 and 8, a player at 5 is pointed to
        // 8. The sort is stable, so of two items at the same level the one listed first is named.
        var next = items.Where(item => item.level > level).OrderBy(item => item.level).FirstOrDefault();
        return next is null ? null : $"Reach level {next.level} to open {next.name}";
    }

    static GuiSlide Slide(string icon, Label text) =>
        new(new Row(new Picture(Illustrations.Get(icon)).Sized(34), text.Grow()) { Gap = 10, Padding = 12, Background = KitArt.Plaque }.Fill());

    /// <summary>
    /// Rest serves both texts: it is shown as the time left while a deal runs, and as the wait for
    /// the next one otherwise.
    /// </summary>
    void ShowDeal() => dealText.Text = deal.IsDealTime
        ? $"Deal of the hour ends in {DealSaleController.Format(deal.Rest)}"
        : $"Next deal in {DealSaleController.Format(deal.Rest)}";
}
