using Ulvanta.Account.Lobby;
using Ulvanta.Wallet;

namespace Ulvanta.App;

/// <summary>Joins a lobby to its money screens: it opens them, and they refresh its balance.</summary>
static class WalletLinks
{
    /// <summary>The screens belong to the lobby that first opens one, so every lobby needs links of its own.</summary>
    public static LobbyLinks ForOneLobby()
    {
        WalletScreens? screens = null;
        return new LobbyLinks
        {
            AddCash = lobby => Over(lobby).OpenAddCash(),
            Withdraw = lobby => Over(lobby).OpenWithdrawal(),
            Statement = lobby => Over(lobby).OpenStatement(),
            MyHistory = lobby => Over(lobby).OpenHistory(),
        };

        WalletScreens Over(HomePage lobby) => screens ??= new WalletScreens(lobby, () => lobby.Run(lobby.Profile.UpdateWallet));
    }
}
