using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Roulette3D;

/// <summary>
/// The 3D roulette table. Betting opens with a round's first countdown; every bet of the double-zero table has its space on the
/// cloth, and a space holds at most 3000. The round's bets can be cancelled, and the last round's repeated once a round.
/// </summary>
public sealed class RouletteManager : RoundBettingGame<Roulette3DView>
{
    const decimal Cap = 3000;

    readonly Stakes stakes;
    readonly TableCalls calls = new();
    string? repeatedIn;

    public RouletteManager()
        : this(new Stakes())
    {
    }

    RouletteManager(Stakes stakes)
        : base(Rules(stakes))
    {
        this.stakes = stakes;
        stakes.On = code => Round?.Slip.On(code) ?? 0;
        Desk.Staked += (round, _) => ShowTotal(round);
        Desk.TakenBack += ShowTotal;
        View.CancelButton.OnTap(() => this.Run(Cancel_Bet));
        View.RepeatButton.OnTap(() => this.Run(Place_Previous_Bet));
        foreach (var spot in View.Spots.Values)
        {
            spot.Clicked += () =>
            {
                if (stakes.Passed)
                {
                    View.FloatAmount(View.Rack.State.Amount);
                }
            };
        }
    }

    static RoundGame Rules(Stakes stakes) => new()
    {
        Namespace = "/roulette",
        PlaceBetUrl = Configuration.RoulettePlaceBet,
        ResultUrl = Configuration.rouletteresult,
        Guards =
        [
            stakes.Begin,
            tap => tap.Amount + stakes.On(tap.Spot) > Cap ? "Bet more than 3000 cannot be placed on a single number" : null,
            Guards.RoundClosed("Please Wait For Timer Start"),
            Guards.NoChip("Please select your amount"),
            Guards.ChipsDead(),
            tap => tap.Wallet > tap.Amount ? null : "Insufficient Balance",
            stakes.Pass,
        ],
        EmitsTimer = false,
        PlaceBetCall = (Push.Countdown, Delay: 0, Seconds: 2),
        AnnouncesWinning = false,
        ChipsFollowWallet = true,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        LastResultsOpenEachRound = false,
        ErrorsBringWallet = false,
        StoresWalletWithTwoDecimals = true,
        ReadsWallet = ProfileWallet.Read,
    };

    /// <summary>The last number stays until betting opens, or, when betting opens during its reveal, until the reveal ends.</summary>
    protected override void OnRoundOpened(Round round)
    {
        if (!IsShowingResult)
        {
            View.ClearWinner();
        }

        ShowTotal(round);
    }

    protected override void OnStatus(RoundStatus status)
    {
        var first = Round is null;
        base.OnStatus(status);
        if (first)
        {
            ShowLast10Win();
            if (status.last_winning is [{ } latest, ..] && Pockets.Parse(latest.winning) is { } pocket)
            {
                View.Wheel.Rest(pocket);
            }
        }
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        _ = CallStop(2);
        var pocket = Pockets.Parse(round.Data.winning);
        if (pocket is { } number)
        {
            await View.Roll(number);
            ShowLast10Win();
            await this.Wait(1);
            _ = View.LightWinner(number);
        }

        await this.Wait(pocket is null ? 16 : 2.5f);
        var reply = await GetResult(round);

        // The balance moves as the win is told, not a second after its banner.
        updatedata();
        if (reply is { code: BetResult.Lost, win_amount: 0 })
        {
            View.ShowTotal(-round.Slip.PlacedTotal);
        }

        await this.Wait(1);
        await View.Coins.MoveAllCoinsIntoTop(round, View.Dial, pocket is { } won ? View.SpaceNamed("high" + Pockets.Name(won)) : null, IsWin(reply));
        ResetAmounts(round);
        View.Reset();

        // The next round may have opened, and taken bets, while this one's reveal ran.
        if (Round is { } next && next != round)
        {
            View.ClearWinner();
            ShowTotal(next);
        }
        else
        {
            View.ShowTotal(0);
        }
    }

    protected override RoundVerdict Verdict(Round round) =>
        Pockets.Parse(round.Data.winning) is { } pocket ? new(PocketArt.Describe(pocket), PocketArt.Mark(round.Data.winning)) : RoundVerdict.None;

    void ShowTotal(Round round)
    {
        if (round == Round)
        {
            View.ShowTotal(round.Slip.PlacedTotal);
        }
    }

    async Task Cancel_Bet()
    {
        if (Round is not { Data.IsOpen: true } round)
        {
            CommonUtil.ShowToast("Game not started");
            return;
        }

        var reply = await calls.Cancel(Configuration.RouletteCancelBet, round.Id);
        if (reply is not { code: 200 })
        {
            CommonUtil.ShowToast(reply is null ? CommonUtil.CouldNotReach : "No bet to cancel");
            return;
        }

        CommonUtil.ShowToast(reply.message);
        round.Slip.ForgetPlaced();
        View.Coins.Remove(round);
        ResetAmounts(round);
        ShowTotal(round);
    }

    /// <summary>Stakes the last round's bets again, once a round, and draws each on the space of its name.</summary>
    async Task Place_Previous_Bet()
    {
        if (Round is { } asked && repeatedIn == asked.Id)
        {
            CommonUtil.ShowToast("Previous bets already placed");
            return;
        }

        if (Round is not { Data.IsOpen: true } round)
        {
            CommonUtil.ShowToast("Game not started");
            return;
        }

        repeatedIn = round.Id;
        var reply = await calls.Repeat(Configuration.RoulettePlacePreviousBet, round.Id);
        if (reply is null)
        {
            CommonUtil.ShowToast(BetDesk.Unconfirmed);
            return;
        }

        if (reply.code != 200)
        {
            repeatedIn = null;
            CommonUtil.ShowToast("No bets to be placed");
            return;
        }

        View.FloatAmount(reply.amount);
        Audio.PlayCoinDrop();
        foreach (var bet in reply.bet)
        {
            if (int.TryParse(bet.bet, out var code) && Money.TryParse(bet.amount, out var amount)
                && View.SpaceNamed(BetIds.NameOf(code)) is { } space && round == Round)
            {
                round.Slip.Accept(round.Slip.Send(space.Code, amount));
                round.AddStake(space.Code, own: amount, total: amount);
                ShowStakes(round, space.Code);
                View.ThrowOwnCoin(round, space.Code, amount);
            }
        }

        ShowTotal(round);
    }

    /// <summary>What the guards need to know of the round's stakes, and whether the last tap got past them.</summary>
    sealed class Stakes
    {
        public Func<int, decimal> On { get; set; } = _ => 0;

        public bool Passed { get; private set; }

        /// <summary>Asked first of all, and never refuses.</summary>
        public string? Begin(Tap tap)
        {
            Passed = false;
            return null;
        }

        /// <summary>Asked last, once every other guard has let the tap pass.</summary>
        public string? Pass(Tap tap)
        {
            Passed = true;
            return null;
        }
    }
}
