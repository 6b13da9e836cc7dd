/*
 * Runs the rounds of a dice game in which several symbols can win at once. ShowResult has the view
 * tumble and land the dice and blink the winners, and Settle then fetches the result and pays.
 * Only cards whose number has a spot in the view count as faces, both for the dice and for the
 * verdict.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JhandiMunda;

/// <summary>Six dice with six symbols. Every symbol that shows wins.</summary>
public sealed class JhandiMundaManager() : RoundBettingGame<JhandiMundaView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/jhandi_munda",
        PlaceBetUrl = Configuration.Admin("//api/JhandiMunda/place_bet"),
        ResultUrl = Configuration.Admin("//api/JhandiMunda/get_result"),
        RoundKey = "jmid",
        Guards = Guards.CardTable,
        PlaceBetCall = (Push.Countdown, Delay: 0.5f, Seconds: 2),
        AnnouncesWinning = false,
    };

    protected override void OnStatus(RoundStatus status)
    {
        // Here every closed push is announced, also one that starts no result.
        if (!status.game_data[0].IsOpen)
        {
            AnnounceWinning(new Round(status));
        }

        base.OnStatus(status);
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        await CallStop();

        // Repeats are kept, because LandDice gives each die its own slot. Cards 3, 3 and 9 leave
        // 3, 3, as the spots run from 1 to 6.
        int[] winners = [.. round.Status.game_cards.Select(die => Round.Number(die.card)).Where(View.Spots.ContainsKey)];
        View.TumbleDice(seconds: 1);
        await this.Wait(1);

        View.LandDice(winners, seconds: 1);
        await this.Wait(2);

        updatedata();
        Audio.PlayHighlightWinSound();
        View.ShowWinners(winners);
        ShowLast10Win();
        await this.Wait(3.5f);

        // Runs beside the reset and the pause, and is awaited at the end so that the method
        // outlasts the payment.
        var settling = Settle(round);
        ResetAmounts(round);
        await this.Wait(2);

        await settling;
    }

    async Task Settle(Round round)
    {
        // The dice stay in their slots until the answer is in.
        var won = IsWin(await GetResult(round));
        View.PutDiceAway();
        await View.Coins.CoinAnim(round, View.Dial, winner: null, won);
    }

    /// <summary>Every symbol that showed, with how many dice showed it, over the throw itself.</summary>
    protected override RoundVerdict Verdict(Round round)
    {
        var shown = round.Status.game_cards.Select(die => Round.Number(die.card)).Where(View.Spots.ContainsKey)
            .CountBy(symbol => symbol).OrderByDescending(symbol => symbol.Value).ToList();
        if (shown.Count == 0) return RoundVerdict.None;
        var names = shown.Select(symbol => $"{View.Spots[symbol.Key].Spot.Name} ×{symbol.Value}");
        // Symbols count from 1 and the art from 0. Faces 2, 5, 2 give "Spade ×2, Face ×1" and the
        // throw 1, 1, 4.
        var thrown = shown.SelectMany(symbol => Enumerable.Repeat(symbol.Key - 1, symbol.Value));
        return new(string.Join(", ", names), SymbolArt.Throw(thrown));
    }
}
