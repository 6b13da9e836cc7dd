namespace Ulvanta.Slots.Kit.Rewards;

/// <summary>An item of the shop: what buying it does is its event, and the player's level at which it is offered.</summary>
public sealed record ShopThingData(string name, string kProductID, string thingPrice, Action? PurchaseEvent = null, int level = 0);

/// <summary>
/// The machine's shop. No payment service stands behind it: buying an item runs its event at once, as the shop of a
/// play-money machine may.
/// </summary>
public sealed class Purchaser
{
    public List<ShopThingData> consumable { get; } = [];

    public List<ShopThingData> nonConsumable { get; } = [];

    public List<ShopThingData> subscriptions { get; } = [];

    /// <summary>The product id and the item's name.</summary>
    public event Action<string, string>? GoodPurchaseEvent;

    /// <summary>The product id and why it failed.</summary>
    public event Action<string, string>? FailedPurchaseEvent;

    public IEnumerable<ShopThingData> Items => consumable.Concat(nonConsumable).Concat(subscriptions);

    public void BuyProductID(string id)
    {
        if (Items.FirstOrDefault(item => item.kProductID != "" && item.kProductID == id) is { } item)
        {
            item.PurchaseEvent?.Invoke();
            GoodPurchaseEvent?.Invoke(id, item.name);
        }
        else
        {
            FailedPurchaseEvent?.Invoke(id, "Unknown product");
        }
    }

    public static string GoodMessage(string name) => $"{name} purchased successfull.";

    public static string FailedMessage(string name) => $"{name} - purchase failed.";
}
