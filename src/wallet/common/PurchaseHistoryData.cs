/*
 * Carries the deposit rows of a server reply, with each value kept as text and empty, not null,
 * until filled.
 */
namespace Ulvanta.Wallet.Common;

/// <summary>The player's deposits of every kind.</summary>
sealed class PurchaseHistoryData : Reply
{
    public List<PurchaseHistoryEntry> purchase_history = [];
}

sealed class PurchaseHistoryEntry
{
    public string id = "";
    public string price = "";
    public string status = "";
    public string utr = "";
    public string added_date = "";
}
