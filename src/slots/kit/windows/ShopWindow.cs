namespace Ulvanta.Slots.Kit.Windows;

/// <summary>The shop's items with their buttons, and the deal's clock while a deal is on.</summary>
public sealed class ShopWindow : KitWindow
{
    readonly DealSaleController deal;
    readonly Label dealText = new("", Texts.Strong.In(Theme.Gold), TextFit.Shrink);

    public ShopWindow(Purchaser shop, DealSaleController deal) : base("Shop", 700)
    {
        (this.deal, Name) = (deal, "Shop");
        var banner = new Row(new Picture(Illustrations.Get("noto:fire")).Sized(34), dealText.Grow()) { Gap = 10, Padding = 12, Background = KitArt.Cabinet };
        var items = new Column { Gap = 10 };
        foreach (var item in shop.Items)
        {
            var buy = Ui.Primary(item.thingPrice).OnTap(() => shop.BuyProductID(item.kProductID));
            buy.Name = $"Buy {item.name}";
            items.Add(new Row(new Picture(Illustrations.Get("noto:coin")).Sized(44), new Label(item.name, Texts.Heading, TextFit.Shrink).Grow(), buy.Wide(140))
            {
                Gap = 14,
                Padding = 10,
                Background = KitArt.Plaque,
            });
        }

        Body.Add(banner, items, Ui.Note("Play coins only: nothing is charged, and your wallet is not changed."));
        this.Every(1, ShowDeal);
        ShowDeal();
    }

    void ShowDeal() => dealText.Text = deal.IsDealTime
        ? $"Deal of the hour ends in {DealSaleController.Format(deal.Rest)}"
        : $"Next deal in {DealSaleController.Format(deal.Rest)}";
}
