namespace Ulvanta.Wallet.AddCash;

sealed class Root_Payment : Reply
{
    public List<Datum_Payment> data = [];
}

/// <summary>A deposit method.</summary>
sealed class Datum_Payment
{
    public string id = "";
    public string name = "";

    /// <summary>The file name of its QR picture.</summary>
    public string image = "";

    /// <summary>The account to pay by hand, or "AUTO" for a gateway.</summary>
    public string address = "";

    public List<Chip_Payment> chips = [];
}

/// <summary>A plan: the player pays <see cref="price"/> and is credited <see cref="coin"/>.</summary>
sealed class Chip_Payment
{
    public string id = "";
    public string coin = "";
    public string price = "";
}

sealed class OrderDetails : Reply
{
    /// <summary>A web page or a payment app's link.</summary>
    public string intentData = "";
}
