using Microsoft.Extensions.Logging.Abstractions;
using Ulvanta.Account.SignIn;
using Ulvanta.App;
using Ulvanta.Core;
using Ulvanta.Tests.Core;
using WalletReply = Ulvanta.Core.Wallet;

namespace Ulvanta.Tests.Server;

/// <summary>The server as the app runs it: on a free port, with a new API token each time, and its data in the app's folder.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task After_a_restart_the_player_is_still_signed_in_with_the_same_balance()
    {
        var signed = new Form();
        var (firstToken, first) = await Run(async api =>
        {
            var entered = await api.Post<Guest>(Configuration.guest_register, new Form { { "unique_token", Guid.NewGuid().ToString() } });
            signed = new Form { { "user_id", entered.user_id }, { "token", entered.token } };
            Assert.Equal(200, (await api.Post<Reply>(Configuration.Collect_welcome_bonus, signed)).code);
            return await api.Post<WalletReply>(Configuration.wallet, signed);
        });

        var (secondToken, again) = await Run(api => api.Post<WalletReply>(Configuration.wallet, signed));

        Assert.Equal((200, "10050.00", "50.00"), (first.code, first.wallet, first.bonus_wallet));
        Assert.Equal((200, first.wallet, first.bonus_wallet), (again.code, again.wallet, again.bonus_wallet));
        Assert.NotEqual(firstToken, secondToken);
    }

    /// <summary>Starts the app's server on the folder, lets the work use the app's REST client, and stops the server.</summary>
    async Task<(string ApiToken, T Result)> Run<T>(Func<APIManager, Task<T>> work)
    {
        await using var server = new EmbeddedServer(folder["server"], NullLogger.Instance);
        using var network = new NetworkHandler(server.Ready);
        using var rig = new CoreRig(parts => parts with { Settings = server.Settings, Http = network });
        return (server.Settings.ApiToken, rig.Run(() => work(rig.App.Api)));
    }
}
