/*
 * Runs the rounds of a coin toss with two bets. Rules sets how the base game behaves, and
 * ShowResult paces the view through the toss, the verdict and the payment with timed waits. The
 * player's stakes follow the server's figures, which ShowServerStakes copies in after a status
 * push and whenever the desk raises TakenBack.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.HeadAndTail;

/// <summary>One toss of a coin.</summary>
public sealed class HTManager : RoundBettingGame<HeadAndTailView>
{
    /// <summary>
    /// These are also the view's spot codes and the values of round.Winning, and
    /// HeadAndTailView.MarkOf compares with the text "0", so they cannot be renumbered here alone.
    /// </summary>
    public const int Head = 0, Tail = 1;

    public HTManager()
        : base(Rules) => Desk.TakenBack += ShowServerStakes;

    static RoundGame Rules => new()
    {
        Namespace = "/head_tail",
        PlaceBetUrl = Configuration.Admin("//api/HeadTail/place_bet"),
        ResultUrl = Configuration.Admin("//api/HeadTail/get_result"),
        ErrorsBringWallet = false,
        RoundKey = "htid",
        Guards = [Guards.NoChip("Insufficient balance"), Guards.ChipsDead(), RoundClosed, Guards.WalletBelowChip("Insufficient Balance")],
        PlaceBetCall = (Push.Status, Delay: 0, Seconds: 2.1f),
        WaitsForSettledStatus = false,
        AnnouncesWinning = false,
        StakeCountsAtTap = true,
        LastResultsFollowEveryPush = false,
        PartWinIsWin = false,
    };

    protected override void OnStatus(RoundStatus status)
    {
        base.OnStatus(status);
        // The base call may leave Round null or on another status, so the stakes are read only
        // when it holds this one.
        if (Round?.Status == status)
        {
            ShowServerStakes(Round);
        }
    }

    protected override async Task ShowResult(Round round)
    {
        await CallStop(2.1f);

        AnnounceWinning(round);
        View.ShowCountdown("0");
        Audio.PlayCoinFlipSound();
        View.Toss(round.Winning, seconds: 3);
        // As long as the toss, so that the winner is not shown while the coin still turns.
        await this.Wait(3);

        Audio.PlayHighlightWinSound();
        View.ShowWinner(round.Winning);
        ShowLast10Win();
        var won = false;
        _ = this.Run(async () => won = await GetearlierResult(round));
        await this.Wait(2);

        _ = this.Run(async () =>
        {
            await GetResult(round);
            updatedata();
        });
        // Started here but awaited last: the amounts reset and the dial returns while coins may
        // still be moving, yet the method does not end before they are done.
        var paying = View.Coins.MoveAllCoinsIntoTop(round, View.Coin, View.SpotAt(round.Winning), won);
        ResetAmounts(round);
        await this.Wait(2);

        View.ShowDial();
        GetTimer();
        await paying;
    }

    /// <summary>The face that landed up, beside its name.</summary>
    protected override RoundVerdict Verdict(Round round) => round.Winning switch
    {
        Head => new("Head wins", CoinArt.Head),
        Tail => new("Tail wins", CoinArt.Tail),
        _ => RoundVerdict.None,
    };

    static string? RoundClosed(Tap tap) => tap.Status == "0" ? null : tap.Spot == Head ? "status" : $"GameStatus:{tap.Status}";

    /// <summary>While a round is open, the server's count of the player's stakes replaces our own.</summary>
    void ShowServerStakes(Round round)
    {
        foreach (var (side, text) in ((int, string)[])[(Head, round.Status.my_head_bet), (Tail, round.Status.my_tail_bet)])
        {
            if (round.Data.IsOpen && Money.TryParse(text, out var stake) && stake >= 0)
            {
                // AddStake takes a difference. With 30 counted here and 50 on the server it adds
                // 20; the other way round it adds -20.
                round.AddStake(side, own: stake - round.StakesOn(side).Own, total: 0);
                ShowStakes(round, side);
            }
        }
    }
}
