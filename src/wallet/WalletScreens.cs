using Ulvanta.Wallet.AddCash;
using Ulvanta.Wallet.History;
using Ulvanta.Wallet.Withdrawal;

namespace Ulvanta.Wallet;

/// <summary>
/// The money screens of one lobby. Each is built when first opened and then kept, so that a request on its way still holds
/// back a second one after the player has closed the screen and opened it again.
/// </summary>
/// <param name="updateWallet">Reads the balance from the server anew.</param>
public sealed class WalletScreens(Node lobby, Action updateWallet)
{
    PaymentManager? addCash;
    WithdrawManager? withdrawal;
    StatementManager? statement;
    GameHistory? history;

    public void OpenAddCash() => (addCash ??= new PaymentManager(lobby, updateWallet)).Open();

    public void OpenWithdrawal() => (withdrawal ??= new WithdrawManager(lobby, updateWallet)).Open();

    public void OpenStatement() => (statement ??= new StatementManager(lobby, updateWallet)).Open();

    public void OpenHistory() => (history ??= new GameHistory(lobby)).Open();
}
