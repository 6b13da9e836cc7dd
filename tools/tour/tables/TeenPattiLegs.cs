using Ulvanta.Tables;

namespace Ulvanta.Tour.Tables;

/// <summary>A public teen patti table against bots: the list and its panels, the wait, blind and seen turns, and the countdown.</summary>
sealed class TeenPattiLeg() : Leg("tables-teenpatti")
{
    protected override void Walk()
    {
        var player = World.At(TablesScenes.TeenPattiList, wallet: 5000);
        player.Sees("Public tables");
        Stop(player, "list");
        player.Tap("Private table");
        Stop(player, "private");
        player.Tap("Close");
        player.Tap("Custom boot");
        Stop(player, "custom");
        player.Tap("Close");
        player.Tap("Play 10.00");
        player.Sees("Waiting for players...", within: 10);
        Stop(player, "waiting");
        player.Sees("Blind 10", within: 60);
        Stop(player, "blind");
        player.Tap("See");
        player.Sees("Chaal 20", within: 30);
        Stop(player, "seen", settle: 2);
        player.Tap("Chaal");
        player.Sees("Next game in", within: 400);
        Stop(player, "countdown", settle: 0.2f);
    }
}

/// <summary>Three friends at a private table: a side show asked and accepted, then a show, the showdown and the winner.</summary>
sealed class TeenPattiShowLeg() : Leg("tables-teenpatti-show")
{
    protected override void Walk()
    {
        var owner = World.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        owner.Tap("Create table");
        owner.Until(() => owner.App.Store.Get("table_id") != "", 10, "a code");
        var code = owner.App.Store.Get("table_id");
        var (first, second) = (Friend(code), Friend(code));
        owner.Sees("Blind 1", within: 40);
        owner.Tap("See");
        owner.Sees("Side Show", within: 10);
        owner.Tap("Side Show");
        second.Sees("asks for a side show", within: 10);
        Stop(second, "request");
        second.Tap("Yes");
        second.Wait(1);
        Stop(second, "compared", settle: 1);

        // The showdown is pictured as the owner sees it, whoever asks for the show, so that the own seat, the own half and
        // every other stop of the tour are the same player's.
        Harness.Player[] players = [owner, first, second];
        owner.Until(() => players.Any(player => player.CanSee("Show")), 40, "the show button");
        players.First(player => player.CanSee("Show")).Tap("Show");
        owner.Sees("VS", within: 10);
        Stop(owner, "showdown", settle: 0.6f);
        owner.Sees("win", within: 10);
        Stop(owner, "winner", settle: 0.5f);
    }

    Harness.Player Friend(string code)
    {
        var friend = World.At(TablesScenes.TeenPattiPrivate, wallet: 3000);
        friend.Fill("Table code", code);
        friend.Tap("Join");
        friend.Reaches(TablesScenes.TeenPattiTable);
        return friend;
    }
}

/// <summary>The table as only followed, beside a player who plays it.</summary>
sealed class TeenPattiObserverLeg() : Leg("tables-observer")
{
    protected override void Walk()
    {
        var player = World.At(TablesScenes.TeenPattiList, wallet: 5000);
        player.Tap("Play 10.00");
        var watcher = World.At(wallet: 2000);
        watcher.App.Store.Set("Gettpboot", "10.00");
        watcher.Open(TablesScenes.TeenPattiObserver);
        player.Sees("Blind 10", within: 60);
        Stop(watcher, settle: 1);
    }
}
