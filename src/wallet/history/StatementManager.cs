namespace Ulvanta.Wallet.History;

/// <summary>Every movement of the wallet, as the server has recorded it.</summary>
sealed class StatementManager(Node lobby, Action updateWallet)
{
    readonly StatementView view = lobby.Add(new StatementView());

    public void Open()
    {
        view.Open();
        view.Table.Load(async () =>
            (await APIManager.Instance.TryPost<StatementOutputs>(Configuration.GameStatement, new PlayerForm()))?.statement);

        // The balance above the rows must agree with the newest of them.
        updateWallet();
    }
}
