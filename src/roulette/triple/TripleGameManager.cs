using Ulvanta.Roulette.Rules;

namespace Ulvanta.Roulette.Triple;

/// <summary>
/// The three-wheel number game. Each round turns one wheel to one digit, and three rounds make a cycle. Taps gather on the
/// round's slip and leave as one batch at ten seconds, or when a receipt is printed; a refused batch stays on the board to be
/// sent again within its round.
/// </summary>
public sealed class TripleGameManager : RoundBettingGame
{
    const int SendsAt = 10;
    const string OkKey = "BetOkClicked";

    /// <summary>Which round the stored "BetOkClicked" belongs to: it holds for that round alone.</summary>
    const string OkRoundKey = "BetOkClickedRound";

    readonly TripleView view;
    readonly bool zooms;
    readonly TripleCalls calls = new();
    readonly ChartGate chart = new();
    TripleRound? current;
    bool historyShown;
    bool removeNext;

    /// <summary>The three-digit boxes that the server took in a cycle's first round: they are decided at its third.</summary>
    (long Cycle, HashSet<string> Boxes) cycleBoxes = (-1, []);

    /// <param name="scene">"VozUdavir" plays on "/fun_target"; any other scene on "/tripple_fun".</param>
    public TripleGameManager(string scene)
        : this(scene, new TripleView(scene == "VozUdavir" ? "VozUdavir" : "Triple Fun"))
    {
    }

    TripleGameManager(string scene, TripleView view)
        : base(Rules(scene == "VozUdavir" ? "/fun_target" : "/tripple_fun"), view)
    {
        (this.view, zooms) = (view, scene != "VozUdavir");
        view.BoxTapped += box => Tap(box);
        view.LineTapped += Line;
        view.CancelButton.OnTap(CancelAll);
        view.RemoveButton.OnTap(() => removeNext = true);
        view.PrintButton.OnTap(() => this.Run(Print));
        Configuration.WatchWallet(view, ShowFigures);
    }

    static RoundGame Rules(string ns) => new()
    {
        Namespace = ns,
        PlaceBetUrl = Configuration.Game("/api/vozUdavir/place_bet"),
        ResultUrl = Configuration.Game("/api/vozUdavir/get_result"),
        Guards = [],
        EmitsTimer = false,
        OpensOn = Push.Status,
        PlaceBetCall = null,
        WaitsForSettledStatus = false,
        AnnouncesWinning = false,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        LastResultsOpenEachRound = false,
        StoresWalletWithTwoDecimals = true,
    };

    decimal BetValue => view.Rack.State.Amount;

    decimal LocalCoins => Configuration.Balance - (current?.Pending ?? 0);

    protected override void OnStatus(RoundStatus status)
    {
        base.OnStatus(status);
        if (!historyShown && Round is not null)
        {
            historyShown = true;
            ShowHistory(Round.Status);
        }

        if (current is not null && current.Round == Round && Round.Data.IsOpen)
        {
            view.ShowRound(current.Place);
            if (current.Place == 2)
            {
                view.TripleNumber.Text = "Triple";
            }
        }
    }

    protected override void OnRoundOpened(Round round)
    {
        // A round that closed unseen, as one does while the connection is down, has settled all the same: say what it brought.
        if (current is { ResultShown: false, WasPlayed: true } missed)
        {
            this.Run(() => GetTripleResult(missed.Round));
        }

        // A slip belongs to its round: whatever was left on the last one is gone with it.
        current = new TripleRound(round)
        {
            BetOkClicked = Configuration.Store.Get(OkKey) == "1" && Configuration.Store.Get(OkRoundKey) == round.Id,
        };
        chart.Reset(current.Place);
        if (current.Place == 1)
        {
            foreach (var drawn in view.Drawn)
            {
                drawn.Text = "";
            }
        }

        view.StopBlinking();
        ShowSlip();
    }

    protected override void OnCountdown(string secondsLeft)
    {
        base.OnCountdown(secondsLeft);
        Audio.PlayRouletteClockSound();
        if (!int.TryParse(secondsLeft.Trim(), out var left) || current is not { Onetime: false, Round.Data.IsOpen: true } round || Round != round.Round)
        {
            return;
        }

        if (left > SendsAt)
        {
            round.SawTimeToBet = true;
        }
        else if (round.SawTimeToBet)
        {
            round.Onetime = true;
            ClickOnOkBet(round);
            ShowSlip();
        }
    }

    protected override async Task ShowResult(Round round)
    {
        if (current is { } mine && mine.Round == round)
        {
            mine.ResultShown = true;
            TellNotPlaced(mine);
        }

        // The round is over: its last count is no figure of the result.
        View.ShowCountdown("0");
        var digit = Round.Number(round.Data.winning);
        var place = TripleDigits.RoundOf(long.TryParse(round.Id, out var id) ? id : 0);
        chart.Reset(place);

        // Whoever came in after the cycle began finds its earlier digits among the last results.
        List<int> drawn = [];
        for (var earlier = place - 1; earlier >= 1; earlier--)
        {
            var past = Round.Number(round.Status.last_winning.ElementAtOrDefault(earlier)?.winning ?? "");
            if (past is >= 0 and <= 9)
            {
                view.Wheels[place - 1 - earlier].Place(past);
                view.Drawn[place - 1 - earlier].Text = $"{past}";
                drawn.Add(past);
            }
        }

        if (digit is < 0 or > 9)
        {
            return;
        }

        var wheel = view.Wheels[place - 1];
        Audio.PlayWheelRotate();
        if (zooms)
        {
            _ = wheel.ScaleTo(1.15f, 0.8f).Eased(Ease.OutSine);
        }

        _ = wheel.Turn(digit);
        await this.Wait(4.8f);
        _ = wheel.ScaleTo(1, 0.8f).Eased(Ease.OutSine);
        view.Drawn[place - 1].Text = $"{digit}";
        drawn.Add(digit);
        Audio.PlayHighlightWinSound();
        view.Boxes[$"{digit}"].Blink(times: 10, endLit: false);
        foreach (var name in TripleDigits.StillInReach(drawn))
        {
            if (view.Boxes.TryGetValue(name, out var box))
            {
                box.Blink(times: 10, endLit: true);
            }
        }

        if (drawn.Count == 3)
        {
            view.TripleNumber.Text = TripleDigits.SortedForm(drawn);
        }

        await GetTripleResult(round);
        ShowHistory(round.Status);
    }

    /// <summary>
    /// Which of the player's bets won, and why: the digit that the round's wheel drew, or the three digits of the cycle that
    /// make a box staked in its first round. Where the player's bets are not known here, what was drawn.
    /// </summary>
    protected override RoundVerdict Verdict(Round round)
    {
        var digit = round.Data.winning;
        var id = long.TryParse(round.Id, out var parsed) ? parsed : 0;
        var place = TripleDigits.RoundOf(id);
        string[] drawn = [.. view.Drawn.Take(place).Select(label => label.Text)];
        var number = place == 3 && view.TripleNumber.Text.Length == 3 ? view.TripleNumber.Text : null;
        List<string> won = [];
        if (current is { } mine && mine.Round == round && mine.Slip.On(digit) > 0)
        {
            won.Add(digit);
        }

        if (number is not null && cycleBoxes.Cycle == TripleDigits.CycleOf(id) && cycleBoxes.Boxes.Contains(number))
        {
            won.Add(number);
        }

        var why = number is null ? $"wheel {place} drew {digit}" : $"drawn {string.Join(", ", drawn)}";
        var because = won switch
        {
            [var bet] => $"Your bet on {bet} won · {why}",
            [var first, var second] => $"Your bets on {first} and {second} won",
            _ => number is null ? $"Wheel {place} drew {digit}" : $"The wheels drew {string.Join(", ", drawn)}: {number}",
        };
        return new(because, DrawnArt.Of(number is null ? [digit] : drawn));
    }

    /// <summary>The round's own id decides what it brought, whatever round has opened since.</summary>
    async Task GetTripleResult(Round round)
    {
        var played = current is not { } mine || mine.Round != round || mine.WasPlayed;
        var reply = await calls.Result(round.Id);
        if (reply is null)
        {
            if (played)
            {
                // The round has settled whether or not its answer came: the wallet says what it brought.
                CommonUtil.ShowToast(CommonUtil.CouldNotReach);
                await calls.RefreshWallet();
            }

            return;
        }

        if (reply.code == BetResult.Won || reply is { code: BetResult.Lost, win_amount: > 0 })
        {
            Audio.PlayWinSound();
            CommonUtil.ShowToast("Congratulations you Won!! " + Money.Plain(reply.win_amount));
            view.ShowWinner(reply.win_amount);
            view.Celebrate(reply.win_amount, Verdict(round));
        }
        else if (reply.code == BetResult.Lost)
        {
            Audio.PlayLoseSound();
            CommonUtil.ShowToast("You Loss Better luck next time!! " + Money.Plain(reply.diff_amount));
        }

        Configuration.Store.Set(OkKey, "0");
        await calls.RefreshWallet();
    }

    /// <summary>A round that closes with bets still on its slip never took them: the player hears so, with what they were.</summary>
    static void TellNotPlaced(TripleRound round)
    {
        var left = round.Slip.Unsent;
        if (left.Count > 0)
        {
            var bets = string.Join(", ", left.Select(stake => $"{Money.Plain(stake.Amount)} on {stake.Spot}"));
            CommonUtil.ShowToast(left.Count == 1 ? $"Your bet was not placed: {bets}" : $"Your bets were not placed: {bets}");
        }
    }

    void ShowHistory(RoundStatus status)
    {
        ShowLast10Win();
        view.ShowHistory(status);
    }

    /// <summary>
    /// The digit keys tap the single-digit boxes in the order they are laid, so that the top row of the keyboard mirrors the
    /// board: 1 taps the first box and 0 the last.
    /// </summary>
    protected override void OnUnansweredKey(Key key)
    {
        if (key is < Key.D0 or > Key.D9)
        {
            return;
        }

        var singles = view.SingleBoxes;
        var place = key == Key.D0 ? singles.Count - 1 : key - Key.D1;
        if (place >= 0 && place < singles.Count)
        {
            singles[place].Click();
        }
    }

    void Tap(BoxButton box, bool fromLine = false)
    {
        if (current is not { } round)
        {
            return;
        }

        var refusal = round.Onetime ? "You Can't Bet Time is Gone"
            : round.BetOkClicked ? "Bet Already Ok"
            : null;
        if (refusal is not null)
        {
            CommonUtil.ShowToast(refusal);
            return;
        }

        if (!box.IsSingle && !fromLine && !chart.IsArmed)
        {
            chart.Arm();
            return;
        }

        if (LocalCoins <= BetValue)
        {
            CommonUtil.ShowToast("Insufficient Balance");
            return;
        }

        if (!round.Round.Data.IsOpen)
        {
            return;
        }

        if (removeNext)
        {
            removeNext = false;
            round.Slip.Remove(box.Number);
            ShowSlip();
            return;
        }

        if (!box.IsSingle && round.Place != 1)
        {
            return;
        }

        Audio.PlayFunChip();
        round.Slip.Add(box.Number, BetValue);
        ShowSlip();
    }

    void Line(IReadOnlyList<BoxButton> boxes)
    {
        if (chart.IsArmed)
        {
            foreach (var box in boxes)
            {
                Tap(box, fromLine: true);
            }
        }
    }

    void CancelAll()
    {
        if (current is not { } round)
        {
            return;
        }

        if (round.Onetime && round.BetOkClicked)
        {
            CommonUtil.ShowToast("You Can't Cancle Bet");
        }
        else if (round.BetSuccess)
        {
            CommonUtil.ShowToast("Block Due to BetSuccess");
        }
        else
        {
            Audio.PlayFunChip();
            round.Slip.Clear();
            removeNext = false;
            ShowSlip();
            this.After(5, () => view.ShowWinner(0));
        }
    }

    /// <summary>Hands the round's bets to the sender once; a round with nothing new to send says so, unless it sent before.</summary>
    void ClickOnOkBet(TripleRound round)
    {
        if (round.BetOkClicked)
        {
            return;
        }

        round.BetOkClicked = true;
        Configuration.Store.Set(OkKey, "1");
        Configuration.Store.Set(OkRoundKey, round.Round.Id);
        removeNext = false;
        if (round.Slip.Unsent.Count > 0)
        {
            this.Run(() => Send(round));
        }
        else
        {
            round.BetOkClicked = false;
            Configuration.Store.Set(OkKey, "0");
            if (round.Slip.Placed.Count == 0 && round.Sending == 0 && !round.Doubtful)
            {
                CommonUtil.ShowToast("NO ANY BET PLACED!");
            }
        }
    }

    /// <summary>One batch at a time: taps made while it is on its way wait for the next.</summary>
    async Task<bool> Send(TripleRound round)
    {
        if (round.Slip.TakeUnsent() is not { } batch)
        {
            return false;
        }

        round.Sending += batch.Total;
        Audio.PlayFunChip();
        var reply = await calls.PlaceBatch(BetBatchText.Of(batch.Stakes.Select(stake => Line(round, stake))));
        round.Sending -= batch.Total;
        if (reply is { code: 200 })
        {
            round.Slip.Accept(batch);
            round.BetSuccess = true;
            KeepBoxes(round, batch);
            CommonUtil.ShowToast(reply.message);
        }
        else if (reply is null)
        {
            // It may have arrived although its reply did not: the wallet says, and the round's result will tell.
            round.Slip.Drop(batch);
            round.Doubtful = true;
            CommonUtil.ShowToast(BetDesk.Unconfirmed);
            await calls.RefreshWallet();
        }
        else
        {
            round.Slip.Return(batch);
            CommonUtil.ShowToast(reply.message);
            if (round.ResultShown)
            {
                TellNotPlaced(round);
            }
        }

        ShowSlip();
        return reply is { code: 200 };
    }

    void KeepBoxes(TripleRound round, BetBatch<string> batch)
    {
        var cycle = TripleDigits.CycleOf(long.TryParse(round.Round.Id, out var id) ? id : 0);
        if (cycleBoxes.Cycle != cycle)
        {
            cycleBoxes = (cycle, []);
        }

        cycleBoxes.Boxes.UnionWith(batch.Stakes.Select(stake => stake.Spot).Where(spot => spot.Length == 3));
    }

    /// <summary>Sends what waits, and once the server has taken it, shows its receipt.</summary>
    async Task Print()
    {
        if (current is not { } round)
        {
            return;
        }

        IReadOnlyList<(string Spot, decimal Amount)> printed = [.. round.Slip.Unsent];
        if (printed.Count == 0)
        {
            printed = round.Slip.Placed;
        }
        else if (!round.Round.Data.IsOpen || round.Onetime && round.BetOkClicked || !await Send(round))
        {
            return;
        }

        TripleBetData[] lines = [.. printed.Select(stake => Line(round, stake))];
        ReceiptWindow.Open(lines, Money.Plain(printed.Sum(stake => stake.Amount)), Stage.Clock.GetLocalNow().DateTime);
    }

    static TripleBetData Line(TripleRound round, (string Spot, decimal Amount) stake) =>
        new(round.Round.Id, stake.Spot, Money.Plain(stake.Amount));

    void ShowSlip()
    {
        var notPlaced = current?.NotPlaced ?? [];
        foreach (var box in view.Boxes.Values)
        {
            box.Show(current?.Slip.On(box.Number) ?? 0, notPlaced: notPlaced.Any(stake => stake.Spot == box.Number));
        }

        view.ShowNotPlaced(notPlaced);
        ShowFigures();
    }

    void ShowFigures() => view.ShowFigures(Math.Max(0, LocalCoins), current is { } round ? round.Pending + round.Slip.PlacedTotal : 0);

    /// <summary>
    /// The first tap on a three-digit box of a first round only arms the chart; later taps bet. A round's end, and any round
    /// but a first, leaves it disarmed and armed as they always have.
    /// </summary>
    sealed class ChartGate
    {
        public bool IsArmed { get; private set; }

        public void Arm() => IsArmed = true;

        public void Reset(int place) => IsArmed = place != 1;
    }
}
