using Ulvanta.Ludo.Table;

namespace Ulvanta.Tour.Ludo;

/// <summary>The dashboard, its panels and popups, and a refused fee.</summary>
sealed class LudoDashboardLeg() : Leg("ludo-dashboard")
{
    protected override void Walk()
    {
        var player = World.AtLudo(wallet: 120);
        Stop(player);
        player.Chooses("CLASSIC", 4);
        Stop(player, "lobby");
        player.Tap("Play 250");
        Stop(player, "refused");
        player.Tap("OK");
        player.Tap("Avatar");
        Stop(player, "avatars");
        player.Press(Key.Escape);
        player.Tap("Store");
        Stop(player, "store");
        player.Press(Key.Escape);
        player.Tap("Settings");
        Stop(player, "settings");
        player.Press(Key.Escape);
        player.Tap("Back");
        player.Tap("ONLINE");
        player.Sees("Entry 10");
        Stop(player, "online");
    }
}

/// <summary>A game of each mode against the computer at two and four seats, from the first roll to the result.</summary>
abstract class LudoGameLeg(string mode, int seats) : Leg($"ludo-{mode.ToLowerInvariant()}-{seats}")
{
    protected override void Walk()
    {
        var player = World.AtLudo();
        player.Chooses(mode, seats);
        player.Tap("Play 100");
        Stop(player, "countdown", settle: 1);
        player.Wait(TableTiming.Countdown + 2);
        Stop(player, "turn");
        for (var turns = 0; turns < 12; turns++)
        {
            if (!player.PlaysATurn()) player.Wait(0.5f);
        }

        Stop(player, "playing");
        player.PlaysToTheEnd();
        Stop(player, "result", settle: 1.5f);
    }
}

sealed class ClassicTwoLeg() : LudoGameLeg("CLASSIC", 2);

sealed class ClassicFourLeg() : LudoGameLeg("CLASSIC", 4);

sealed class DiceTwoLeg() : LudoGameLeg("DICE", 2);

sealed class DiceFourLeg() : LudoGameLeg("DICE", 4);

sealed class NumberTwoLeg() : LudoGameLeg("NUMBER", 2);

sealed class NumberFourLeg() : LudoGameLeg("NUMBER", 4);
