/*
 * Holds the player's choice as a spot and an immutable Contract, and posts it when Confirm is
 * tapped. A tap on the board opens the panel, the panel's controls replace the contract, and
 * placebet hands both to Send. The round is checked at the tap and again at Confirm, since it can
 * close while the panel is open. The contract outlives a bet, so the next one starts from the same
 * amount.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>From a tap on a spot, through the bet panel, to a stake on the board.</summary>
sealed class ColorBetting
{
    const string NotOpen = "Please wait for the round to start";
    const float LockToastSeconds = 2;

    readonly CPV_Socket_Manager table;
    readonly BetPanel panel;
    Contract contract = new();
    int bettype;

    public ColorBetting(CPV_Socket_Manager table, BoardView board, BetPanel panel)
    {
        (this.table, this.panel) = (table, panel);
        board.SpotTapped += bet;
        panel.AmountChosen += amount => Show(contract.WithAmount(amount));
        // At 99,999 one more, and at 0 one less, gives back the same contract, so the buttons stop
        // at the ends.
        panel.Plus.OnTap(() => Show(contract.WithMultiplier(contract.MultiPlayerAmout + 1)));
        panel.Minus.OnTap(() => Show(contract.WithMultiplier(contract.MultiPlayerAmout - 1)));
        panel.Multiplier.Changed += OnChangeText;
        panel.Multiplier.Submitted += panel.Confirm.Click;
        panel.Confirm.OnTap(placebet);
        Show(contract);
    }

    void bet(int spot)
    {
        if (table.OpenRound is not { } round)
        {
            CommonUtil.ShowToast(NotOpen);
        }
        else if (round.Blocking(spot) is not null)
        {
            CommonUtil.ShowToast($"You cannot place the bet on {ColorSpots.NameOf(spot)}");
        }
        else
        {
            panel.OpenFor(bettype = spot);
        }
    }

    /// <summary>
    /// Leaves the field's text alone, because writing it back would turn an emptied field into 0
    /// while the player types. With a base of 10, "25" makes 250, and empty text makes 0, which
    /// placebet refuses.
    /// </summary>
    void OnChangeText(string text)
    {
        contract = contract.WithMultiplier(int.TryParse(text, out var times) ? times : 0);
        panel.ShowTotal(contract.betamount);
    }

    void Show(Contract changed)
    {
        contract = changed;
        panel.Multiplier.Text = $"{contract.MultiPlayerAmout}";
        panel.ShowTotal(contract.betamount);
    }

    async Task placebet()
    {
        if (table.OpenRound is not { } round)
        {
            CommonUtil.ShowToast(NotOpen);
        }
        else if (round.Blocking(bettype) is { } played)
        {
            panel.Close();
            var refusal = $"You cannot place the bet as you have already place the bet on {ColorSpots.NameOf(played)}";
            RunningApp.Current.ShowToast(refusal, LockToastSeconds);
        }
        else if (contract.betamount == 0)
        {
            CommonUtil.ShowToast("Please Select Amount");
        }
        else
        {
            await Send(round, bettype, contract.betamount);
        }
    }

    /// <summary>
    /// Spot and stake come as arguments, since the fields can change while the reply is awaited.
    /// Pending is set before the await, so that Small is blocked while Big is on its way.
    /// </summary>
    async Task Send(ColorRound round, int spot, decimal stake)
    {
        (round.Pending, panel.Confirm.Enabled) = (spot, false);
        var storeWallet = table.Wallet.ExpectAfterBet();
        var form = new PlayerForm { { "game_id", round.Id }, { "bet", spot }, { "amount", stake } };
        var reply = await APIManager.Instance.TryPostRaw<JsonResponse>(round.Mode.GameUrl("place_bet"), form);
        (round.Pending, panel.Confirm.Enabled) = (null, true);
        panel.Close();

        if (reply is null)
        {
            // The bet may have arrived all the same.
            CommonUtil.ShowToast("The bet could not be confirmed. Please check your connection.");
            _ = table.Run(table.Wallet.Refresh);
        }
        else if (reply.code != 200)
        {
            CommonUtil.ShowToast(reply.message);
        }
        else
        {
            AudioManager.Instance.PlayCoinDrop();
            storeWallet(reply.wallet);
            // A round that ended during the request takes no stake, as win may already have
            // cleared it.
            if (!round.GameEnded) round.Add(spot, stake);
            table.ShowStakes();
        }
    }
}
