/*
 * Plays the end of a baccarat round as a timed sequence: turn the hands up, name the winner, blink
 * the winning spots, move the coins and clear the table. ShowResult sets the pace and runs Settle
 * beside it. BaccaratHands deals out and scores the cards, but the winner shown and paid is
 * round.Winning.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.Baccarat;

/// <summary>A hand for the player and one for the banker. The one nearer to nine wins.</summary>
public sealed class BaccaratManager() : RoundBettingGame<BaccaratView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/baccarat",
        TimerEmit = ("ander_bahar_timer", "ander_bahar_timer"),
        PlaceBetUrl = Configuration.Admin("//api/Baccarat/place_bet"),
        ResultUrl = Configuration.Admin("//api/baccarat/get_result"),
        RoundKey = "bacid",
        Guards = Guards.CardTable,
        PlaceBetCall = (Push.Countdown, Delay: 0.5f, Seconds: 2),
        AnnouncesWinning = false,
        OwnBetsCountInTotal = false,
        LastResultsFollowEveryPush = false,
        ClearsCoinsInForeground = false,
    };

    protected override void OnRoundOpened(Round round) => View.ClearScores();

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        await CallStop();

        var (player, banker) = BaccaratHands.Split(round);
        Audio.PlayCardFlipSound();
        View.PlayerHand.TurnOver(player, BaccaratHands.Score(player));
        View.BankerHand.TurnOver(banker, BaccaratHands.Score(banker));
        await this.Wait(HandView.TurnSeconds);

        // The scores are up, and tell the winner: the table says so at once, and lights the spots when it pays them.
        View.NameWinner(round.Winning);
        ShowLast10Win();
        // Less the half second already spent turning, this leaves 2 seconds, so the spots light
        // 2.5 seconds after the cards began to turn.
        await this.Wait(2.5f - HandView.TurnSeconds);

        updatedata();
        Audio.PlayHighlightWinSound();
        var blinking = View.ShowWinners(round.Winning, round.Data.player_pair == "1", round.Data.banker_pair == "1");
        Audio.PlayCardFlipSound();
        View.TurnBack();
        // Not awaited here: Settle has already called GetResult when ResetAmounts runs, and the
        // coins can move while the spots blink.
        var settling = Settle(round);
        ResetAmounts(round);
        await this.Wait(2);

        // The scores stay until both the blinking and the coins are done, however long the result
        // takes to arrive.
        await Task.WhenAll(blinking, settling);
        View.ClearScores();
    }

    async Task Settle(Round round)
    {
        // The coins wait for the result, since their animation needs to know whether the player
        // won.
        var won = IsWin(await GetResult(round));
        await View.Coins.CoinAnim(round, View.GatheringPlace(round.Winning), View.SpotAt(round.Winning), won);
    }

    protected override RoundVerdict Verdict(Round round)
    {
        var (player, banker) = BaccaratHands.Split(round);
        var (scores, winner) = ($"{BaccaratHands.Score(player)} to {BaccaratHands.Score(banker)}", round.Winning switch
        {
            0 => "Player wins",
            1 => "Banker wins",
            _ => "A tie",
        });
        return new($"{winner}, {scores}", MiniCards.Facing(player, banker));
    }
}
