using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Bench;

/// <summary>Hours of play on the stepped clock, to find whatever grows or is left behind.</summary>
static class Soak
{
    const int Rounds = 1000;
    const int SceneChanges = 200;
    const float StepSeconds = 0.05f;

    public static int Run()
    {
        var scenes = Visits.SceneNames();
        using var player = Player.At(wallet: 10_000_000);
        var keen = new KeenPlayer(player);
        var tables = scenes.Count(scene => player.Visit(scene).Stage.Scene is RoundBettingGame);
        var roundsAVisit = (int)Math.Ceiling((double)Rounds / (SceneChanges / scenes.Count * tables));
        var (rounds, early) = (0, default(Remains));

        for (var change = 1; change <= SceneChanges; change++)
        {
            player.Visit(scenes[change % scenes.Count]);
            rounds += Stay(player, keen, roundsAVisit);
            if (change == SceneChanges / 10)
            {
                early = Weigh(player);
            }
        }

        var late = Weigh(player);
        var growth = (double)late.Heap / early.Heap - 1;
        Console.WriteLine($"{rounds} rounds and {SceneChanges} scene changes, {player.Stage.RealTime / 3600:F1} hours of play.");
        Console.WriteLine($"After the first tenth: {early}\nAt the end:            {late}\nThe heap changed by {growth:P1}.");
        return Math.Abs(growth) <= 0.1 && late is { Sockets: 0, Activities: 0 } ? 0 : 1;
    }

    /// <summary>Plays so many rounds at a round table, or a minute anywhere else. Returns the rounds played.</summary>
    static int Stay(Player player, KeenPlayer keen, int rounds)
    {
        var table = player.Stage.Scene as RoundBettingGame;
        var closed = new HashSet<string>();
        for (var seconds = 0; table is null ? seconds < 60 : closed.Count < rounds; seconds += 2)
        {
            keen.Act();
            for (var step = 0; step < 2 / StepSeconds; step++)
            {
                player.World.Step(StepSeconds);
            }

            player.Draw();
            player.Forget();
            if (table?.Round is { HasResult: true } round)
            {
                closed.Add(round.Id);
            }
        }

        return closed.Count;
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
