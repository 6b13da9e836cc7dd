using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AndarBaharPlus;

/// <summary>Andar bahar on three reels, with side bets on the rank, suit, colour and range of the last card.</summary>
public sealed class AndarBaharPlusManager() : RoundBettingGame<AndarBaharPlusView>(Rules)
{
    const int Blinks = 6;
    const float BlinkSeconds = 0.4f;

    bool mainCardRolled;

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

        var data = round.Data;
        string[] named = [data.winning, data.winning_red_black, data.winning_shape, data.winning_ak, data.winning_up_down];
        foreach (var code in named.Select(Round.Number).Append(Card.Read(round.Card(^1))?.Rank ?? -1))
        {
            View.SpotAt(code)?.Blink(Blinks, BlinkSeconds);
        }

        Audio.PlayHighlightWinSound();
        View.ShowWinningSide(round.Winning);
        await this.Wait(2 * Blinks * BlinkSeconds);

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

    protected override RoundVerdict Verdict(Round round) =>
        new(round.Winning == 0 ? "Andar wins" : "Bahar wins", MiniCards.Hand([round.Card(^2), round.Card(^1)]));
}
