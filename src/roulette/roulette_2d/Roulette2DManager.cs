using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette2D;

/// <summary>
/// The flat roulette table. Betting opens with the countdown and locks at ten seconds, and stays locked while the wheel is in
/// front; the wheel and ball stop on the server's number.
/// </summary>
public sealed class Roulette2DManager : RoundBettingGame<Roulette2DView>
{
    /// <summary>At this count and below, the board takes no bet.</summary>
    const int LocksAt = 10;

    readonly BetLock locked;
    readonly TableCalls calls = new();

    public Roulette2DManager()
        : this(new BetLock())
    {
    }

    Roulette2DManager(BetLock locked)
        : base(Rules(locked))
    {
        this.locked = locked;
        Desk.Staked += (round, _) => ShowTotal(round);
        Desk.TakenBack += ShowTotal;
        View.CancelButton.OnTap(() => this.Run(Cancel_Bet));
    }

    static RoundGame Rules(BetLock locked) => new()
    {
        Namespace = "/roulette",
        PlaceBetUrl = Configuration.RoulettePlaceBet,
        ResultUrl = Configuration.rouletteresult,
        Guards = [_ => locked.IsOn ? "" : null, Guards.NoChip("Please select your amount")],
        EmitsTimer = false,
        PlaceBetCall = null,
        AnnouncesWinning = false,
        ChipFliesAtTap = false,
        ChipsFollowWallet = false,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        LastResultsOpenEachRound = false,
        PartWinIsWin = false,
        ErrorsBringWallet = false,
        StoresWalletWithTwoDecimals = true,
    };

    protected override void OnCountdown(string secondsLeft)
    {
        base.OnCountdown(secondsLeft);
        if (int.TryParse(secondsLeft.Trim(), out var left))
        {
            locked.ByCountdown = left <= LocksAt;
        }
    }

    protected override void OnStatus(RoundStatus status)
    {
        var first = Round is null;
        base.OnStatus(status);
        if (first)
        {
            ShowHistory();
        }
    }

    /// <summary>The last number stays until betting opens, or, when betting opens during its reveal, until the reveal ends.</summary>
    protected override void OnRoundOpened(Round round)
    {
        if (!IsShowingResult)
        {
            View.ClearWinner();
        }

        ShowTotal(round);
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        var pocket = Pockets.Parse(round.Data.winning);
        await this.Wait(0.5f);
        if (pocket is { } number)
        {
            locked.ByWheel = true;
            await View.SpinInFront(number);
            locked.ByWheel = false;
            await this.Wait(1);
        }

        ShowHistory();
        if (pocket is { } won)
        {
            _ = View.ShowWinner(won);
        }

        await this.Wait(1.5f);
        var reply = await GetResult(round);
        View.ShowLastWin(reply is { code: BetResult.Won or BetResult.Lost } ? reply.win_amount : 0);
        updatedata();
        await View.Coins.MoveAllCoinsIntoTop(round, View.Dial, pocket is { } winner ? View.SpotAt(winner) : null, IsWin(reply));
        ResetAmounts(round);

        // The next round may have opened, and taken bets, while this one's reveal ran.
        if (Round is { } next && next != round)
        {
            View.ClearWinner();
            ShowTotal(next);
        }
        else
        {
            View.ShowTotalBet(0);
        }
    }

    protected override RoundVerdict Verdict(Round round) =>
        Pockets.Parse(round.Data.winning) is { } pocket ? new(PocketArt.Describe(pocket), PocketArt.Mark(round.Data.winning)) : RoundVerdict.None;

    void ShowHistory()
    {
        ShowLast10Win();
        if (Round?.Status.last_winning is [{ } latest, ..] && Pockets.Parse(latest.winning) is { } pocket)
        {
            View.Wheel.Rest(pocket);
        }
    }

    void ShowTotal(Round round)
    {
        if (round == Round)
        {
            View.ShowTotalBet(round.Slip.PlacedTotal);
        }
    }

    /// <summary>Takes back every bet of the round while it is open; the countdown's lock does not apply.</summary>
    async Task Cancel_Bet()
    {
        if (Round is not { Data.IsOpen: true } round || round.Slip.Placed.Count == 0)
        {
            return;
        }

        var reply = await calls.Cancel(Configuration.RouletteCancelBet, round.Id);
        if (reply is not { code: 200 })
        {
            CommonUtil.ShowToast(reply?.message ?? CommonUtil.CouldNotReach);
            return;
        }

        round.Slip.ForgetPlaced();
        View.Coins.Remove(round);
        ResetAmounts(round);
        ShowTotal(round);
    }

    /// <summary>What keeps the board from taking bets: the last ten seconds, and the wheel in front.</summary>
    sealed class BetLock
    {
        public bool ByCountdown { get; set; }

        public bool ByWheel { get; set; }

        public bool IsOn => ByCountdown || ByWheel;
    }
}
