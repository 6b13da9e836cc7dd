using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBaharPlus;

/// <summary>Andar bahar on three reels, with side bets on the rank, suit, colour and range of the last card.</summary>
public sealed class AndarBaharPlusManager() : RoundBettingGame<AndarBaharPlusView>(Rules)
{
    const int Blinks = 6;
    const float BlinkSeconds = 0.4f;

    bool mainCardRolled;

    /// <summary>The winning spots that the player had backed, taken before the board is cleared.</summary>
    (Round Round, int[] Codes)? backed;

    static RoundGame Rules => new()
    {
        Namespace = "/ander_bahar_plus",
        PlaceBetUrl = Configuration.Admin("//api/AnderBaharPlus/place_bet"),
        ResultUrl = Configuration.Admin("//api/AnderBaharPlus/get_result"),
        Guards = [Guards.ChipsDead()],
        OpensOn = Push.Status,
        AnnouncesWinning = false,
        ChipFliesAtTap = false,
        ChipsFollowWallet = false,
        BotsBetAfter = null,
        ResultBringsWallet = true,
        StoresWalletWithTwoDecimals = true,
        ReopensInForeground = false,
    };

    protected override void OnCountdown(string secondsLeft)
    {
        base.OnCountdown(secondsLeft);
        View.WinText = Money.Format(0);
    }

    protected override void OnRoundOpened(Round round)
    {
        mainCardRolled = false;
        View.ClearReels();
    }

    protected override void OnStatus(RoundStatus status)
    {
        base.OnStatus(status);

        // A server may hold the main card back until the close, because it would give the rank bets away.
        if (!mainCardRolled && Round is { WasSeenOpen: true, Data.main_card: not "" and var mainCard })
        {
            mainCardRolled = true;
            View.MainReel.StartSlotAnimation(mainCard);
        }
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        _ = CallStop();
        await View.RollSideCards(andar: round.Card(^2), bahar: round.Card(^1));

        foreach (var code in Winners(round))
        {
            View.SpotAt(code)?.Blink(Blinks, BlinkSeconds);
        }

        Audio.PlayHighlightWinSound();
        View.ShowWinningSide(round.Winning);
        ShowLast10Win();
        await this.Wait(2 * Blinks * BlinkSeconds);

        backed = (round, Backed(round));
        ResetAmounts(round);
        await Task.WhenAll(View.Coins.FadeOut(round, seconds: 0.3f), Settle(round));
    }

    async Task Settle(Round round)
    {
        var result = await GetResult(round);
        View.WinText = IsWin(result) ? Money.Plain(result!.win_amount) : result is { code: BetResult.Lost } ? "" : View.WinText;
        if (round.WasPlayed && !Money.TryParse(result?.wallet, out _))
        {
            updatedata();
        }
    }

    /// <summary>Every spot that the round's cards made a winner: the side, the four side bets and the last card's rank.</summary>
    static IEnumerable<int> Winners(Round round)
    {
        var data = round.Data;
        string[] named = [data.winning, data.winning_red_black, data.winning_shape, data.winning_ak, data.winning_up_down];
        return named.Select(Round.Number).Append(Card.Read(round.Card(^1))?.Rank ?? -1).Where(code => code >= 0).Distinct();
    }

    int[] Backed(Round round) => [.. Winners(round).Where(code => round.StakesOn(code).Own > 0 && View.SpotAt(code) is not null)];

    /// <summary>
    /// What the player's win came from: a side bet follows the last card, so it is named with that card; the main bet with the
    /// main card and the side's card that matched it.
    /// </summary>
    protected override RoundVerdict Verdict(Round round)
    {
        var codes = backed is { } taken && taken.Round == round ? taken.Codes : Backed(round);
        if (codes.Length == 0 && View.SpotAt(round.Winning) is not null) codes = [round.Winning];
        if (codes.Length == 0) return RoundVerdict.None;

        var names = codes.Select(code => View.Spots[code].Spot.Name).ToList();
        var because = names.Count == 1 ? $"{names[0]} wins" : $"{string.Join(", ", names[..^1])} and {names[^1]} win";
        var side = round.Winning == 0 ? round.Card(^2) : round.Card(^1);
        var main = codes.Any(code => code <= 1);
        var bySideBet = codes.Any(code => code > 1);
        string[] cards = [main ? round.Data.main_card : "", main ? side : "", bySideBet && !(main && round.Winning == 1) ? round.Card(^1) : ""];
        return new(because, MiniCards.Hand(cards));
    }
}
