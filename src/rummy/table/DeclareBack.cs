/*
 * Follow makes at most one offer from the snapshots it is given, until Cancel resets it. A tap or
 * the end of the countdown runs Send, which submits the hand and then cancels. The table also
 * calls Cancel when results come or a game is cleared.
 */
using Ulvanta.Rummy.Play;
using Ulvanta.Rummy.Records;
using Ulvanta.Rummy.View;

namespace Ulvanta.Rummy.Table;

/// <summary>When another player has declared, the own hand is shown: by the button, or by itself after a moment to regroup.</summary>
sealed class DeclareBack
{
    const int Seconds = 5;

    readonly TableView view;
    readonly RummyConnection connection;
    readonly GameManager hand;
    Routine? countdown;
    bool offered;

    public DeclareBack(TableView view, RummyConnection connection, GameManager hand)
    {
        (this.view, this.connection, this.hand) = (view, connection, hand);
        view.Actions.declareback.OnTap(Send);
    }

    public void Follow(CachetaGameData game)
    {
        if (offered || !game.declare || connection.declared || !hand.IsInPlay) return;
        // A declarer who is missing from the game or has folded also brings no offer.
        if (game.declare_user_id == Configuration.GetId() || game.PlayerOf(game.declare_user_id) is not { HasFolded: false }) return;

        offered = true;
        if (!connection.DeclaresBackByItself)
        {
            view.Actions.ShowDeclareBack(0);
            return;
        }

        countdown = view.Run(async () =>
        {
            for (var left = Seconds; left > 0; left--)
            {
                view.Actions.ShowDeclareBack(left);
                await view.Wait(1);
            }

            Send();
        });
    }

    public void Cancel()
    {
        countdown?.Stop();
        (countdown, offered) = (null, false);
        view.Actions.ShowDeclareBack(null);
    }

    void Send()
    {
        connection.API_CALL_declareBack(hand.cardswithme());
        // A successful emit has set declared, which bars another offer; after a failed one, the
        // next snapshot can offer again.
        Cancel();
    }
}
