using Ulvanta.Ludo;

namespace Ulvanta.Bench;

/// <summary>Hours of play on the stepped clock, to find whatever grows or is left behind.</summary>
static class Soak
{
    /// <summary>Rounds, games and spins settled, ludo games played to their result board included.</summary>
    const int Plays = 2000;

    const int SceneChanges = 400;
    const int PlaysAVisit = 8;
    const float StepSeconds = 0.05f;

    /// <summary>A scene where nothing has been settled by then, such as a list, has no plays to offer.</summary>
    const float NothingToPlaySeconds = 90;

    const float MostSecondsAVisit = 20 * 60;

    public static int Run()
    {
        var scenes = Visits.SceneNames();
        using var player = Player.At(wallet: 10_000_000);
        var keen = new KeenPlayer(player);
        var (plays, ludoGames, changes, early) = (0L, 0, 0, default(Remains));

        while (changes < SceneChanges || plays < Plays)
        {
            changes++;
            var scene = scenes[changes % scenes.Count];
            player.Visit(scene);
            if (scene == LudoOffline.SceneName)
            {
                var games = PlayLudo(player, keen);
                (plays, ludoGames) = (plays + games, ludoGames + games);
            }
            else
            {
                plays += Stay(player, keen);
            }

            if (changes == SceneChanges / 10)
            {
                early = Weigh(player);
            }
        }

        var late = Weigh(player);
        var growth = (double)late.Heap / early.Heap - 1;
        Console.WriteLine($"{plays} rounds, games and spins ({ludoGames} of them ludo games) and {changes} scene changes, {player.Stage.RealTime / 3600:F1} hours of play.");
        Console.WriteLine($"After the first tenth: {early}\nAt the end:            {late}\nThe heap changed by {growth:P1}.");
        return Math.Abs(growth) <= 0.1 && late is { Sockets: 0, Activities: 0 } ? 0 : 1;
    }

    /// <summary>Plays until so many of the player's stakes are settled, or for as long as the scene offers nothing to play.</summary>
    /// <returns>The rounds, games and spins settled during the stay.</returns>
    static int Stay(Player player, KeenPlayer keen)
    {
        var before = player.World.Server.PlaysSettledBy(player.Id);
        var settled = 0;
        for (var seconds = 0f; settled < PlaysAVisit && seconds < MostSecondsAVisit && (settled > 0 || seconds < NothingToPlaySeconds); seconds += 2)
        {
            Play(player, keen);
            settled = (int)(player.World.Server.PlaysSettledBy(player.Id) - before);
        }

        return settled;
    }

    /// <summary>Ludo runs on the device, so its games are counted by the result boards that the player reaches.</summary>
    static int PlayLudo(Player player, KeenPlayer keen)
    {
        var games = 0;
        for (var seconds = 0f; games < PlaysAVisit && seconds < MostSecondsAVisit; games++)
        {
            LudoGames.SitDown(player, LudoOffline.SceneName);
            for (; !player.CanSee("Back to the dashboard") && seconds < MostSecondsAVisit; seconds += 2)
            {
                Play(player, keen);
            }

            if (!player.CanTap("Back to the dashboard"))
            {
                break;
            }

            player.Tap("Back to the dashboard");
        }

        return games;
    }

    /// <summary>Two seconds of the keen player's play.</summary>
    static void Play(Player player, KeenPlayer keen)
    {
        keen.Act();
        for (var step = 0; step < 2 / StepSeconds; step++)
        {
            player.World.Step(StepSeconds);
        }

        player.Draw();
        player.Forget();
    }

    static Remains Weigh(Player player)
    {
        player.Show().Wait(30);
        player.Draw();
        player.Forget();
        return new Remains(GC.GetTotalMemory(forceFullCollection: true), player.Network.Sockets.OpenNamespaces.Count, player.Stage.Activities.Count());
    }

    /// <summary>What is still there on an empty screen.</summary>
    readonly record struct Remains(long Heap, int Sockets, int Activities)
    {
        public override string ToString() => $"heap {Heap / 1024} kB, {Sockets} sockets, {Activities} routines, tweens and timers";
    }
}
