using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBahar;

/// <summary>A main card, then cards to andar and bahar in turn until one matches its rank.</summary>
public sealed class AndarBaharManager() : RoundBettingGame<AndarBaharView>(Rules)
{
    const int CardsInDeck = 52;

    static RoundGame Rules => new()
    {
        Namespace = "/ander_bahar",
        PlaceBetUrl = Configuration.Game("/api/AnderBahar/place_bet"),
        BetsAsJson = true,
        ResultUrl = Configuration.Admin("//api/AnderBahar/get_result"),
        RoundKey = "abid",
        Guards = Guards.CardTable,
        BotsBetAfter = 0.2f,
        OwnBetsCountInTotal = false,
        LastResultsFollowEveryPush = false,
        ErrorsBringWallet = false,
        SilencedByDisconnect = true,
        LogsLeaveTable = true,
    };

    protected override void OnStatus(RoundStatus status)
    {
        var before = Round;
        base.OnStatus(status);
        if (Round != before)
        {
            View.BeginRound(Round!.Data.main_card);
            this.After(0.2f, Audio.PlayCardFlipSound);
        }
        else
        {
            View.MainCard.Code = Round?.Data.main_card;
        }
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        await CallStop();
        await Deal(round);

        // The coins leave before the result is told, so where they go is asked beforehand.
        var won = false;
        _ = this.Run(async () => won = await GetearlierResult(round));
        updatedata();
        Audio.PlayHighlightWinSound();
        var winner = View.SpotAt(round.Winning == 0 ? 0 : 1)!;
        ShowLast10Win();
        await View.ShowWinner(winner);

        var paying = View.Coins.MoveAllCoinsIntoTop(round, View.Dial, winner, won);
        _ = this.Run(() => GetResult(round));
        ResetAmounts(round);
        await this.Wait(2);

        View.ClearRows();
        await paying;
    }

    /// <summary>Breaks off when the next round takes the table.</summary>
    async Task Deal(Round round)
    {
        var codes = round.Status.game_cards.Select(dealt => dealt.card).Take(CardsInDeck);
        foreach (var (place, code) in codes.Index().TakeWhile(_ => round == Round))
        {
            Audio.PlayCardFlipSound();
            View.Deal(side: place % 2, code);
            await this.Wait(CardRow.DealSeconds);
        }
    }

    /// <summary>The side on which the joker's rank fell: the joker, and the card that matched it, which is the last one dealt.</summary>
    protected override RoundVerdict Verdict(Round round) => new(
        round.Winning == 0 ? "Andar wins" : "Bahar wins",
        MiniCards.Hand([round.Data.main_card, round.Status.game_cards.Take(CardsInDeck).LastOrDefault()?.card ?? ""]));
}
