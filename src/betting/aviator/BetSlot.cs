namespace Ulvanta.Betting.Aviator;

/// <summary>One of the two bets: placed, and then cancelled, cashed out or lost. It has one request under way at most.</summary>
sealed class BetSlot
{
    const float NoticeSeconds = 2;

    readonly AviatorManager table;
    readonly SlotRules rules;
    readonly BetSlotView view;
    readonly StakeEditor editor;

    /// <summary>From the tap on "Bet" until the bet is over, so that a take-off or crash that overtakes a reply is not missed.</summary>
    Bet? bet;
    bool busy;

    public BetSlot(AviatorManager table, SlotRules rules, BetSlotView view)
    {
        (this.table, this.rules, this.view) = (table, rules, view);
        editor = new StakeEditor(rules, view);
        view.BetButton.OnTap(() => Send(putbetbutton));
        view.CancelButton.OnTap(() => Send(cancelbetbutton));
        view.CashOutButton.OnTap(() => Send(reddembutton));
    }

    enum Phase
    {
        Waiting,
        Flying,
        Crashed,
    }

    decimal CashOutValue => table.Multiplier.Value * (bet?.Stake ?? 0);

    public void TakeOff()
    {
        if (bet is { Phase: Phase.Waiting }) bet.Phase = Phase.Flying;
        view.HideStatus();
        Refresh();
    }

    public void ShowValue()
    {
        if (bet is { Phase: Phase.Flying } && !busy) view.ShowValue(CashOutValue);
    }

    /// <summary>Ends the bet, unless it is one for the round after the flight that crashed.</summary>
    public void Crash(string round)
    {
        if (bet?.Phase == Phase.Flying || bet?.Round == round) Lose();
    }

    /// <summary>Ends a bet whose whole flight passed while the connection was down.</summary>
    public void DropUnlessFor(string round)
    {
        if (bet is not null && bet.Round != round) Lose();
    }

    public async Task AutoBet()
    {
        // A cash-out from the flight's last moment may still be on its way.
        await view.Until(() => !busy);
        if (view.AutoBet.IsOn && bet is null) Send(putbetbutton);
    }

    void Lose()
    {
        bet!.Phase = Phase.Crashed;
        Refresh();
    }

    void Send(Func<Task> request)
    {
        if (busy) return;

        table.Run(async () =>
        {
            busy = true;
            try
            {
                Refresh();
                await request();
            }
            finally
            {
                busy = false;
                Refresh();
            }
        });
    }

    async Task putbetbutton()
    {
        var stake = editor.Stake;
        if (table.game_id == "" || stake == 0)
        {
            CommonUtil.ShowToast(stake == 0 ? "Please Select Amount" : "Please wait for next round");
            return;
        }

        var placing = bet = new Bet(table.game_id, stake);
        var form = new PlayerForm { { "game_id", placing.Round }, { "amount", stake } };
        var reply = await APIManager.Instance.TryPostRaw<BetResponse>(Configuration.AviatorAddBet, form);
        if (reply is null or { code: 200 }) table.RefreshWallet();

        if (reply is { code: 200, result.id: > 0 })
        {
            placing.Id = reply.result.id;
            if (placing.Phase == Phase.Waiting) view.ShowStatus("Bet Placed, Please Wait For The Round to Start!");
            return;
        }

        bet = null;
        if (reply?.code == 200) view.ShowStatus("Please wait for the next round", NoticeSeconds);
        else Tell(reply, "The bet could not be confirmed. Please check your connection.");
    }

    async Task cancelbetbutton()
    {
        var form = new PlayerForm { { "bet_id", bet!.Id } };
        var storeWallet = table.Wallet.Expect();
        var reply = await APIManager.Instance.TryPostRaw<AviatorCancelBet>(Configuration.AviatorCancelBet, form);
        table.RefreshWallet();
        if (reply?.code != 200)
        {
            bet.InDoubt |= reply is null;
            Tell(reply, "The bet could not be cancelled.");
            return;
        }

        bet = null;
        storeWallet(reply.data.wallet);
        view.HideStatus();
    }

    async Task reddembutton()
    {
        var form = new PlayerForm { { "amount", CashOutValue }, { "game_id", bet!.Round }, { "bet_id", bet.Id } };
        var reply = await APIManager.Instance.TryPostRaw<AviatorRedeemUserData>(Configuration.AviatorRedeem, form);
        table.RefreshWallet();
        if (reply is null)
        {
            bet.InDoubt = true;
            CommonUtil.ShowToast("Redeem failed");
            return;
        }

        bet = null;
        if (reply is { code: 200, Win: > 0 and var win })
        {
            CommonUtil.ShowToast($"Congratulation you win {Money.Plain(win)}", view);
            view.FloatWin($"+{Money.Plain(win)}");
        }
        else
        {
            Tell(reply, "Redeem failed");
        }
    }

    static void Tell(Reply? reply, string otherwise) =>
        CommonUtil.ShowToast(string.IsNullOrWhiteSpace(reply?.message) ? otherwise : reply.message);

    /// <summary>A crashed bet ends here, and not before its last request is answered: that may be a cash-out that was in time.</summary>
    void Refresh()
    {
        if (bet is { Phase: Phase.Crashed } && !busy)
        {
            if (bet.InDoubt) table.RefreshWallet();
            // Beside its own panel: with two bets in a round, a loss told at the top could be read as the other's.
            else if (rules.AnnouncesLoss) CommonUtil.ShowToast("You Lost!!! Better luck next time...", view);
            bet = null;
            view.HideStatus();
        }

        view.Offer(bet is not { Id: > 0 } ? view.BetButton : bet.Phase == Phase.Waiting ? view.CancelButton : view.CashOutButton, !busy);
        ShowValue();
    }

    sealed record Bet(string Round, int Stake)
    {
        /// <summary>Zero until the server has accepted it.</summary>
        public long Id { get; set; }

        public Phase Phase { get; set; }

        /// <summary>A cancel or cash-out went unanswered and may have worked, so a crash does not prove a loss.</summary>
        public bool InDoubt { get; set; }
    }
}
