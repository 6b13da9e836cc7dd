/*
 * Shows past USDT deposits in a popup around a single table, which USDTManual loads again whenever
 * it opens the popup.
 */
using Ulvanta.Wallet.Common;

namespace Ulvanta.Wallet.Proofs;

/// <summary>The deposits by their transaction ids.</summary>
sealed class UsdtHistoryView : WalletPopup
{
    /// <summary>
    /// Property initializers run before the constructor's body, so Table exists by the time it is
    /// added here.
    /// </summary>
    public UsdtHistoryView()
        : base("Deposits", new Vector2(920, 540), portraitHeight: 900) => Body.Add(Table);

    public RecordTable<PurchaseHistoryEntry> Table { get; } = new(
        "No deposits to show",
        TableColumn<PurchaseHistoryEntry>.Serial("No.", 0.4f),
        new("Transaction ID", 1.9f, entry => entry.utr),
        new("Amount", 1, entry => entry.price, Align.End),
        new("Date", 1.2f, entry => entry.added_date, Align.End) { IsDate = true },
        WalletUi.StatusColumn<PurchaseHistoryEntry>(entry => PaymentState.OfUsdtDeposit(entry.status)));
}
