/*
 * Walks through Ludo from the dashboard to finished games, a tie-break, pass-and-play and the
 * tutorials. LudoGameLeg and LudoTutorialLeg hold a shared Walk, and their small sealed classes
 * only fix the mode and, for games, the seats. The game loops follow one pattern: PlaysATurn
 * reports whether it played, and if it did not, the player waits a moment so that the table can
 * move on.
 */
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
        // The wallet holds 120, so the fee of 250 cannot be paid and the refusal appears.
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
        // Waits two seconds beyond the table's own countdown, so the stop follows the start of
        // play even if that timing changes.
        player.Wait(TableTiming.Countdown + 2);
        Stop(player, "turn");
        // Counts attempts, not turns played: one that finds no turn uses up a pass and half a
        // second, so the loop waits six seconds at most.
        for (var turns = 0; turns < 12; turns++)
        {
            if (!player.PlaysATurn()) player.Wait(0.5f);
        }

        Stop(player, "playing");
        player.PlaysToTheEnd();
        Stop(player, "result", settle: 1.5f);
    }
}

/// <summary>
/// The mode also names the leg, here "ludo-classic-2".
/// </summary>
sealed class ClassicTwoLeg() : LudoGameLeg("CLASSIC", 2);

sealed class ClassicFourLeg() : LudoGameLeg("CLASSIC", 4);

sealed class DiceTwoLeg() : LudoGameLeg("DICE", 2);

sealed class DiceFourLeg() : LudoGameLeg("DICE", 4);

sealed class NumberTwoLeg() : LudoGameLeg("NUMBER", 2);

sealed class NumberFourLeg() : LudoGameLeg("NUMBER", 4);

/// <summary>The table's own controls and dialogs, a turned and recoloured board, and a three-way tie-break.</summary>
sealed class LudoTableLeg() : Leg("ludo-table")
{
    protected override void Walk()
    {
        var player = World.AtLudo();
        // Set before the game is chosen, since it applies to the next one. The tie depends on this
        // seed together with the choice of tokens in the loop below.
        player.Table.NextGameSeed = 1320;
        player.Chooses("NUMBER", 4);
        player.PlaysFor(100);
        player.Tap("Rotate");
        player.Tap("Red");
        Stop(player, "turned");
        player.Tap("Rotate");
        player.Tap("Green");
        player.Tap("Emoji");
        Stop(player, "emoji-panel");
        player.Tap("emoji 2");
        Stop(player, "emoji", settle: 0.4f);
        player.Tap("Info 1");
        Stop(player, "info");
        player.Press(Key.Escape);
        player.Tap("Help");
        Stop(player, "help");
        player.Press(Key.Escape);
        // The first Escape closes the help and the second, with nothing left to close, brings up
        // the settings, where Leave is found.
        player.Press(Key.Escape);
        Stop(player, "settings");
        player.Tap("Leave");
        Stop(player, "leave");
        player.Tap("No");

        while (player.Game.End is null)
        {
            // Picks the movable token with the highest index. Another rule would play a different
            // game from the same seed, and the tie might not come about.
            if (!player.PlaysATurn(tokens => tokens.MaxBy(token => token.Index)!)) player.Wait(0.25f);
        }

        Stop(player, "tie-break", settle: 2.5f);
        // No input comes between these two stops; the tie-break runs on by itself and is seen
        // again three seconds later.
        Stop(player, "tie-break-winner", settle: 3);
        player.Sees("Back to the dashboard", within: 30);
        Stop(player, "tie-break-result", settle: 1);
    }
}

/// <summary>Pass-and-play, where every seat rolls its own die.</summary>
sealed class LudoPassAndPlayLeg() : Leg("ludo-pass-and-play")
{
    protected override void Walk()
    {
        var player = World.AtLudo();
        player.Chooses("CLASSIC", 4);
        player.Tap("Pass & Play");
        player.Wait(TableTiming.Countdown + 2.5f);
        // Thirty attempts in all, played for whichever seat has the turn, with at most twelve
        // seconds of waiting among them.
        for (var turns = 0; turns < 30; turns++)
        {
            if (!player.PlaysATurn()) player.Wait(0.4f);
        }

        Stop(player);
    }
}

/// <summary>Each mode's tutorial, at its first steps and at its end.</summary>
abstract class LudoTutorialLeg(string mode) : Leg($"ludo-tutorial-{mode.ToLowerInvariant()}")
{
    protected override void Walk()
    {
        var player = World.AtLudo();
        // Stored before the mode is chosen, so that the game starts with its tutorial. For CLASSIC
        // the key is "classicFTUE".
        Configuration.Store.Set($"{mode.ToLowerInvariant()}FTUE", "true");
        player.Chooses(mode, 2);
        player.Tap("Play 100");
        Stop(player, "intro");
        player.Tap("Next");
        player.Tap("Your token");
        Stop(player, "move", settle: 1.5f);
        player.Tap("Next");
        // The tutorials differ in length: counting from the intro, NUMBER needs four taps on Next,
        // DICE three and CLASSIC two.
        if (mode == "NUMBER") player.Tap("Next");
        player.Tap("Your token");
        Stop(player, "capture", settle: 4);
        player.Tap("Your token");
        player.Sees("116", within: 6);
        Stop(player, "home");
        // CLASSIC reaches its end from here without a further tap.
        if (mode != "CLASSIC") player.Tap("Next");
        Stop(player, "end", settle: 2.5f);
    }
}

/// <summary>
/// The mode must be in capitals, as the steps above compare it with "NUMBER" and "CLASSIC" exactly.
/// </summary>
sealed class ClassicTutorialLeg() : LudoTutorialLeg("CLASSIC");

sealed class DiceTutorialLeg() : LudoTutorialLeg("DICE");

sealed class NumberTutorialLeg() : LudoTutorialLeg("NUMBER");
