using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.RedAndBlack;

/// <summary>Three cards: one colour wins, and so may the kind of hand that they make.</summary>
public sealed class RBManager() : RoundBettingGame<RedAndBlackView>(Rules)
{
    const decimal SmallestWallet = 10;
    const float SweepSeconds = 0.3f;

    static RoundGame Rules => new()
    {
        Namespace = "/red_black",
        PlaceBetUrl = Configuration.Admin("//api/RedBlack/place_bet"),
        ResultUrl = Configuration.Admin("//api/RedBlack/get_result"),
        RoundKey = "rbid",
        LogsLeaveTable = true,
        Guards = [tap => tap.Amount == 0 || tap.Wallet < SmallestWallet ? "Insufficient Balance" : null, Guards.RoundClosed()],
    };

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        await CallStop();

        var kind = HandKind.Numbered(round.Data.winning_rule);
        View.Hand.TurnOver(round, seconds: 0.4f);
        var sweeping = startDestroy(round);
        await this.Wait(2.5f);

        updatedata();
        Audio.PlayHighlightWinSound();
        View.ShowWinners(round.Winning, kind);
        ShowLast10Win();
        await this.Wait(4);

        View.TurnBack();
        _ = this.Run(() => Settle(round, kind));
        ResetAmounts(round);
        await this.Wait(2);

        await sweeping;
    }

    /// <summary>Coins travel only when a kind of hand won. They gather two spots before it, and are paid out from it.</summary>
    async Task Settle(Round round, HandKind? kind)
    {
        var won = IsWin(await GetResult(round));
        if (View.SpotOf(kind) is { } winner)
        {
            await View.Coins.CoinAnim(round, firstStop: View.Spots[kind!.Number - 1], winner, won);
        }
    }

    /// <summary>Eight seconds after the reveal the table is empty, whatever the coins were doing.</summary>
    async Task startDestroy(Round round)
    {
        await this.Wait(8 - SweepSeconds);
        await View.Coins.FadeOut(round, SweepSeconds);
    }

    protected override RoundVerdict Verdict(Round round)
    {
        var side = View.SpotAt(round.Winning) is { } spot ? $"{spot.Spot.Name} wins" : "";
        var hand = HandKind.Numbered(round.Data.winning_rule) is { } kind ? $"{side} with {kind.Name}" : side;
        return new(hand, MiniCards.Hand(round.Status.game_cards.Select(dealt => dealt.card)));
    }
}
