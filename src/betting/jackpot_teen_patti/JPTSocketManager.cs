/*
 * Runs the rounds of a game in which the player bets on the kind of hand that three cards will
 * make. OnStatus decides whether a push reaches the base game: one about another round is held
 * back while the desk is closed. ShowResult then stops the bets, turns the hand over, names the
 * winner, clears the amounts and turns the cards back.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JackpotTeenPatti;

/// <summary>Three cards, and a pot for each kind of hand that they can make.</summary>
public sealed class JPTSocketManager() : RoundBettingGame<JackpotView>(Rules)
{
    const float TurnSeconds = 0.3f;

    static RoundGame Rules => new()
    {
        Namespace = "/jackpot",
        PlaceBetUrl = Configuration.Admin("//api/jackpot/place_bet"),
        ResultUrl = Configuration.Admin("//api/jackpot/get_result"),
        RoundKey = "jptid",
        Guards = [Guards.NoChip("Insuffiecient Balance"), Guards.ChipsDead("Please wait for the round to start")],
        PlaceBetCall = (Push.Countdown, Delay: 0.5f, Seconds: 2),
        OwnBetsCountInTotal = false,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        ReopensInForeground = false,
    };

    protected override void Start()
    {
        Desk.DropChip();
        Desk.Staked += (_, _) => Audio.PlayCoinDrop();
        base.Start();
    }

    protected override void OnStatus(RoundStatus status)
    {
        // Relies on game_data having at least one entry. Before the first round Round is null, so
        // no real id matches.
        var sameRound = Round?.Id == status.game_data[0].id;
        if (!Desk.IsOpen && !sameRound)
        {
            // True only for a player who has no round yet and arrives while one is already closed.
            View.ShowWaiting(Round is null && !status.game_data[0].IsOpen);
            return;
        }

        if (sameRound && Desk.IsOpen && !Round!.HasResult)
        {
            GrowPots(Round);
        }

        base.OnStatus(status);
    }

    protected override void OnRoundOpened(Round round) => View.Cabinet.Chases = true;

    protected override async Task ShowResult(Round round)
    {
        View.Cabinet.Chases = false;
        View.ShowCountdown("0");
        await CallStop();

        View.Hand.TurnOver(round, TurnSeconds);
        // Gives the cards time to turn before the winner is named, so a longer TurnSeconds may
        // need a longer wait.
        await this.Wait(2.5f);

        updatedata();
        Audio.PlayHighlightWinSound();
        View.ShowWinner(round.Winning);
        await this.Wait(4);

        _ = this.Run(() => GetResult(round));
        ResetAmounts(round);
        ShowLast10Win();
        await this.Wait(2);

        View.TurnBack(TurnSeconds);
    }

    /// <summary>Other players appear to bet. It is for show: nothing is sent, and the odds do not depend on it.</summary>
    void GrowPots(Round round)
    {
        foreach (var spot in View.Spots.Keys)
        {
            // The upper bound of Next is exclusive, so each pot grows by 10 to 140 in steps of ten
            // at each such push. The player's own stake is left alone.
            round.AddStake(spot, own: 0, total: 10 * Stage.Random.Next(1, 15));
            ShowStakes(round, spot);
        }
    }

    protected override RoundVerdict Verdict(Round round) => new(
        HandKind.Numbered(round.Data.winning) is { } kind ? $"{kind.Name} wins" : "",
        MiniCards.Hand(round.Status.game_cards.Select(dealt => dealt.card)));
}
