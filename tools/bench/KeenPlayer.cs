/*
 * Each call of Act makes at most one move, the first in its chain that the scene offers, and Next
 * uses the turn counter to spread moves over several targets.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Bench;

/// <summary>Keeps any scene busy without knowing it: bets on every spot in turn, cashes out, drags cards about, or else scrolls.</summary>
sealed class KeenPlayer(Player player)
{
    int turn;

    public void Act()
    {
        turn++;
        player.Stage.MakeCurrent();
        if (player.PlaysATurn())
        {
            return;
        }

        if (Next(player.All<BetSpot>()) is { } spot)
        {
            player.TapAt(spot);
        }
        else if (turn % 6 == 0 && Next(player.All<Label>().Where(label => label.Text.ToUpperInvariant() is "BET" or "CASH OUT")) is { } bet)
        {
            player.TapAt(bet);
        }
        else if (Next(player.All<CardView>().TakeLast(13)) is { } card)
        {
            // Even turns drag by 220 and odd ones by -220, so the direction alternates with the
            // counter.
            player.Drag(card, card + new Vector2(turn % 2 == 0 ? 220 : -220, 0));
        }
        else if (player.All<ScrollView>().MaxBy(view => view.MaxOffset) is { MaxOffset: > 0 } list)
        {
            // The sign turns at half of MaxOffset: with 1000, an offset of 499 scrolls by 12 and
            // 500 by -12.
            player.Scroll(list, list.Offset < list.MaxOffset / 2 ? 12 : -12);
        }
        else if (Next(player.All<Control>()) is { } control)
        {
            player.Stage.Input.PointerMove(control);
        }
    }

    Vector2? Next(IEnumerable<Node> nodes)
    {
        // Nodes without a pixel to aim at drop out before the modulo, which keeps the index in
        // range: turn 7 with three pixels takes index 1. With none left, the null sends Act on to
        // its next branch.
        var pixels = nodes.Select(Hands.Aim).Where(pixel => pixel is not null).ToList();
        return pixels.Count == 0 ? null : pixels[turn % pixels.Count];
    }
}
