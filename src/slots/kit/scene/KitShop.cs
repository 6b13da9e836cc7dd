namespace Ulvanta.Slots.Kit.Scene;

/// <summary>
/// The shop's items and what buying one shows. No payment service stands behind it, and no balance moves: what it offers
/// is free spins, which the machine itself plays, the larger packs once the player's level has reached theirs.
/// </summary>
public static class KitShop
{
    public static Purchaser Create(SlotControls controls, GuiController gui)
    {
        var shop = new Purchaser();
        foreach (var (spins, level) in ((int, int)[])[(5, 0), (10, 2), (25, 5)])
        {
            shop.consumable.Add(new ShopThingData($"{spins} free spins", $"kit_free_spins_{spins}", "Get", () => controls.AddFreeSpins(spins), level));
        }

        shop.GoodPurchaseEvent += (_, name) => gui.ShowMessage("Succesfull!!!", Purchaser.GoodMessage(name), 2);
        shop.FailedPurchaseEvent += (id, _) => gui.ShowMessage("Sorry.", Purchaser.FailedMessage(id), 2);
        return shop;
    }
}
