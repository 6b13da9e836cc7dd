namespace Ulvanta.Games.Rounds;

/// <summary>The player's side of a table: the chip in hand, and each bet from the tap to the reply.</summary>
public sealed class BetDesk
{
    /// <summary>Said of a bet whose reply never came or could not be read.</summary>
    public const string Unconfirmed = "Your bet could not be confirmed. If it was placed, the result will show it.";

    /// <summary>How a coin looks while its bet is on its way.</summary>
    const float OnItsWay = 0.55f;

    readonly RoundGame game;
    readonly BettingTableView view;
    readonly RoundRequests requests;
    ChipState chips;

    public BetDesk(RoundGame game, BettingTableView view, RoundRequests requests)
    {
        (this.game, this.view, this.requests) = (game, view, requests);
        chips = new ChipState(0, view.Rack.Values[0], 0);
        view.Rack.Picked += index =>
        {
            chips = chips with { Selected = index };
            RefreshChips();
        };
        Configuration.WatchWallet(view, RefreshChips);
    }

    /// <summary>Betting is open for the player, and the chips are live.</summary>
    public bool IsOpen
    {
        get;
        set
        {
            field = value;
            RefreshChips();
        }
    }

    /// <summary>Raised with the round and the spot whenever a stake changed.</summary>
    public event Action<Round, int>? Staked;

    /// <summary>Raised once a bet that was not accepted has been taken back.</summary>
    public event Action<Round>? TakenBack;

    /// <summary>Leaves the player without a usable chip until betting opens.</summary>
    public void DropChip() => chips = chips with { Amount = 0 };

    public async Task PlaceBet(Round? round, int spot)
    {
        var tap = new Tap(spot, chips.Amount, Configuration.Balance, IsOpen, round?.Data.status ?? "");
        var refusal = game.Guards.Select(guard => guard(tap)).FirstOrDefault(toast => toast is not null);
        if (refusal is not null || round is null)
        {
            CommonUtil.ShowToast(refusal ?? "");
            return;
        }

        round.WasPlayed = true;
        var coin = game.ChipFliesAtTap ? view.ThrowOwnCoin(round, spot, tap.Amount) : null;
        coin?.Opacity = OnItsWay;
        var counted = game.StakeCountsAtTap ? tap.Amount : 0;
        Count(round, spot, counted);
        var sent = round.Slip.Send(spot, tap.Amount);
        var reply = await requests.PlaceBet(round.Id, spot, tap.Amount);
        if (reply is { code: 200 })
        {
            round.Slip.Accept(sent);
            coin?.Opacity = 1;
            Count(round, spot, tap.Amount - counted);
            if (!game.ChipFliesAtTap)
            {
                view.ThrowOwnCoin(round, spot, tap.Amount);
            }

            return;
        }

        round.Slip.Drop(sent);
        view.TakeBack(round, coin);
        Count(round, spot, -counted);
        TakenBack?.Invoke(round);
        if (reply is null)
        {
            // The bet may have arrived although its reply did not: the wallet says, and the round's result will tell.
            CommonUtil.ShowToast(Unconfirmed);
            await requests.RefreshWallet();
        }
        else
        {
            CommonUtil.ShowToast(game.Refusals.GetValueOrDefault(reply.code, reply.message));
        }
    }

    void Count(Round round, int spot, decimal amount)
    {
        if (amount != 0)
        {
            round.AddStake(spot, own: amount, total: game.OwnBetsCountInTotal ? amount : 0);
            Staked?.Invoke(round, spot);
        }
    }

    void RefreshChips()
    {
        var wallet = decimal.MaxValue;
        if (IsOpen && game.ChipsFollowWallet && !Money.TryParse(Configuration.GetWallet(), out wallet))
        {
            CommonUtil.CheckLog("Invalid wallet amount.");
            return;
        }

        chips = GameBetUtil.UpdateButtonInteractability(chips, view.Rack.Values, wallet, IsOpen);
        view.Rack.Show(chips);
    }
}
