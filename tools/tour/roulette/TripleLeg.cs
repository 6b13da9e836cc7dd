/*
 * Follows the three-wheel game through one cycle of three rounds, told apart by the round id
 * modulo 3. Bets and the printed receipt belong to the first round, the full result to the third,
 * and the last stop to the first round of the next cycle.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tour.Roulette;

/// <summary>A whole cycle of the three-wheel game: digits and boxes in its first round, a print, and the three-digit result.</summary>
sealed class TripleLeg() : Leg("triple")
{
    protected override void Walk()
    {
        var player = World.At("TripleFun");
        var table = player.Find<RoundBettingGame>();
        // A remainder of 1 marks a cycle's first round: starting in round 301, the final result is
        // awaited in 303 and the leg ends in 304. At least 17 seconds must be left, so that the
        // bets and the print fit in before closing.
        player.Until(() => table.Round is { Data.IsOpen: true } round && long.Parse(round.Id) % 3 == 1 && SecondsLeft(player) >= 17, within: 120);
        World.Server.Outcomes.Digits("/tripple_fun", 3, 0, 7);

        var boxes = player.Find<Ulvanta.Roulette.Triple.TripleView>().Boxes;
        player.Tap("Chip 100");
        player.Tap(boxes["3"]);
        player.Tap("Chip 10");
        player.Tap("Sum 0");
        player.Tap("370");
        player.Tap("370");
        player.Tap("460");
        Stop(player, "betting", settle: 1);

        player.Tap("Print");
        player.Sees("Bet Receipt", within: 5);
        Stop(player, "print", settle: 1);
        player.Tap("Close");

        player.Until(() => table.IsShowingResult, within: 40);
        Stop(player, "spinning", settle: 2);
        Stop(player, "first-digit", settle: 4);
        // The first round's result has already been shown, so the id check keeps the wait from
        // ending before the third round.
        player.Until(() => table.IsShowingResult && long.Parse(table.Round!.Id) % 3 == 0, within: 90);
        player.Sees("Congratulations you Won!!", within: 20);
        Stop(player, "result", settle: 1);
        player.Until(() => table.Round is { Data.IsOpen: true } round && long.Parse(round.Id) % 3 == 1, within: 40);
        Stop(player, "histories", settle: 1);
    }

    /// <summary>
    /// Reads the newest timer push. With no push yet, or with text that is not a whole number, it
    /// gives 0, which keeps the wait for a round going.
    /// </summary>
    static int SecondsLeft(Player player) =>
        int.TryParse(Json.ReadText(player.Network.Sockets.Received.FindLast(push => push.Name == "tripple_fun_timer")?.Json ?? "0"), out var left) ? left : 0;
}
