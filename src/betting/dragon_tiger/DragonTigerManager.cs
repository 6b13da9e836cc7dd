/*
 * Runs a dragon and tiger round on top of the shared betting game, which receives this game's
 * settings through Rules. ShowResult plays the reveal in timed steps, then starts Settle, which
 * fetches the result and moves the coins. Verdict turns the same winning number into words and a
 * picture of both cards.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.DragonTiger;

/// <summary>One card for the dragon and one for the tiger. The higher wins.</summary>
public sealed class DragonTigerManager() : RoundBettingGame<DragonTigerView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/dragon_tiger",
        PlaceBetUrl = Configuration.Admin("/api/DragonTiger/place_bet"),
        ResultUrl = Configuration.Admin("/api/DragonTiger/get_result"),
        RoundKey = "dntid",
        Guards = Guards.CardTable,
        PlaceBetCall = (Push.Countdown, Delay: 0, Seconds: 2),
        WaitsForSettledStatus = false,
        AnnouncesWinning = false,
        OwnBetsCountInTotal = false,
        LastResultsFollowEveryPush = false,
        PartWinIsWin = false,
        SilencedByDisconnect = true,
    };

    protected override async Task ShowResult(Round round)
    {
        // With status "1" the stop call is skipped and a plain wait takes its place. The cards
        // then turn at 2.1 seconds, the winner shows at 3.1 and the cards turn back at 5.6.
        await (round.Data.status == "1" ? this.Wait(2.1f) : CallStop(2.1f));

        Audio.PlayCardFlipSound();
        View.TurnOver(dragonCard: round.Card(0), tigerCard: round.Card(1));
        View.ShowCountdown("0");
        await this.Wait(1);

        Audio.PlayEffect(round.Winning switch { 0 => Sounds.DragonShout, 1 => Sounds.TigerAttack, _ => Sounds.HighlightWin });
        View.ShowWinner(round.Winning);
        ShowLast10Win();
        await this.Wait(2.5f);

        View.TurnBack();
        // Started without awaiting, so that a slow reply does not hold up GetTimer a second later.
        // It is awaited at the end, so its errors still surface here.
        var settling = Settle(round);
        await this.Wait(1);
        GetTimer();
        await settling;
    }

    async Task Settle(Round round)
    {
        ResetAmounts(round);
        var won = IsWin(await GetResult(round));
        updatedata();
        await View.Coins.MoveAllCoinsIntoTop(round, View.Dial, View.SpotAt(round.Winning), won);
    }

    /// <summary>
    /// Winning numbers other than 0, 1 and 2 give empty words, and the picture is null when neither
    /// card can be read.
    /// </summary>
    protected override RoundVerdict Verdict(Round round) => new(
        round.Winning switch { 0 => "Dragon wins", 1 => "Tiger wins", 2 => "A tie", _ => "" },
        MiniCards.Facing([round.Card(0)], [round.Card(1)]));
}
