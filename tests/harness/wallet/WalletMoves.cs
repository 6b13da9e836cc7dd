namespace Ulvanta.Harness;

/// <summary>What tests and the tour do on the way to and around the money screens.</summary>
public static class WalletMoves
{
    /// <summary>A member in the lobby, with the profile fetched and no welcome picture in the way.</summary>
    public static Player InQuietLobby(this World world, decimal wallet = 1000)
    {
        var player = world.At(wallet: wallet);
        ImageUtil.Instance.bannerloaded = true;

        // Without settings there are no banners for the server to draw, which is slow.
        player.Network.Http.Reply("/api/User/setting", new { code = 200 });
        player.Open(SceneKeys.Lobby);
        player.Until(() => Configuration.getdollar() != "");
        return player;
    }

    extension(Player player)
    {
        /// <summary>Taps each of the controls in turn.</summary>
        public void TapThrough(params string[] controls)
        {
            foreach (var control in controls)
            {
                player.Tap(control);
            }
        }

        public void FillProof(string transactionId)
        {
            player.Fill("Enter transaction ID", transactionId);
            player.PickPicture("Upload screenshot");
            player.Sees("Change");
        }

        /// <summary>Submits a proof and waits for its panel to close.</summary>
        public void SubmitProof()
        {
            player.Tap("Submit proof");
            player.Until(() => player.CanTap("DEPOSIT HISTORY") || player.CanTap("Agent Asha"));
        }

        /// <summary>Opens the last link that the app handed out, as the browser would.</summary>
        public void VisitPayPage()
        {
            player.Until(() => player.Platform.OpenedLinks.Count > 0);
            var browser = new WebRequests(player.Stage, player.Network.Http);
            player.Stage.Persistent.Run(() => browser.Send(new(player.Platform.OpenedLinks[^1])));
            player.Platform.OpenedLinks.Clear();
            player.Wait(0.2f);
        }

        public void SavePayoutAccount(string method, string holder, string number)
        {
            player.App.Store.Set(method + "_name", holder);
            player.App.Store.Set(method + "_number", number);
        }
    }
}
