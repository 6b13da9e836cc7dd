using System.Globalization;
using Ulvanta.Ludo;
using Ulvanta.Ludo.Profile;

namespace Ulvanta.Harness;

/// <summary>
/// A random player on one screen behind a hostile network, followed by a calm in which everything must come right again.
/// It throws at the first broken promise. The same scene and seed give the same run.
/// </summary>
public sealed class Storm : IDisposable
{
    static readonly string[] MovesMoney =
    [
        "place_bet", "aviator/redeem", "aviator/cancelBet", "Redeem/Withdraw", "Redeem/Withdraw_custom", "Plan/addcash",
        "Place_Order_Upi_Gateway", "Place_Order_NowPayment", "addPaymentProof", "collect_welcome_bonus", "slot_spin", "slot_payout",
        "rummy-tournament/participate",
    ];

    /// <summary>What someone who wants out would try, in this order, before Esc.</summary>
    static readonly string[] WaysOut = ["Leave", "Yes", "Back"];

    /// <summary>Long enough for every request to time out, and for the longest reveal to end.</summary>
    const float CalmSeconds = 25;

    readonly string scene;
    readonly World world;
    readonly Player player;
    readonly long playerId;
    readonly HashSet<string> secrets = [World.ApiToken, RandomPlayer.Password];
    readonly string document = Path.Combine(Path.GetTempPath(), $"ulvanta-{Guid.NewGuid():N}.png");
    int requestsSeen;

    public Storm(string scene, int seed)
    {
        this.scene = scene;
        world = new World(seed);
        player = world.At();
        playerId = player.Id;
        Faults = new FaultLayer(seed);
        RandomPlayer = new RandomPlayer(player, seed);

        var picture = Chips.For(500).ToPng(64, 64);
        File.WriteAllBytes(document, picture);
        secrets.Add(Convert.ToBase64String(picture)[100..160]);
        player.Platform.NextPick = new PickedFile(document);
        player.App.Store.Changed += CheckStored;
        CheckStored("token");
    }

    public FaultLayer Faults { get; }

    /// <summary>For a screen's own checks once the storm has passed.</summary>
    public Player Player => player;

    public RandomPlayer RandomPlayer { get; }

    public int MoneyRequests { get; private set; }

    public void Blow(float seconds)
    {
        player.Network.Faults = Faults;
        player.Visit(scene);
        var (end, nextDraw, lastThere) = (player.Stage.RealTime + seconds, 0d, player.Stage.RealTime);
        while (player.Stage.RealTime < end)
        {
            RandomPlayer.Act();
            player.Wait(RandomPlayer.Pause());
            CheckMoneyRequests();
            TableMoney.Watch(player);
            PlayerException.ThrowIfAny(player.Log.Errors);

            var now = player.Stage.RealTime;
            if (now >= nextDraw)
            {
                nextDraw = now + 10;
                player.Draw();
            }

            // Wherever leaving led, the player looks around there for a moment and comes back.
            lastThere = player.SceneName == scene ? now : lastThere;
            if (now - lastThere > 5 && Configuration.IsSignedIn)
            {
                player.Visit(scene);
            }
        }

        Calm();
    }

    public void Dispose()
    {
        File.Delete(document);
        world.Dispose();
    }

    void Calm()
    {
        player.Network.Faults = null;
        player.Wait(CalmSeconds);
        var sockets = player.Network.Sockets;
        if (sockets.OpenNamespaces.Count > 0)
        {
            player.Until(() => player.All<ReconnectOverlay>().Count == 0, what: "the connection to come back");
        }

        player.Until(() => player.All<BusyOverlay>().Count == 0, what: "the busy overlay to go");
        GoHome();
        player.Wait(1);
        if (sockets.OpenNamespaces.Count > 0)
        {
            throw player.Failure($"left {sockets.OpenNamespaces[0]} connected");
        }

        if (Configuration.IsSignedIn)
        {
            // Bets that are still open settle when they will, so the ledger is read on both sides of the refresh.
            decimal before;
            do
            {
                before = player.Ledger;
                player.Open(SceneKeys.Lobby).Wait(1);
            }
            while (Configuration.IsSignedIn && before != player.Ledger);

            player.Until(() => !Configuration.IsSignedIn || Configuration.Balance == player.Ledger, within: 0, "the wallet to equal the ledger");
        }

        TableMoney.Check(player, playerId);
        SlotMoney.Check(player, playerId);
        if (scene == LudoOffline.SceneName && Configuration.IsSignedIn)
        {
            LudoChips();
        }

        if (player.Log.Lines.Find(line => secrets.Any(line.Contains)) is { } leak)
        {
            throw new PlayerException($"A secret is in the log: {leak}");
        }
    }

    /// <summary>Ludo plays with chips of its own, which must start again from the wallet whatever the last visit left behind.</summary>
    void LudoChips()
    {
        player.Open(scene);
        player.Wait(1.2f);
        var (chips, balance) = (player.App.Store.Get(LudoProfile.ChipsKey), decimal.Truncate(Configuration.Balance).ToString(CultureInfo.InvariantCulture));
        if (chips != balance)
        {
            throw player.Failure($"found {chips} ludo chips for a wallet of {Configuration.Balance}");
        }
    }

    /// <summary>
    /// A screen may hold the player for a while before any way out answers, as a slot does through its free spins, so the
    /// way home is tried for a minute.
    /// </summary>
    void GoHome()
    {
        for (var tries = 0; player.SceneName is not (SceneKeys.Lobby or SceneKeys.SignIn); tries++)
        {
            if (tries == 30)
            {
                throw player.Failure("found no way back to the lobby");
            }

            if (WaysOut.FirstOrDefault(player.CanTap) is { } way)
            {
                player.Tap(way);
            }
            else
            {
                player.Press(Key.Escape);
            }

            player.Wait(2);
        }
    }

    void CheckStored(string key)
    {
        var value = player.App.Store.Get(key);
        if (key == "token" && value.Length is >= 16 and < 1000)
        {
            secrets.Add(value);
        }
        else if (key == "wallet" && player.App.Store.Has(key) && !Money.TryParse(value, out _))
        {
            player.Log.Errors.Add($"The stored wallet became \"{value}\".");
        }
    }

    /// <summary>The player did one thing, so at most one request may have moved money, apart from a standing order for each round.</summary>
    void CheckMoneyRequests()
    {
        var requests = player.Network.Http.Requests;
        var moving = requests.Skip(requestsSeen).Where(request => MovesMoney.Any(request.IsFor)).ToList();
        requestsSeen = requests.Count;
        MoneyRequests += moving.Count;

        var automatic = Math.Min(2, moving.Count(request => request.IsFor("aviator/place_bet")));

        // A slot reports what its own spin paid, and auto spin bets again by itself.
        automatic += moving.Count(request => request.IsFor("slot_payout")) + Math.Min(1, moving.Count(request => request.IsFor("slot_spin")));
        if (moving.Count - automatic > 1)
        {
            throw player.Failure($"did one thing and sent {string.Join(", ", moving.Select(request => request.Path))}");
        }
    }
}
