using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Play;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>Says in one line what the table is waiting for, and lights the piles that the player's next move needs.</summary>
sealed class Coach
{
    readonly TableView view;
    readonly RummyConnection connection;
    readonly GameManager hand;
    readonly Func<TableState> table;
    Pile lit;

    /// <param name="table">The table's state as it stands, for whose turn it is and the seconds left in it.</param>
    public Coach(TableView view, RummyConnection connection, GameManager hand, Func<TableState> table)
    {
        (this.view, this.connection, this.hand, this.table) = (view, connection, hand, table);
        hand.Changed += Advise;
    }

    public void Advise()
    {
        var (text, piles) = Advice();
        if (piles.HasFlag(Pile.Closed) && lit == Pile.None) AudioManager.Instance.PlayPlaceBetSound();
        lit = piles;
        view.Prompt.Say(text, urgent: piles != Pile.None);
        view.Piles.Light(piles);
    }

    (string Text, Pile Piles) Advice()
    {
        var game = connection.gameData;
        var own = game.PlayerOf(Configuration.GetId());
        var declarer = game.declare ? game.PlayerOf(game.declare_user_id) : null;
        if (!game.IsRunning) return ("", Pile.None);
        if (own is null) return ("A game is under way. You will be dealt into the next one", Pile.None);
        if (own.HasFolded) return ("You have dropped. The next game follows this one", Pile.None);
        if (connection.declared) return ("Waiting for the other players to show their cards", Pile.None);
        if (declarer is not null) return ($"{declarer.name} has declared. Group your cards to lose fewer points", Pile.None);
        if (!hand.canplay) return ("", Pile.None);
        if (hand.IsPuttingDown) return ("", Pile.None);

        // Inviting a move that the timer would not yet allow only teaches the player that taps get lost.
        var (ischaal, seconds) = (table().IsOwnTurn, table().OwnSeconds);
        if (!ischaal || seconds == 0) return ("Drag your cards into sequences and sets while you wait", Pile.None);
        if (hand.HasDrawn)
        {
            return !TurnGates.MayPutDown(seconds) ? ("", Pile.None)
                : hand.CanFinish ? ("Your hand is complete! Drag the spare card to Finish", Pile.Finish)
                : ("Now discard: drag a card to the Open pile, or tap it and press Discard", Pile.Open);
        }

        return !TurnGates.MayDraw(seconds) ? ("", Pile.None)
            : hand.CanTakeOpenCard ? ("Your turn: tap the Closed or the Open pile to draw a card", Pile.Closed | Pile.Open)
            : ("Your turn: tap the Closed pile to draw a card", Pile.Closed);
    }
}
