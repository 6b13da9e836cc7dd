namespace Ulvanta.Slots.Kit.Scene;

/// <summary>The shop's items and what buying one shows. No payment service stands behind it, and no balance moves.</summary>
public static class KitShop
{
    public static Purchaser Create(SlotPlayer player, GuiController gui)
    {
        var shop = new Purchaser();
        foreach (var (name, id, coins) in ((string, string, int)[])[("1,000 coins", "kit_coins_1000", 1_000), ("5,000 coins", "kit_coins_5000", 5_000), ("25,000 coins", "kit_coins_25000", 25_000)])
        {
            shop.consumable.Add(new ShopThingData(name, id, "Get", () => player.AddCoins(coins, "shop")));
        }

        shop.GoodPurchaseEvent += (_, name) => gui.ShowMessage("Succesfull!!!", Purchaser.GoodMessage(name), 2);
        shop.FailedPurchaseEvent += (id, _) => gui.ShowMessage("Sorry.", Purchaser.FailedMessage(id), 2);
        return shop;
    }
}
