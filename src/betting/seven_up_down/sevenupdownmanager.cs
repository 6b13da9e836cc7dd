using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.SevenUpDown;

/// <summary>Two dice under a cup. Their total is below seven, above it, or seven itself.</summary>
public sealed class sevenupdownmanager() : RoundBettingGame<SevenUpDownView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/seven_up_down",
        PlaceBetUrl = Configuration.Admin("/api/SevenUp/place_bet"),
        ResultUrl = Configuration.Admin("//api/SevenUp/get_result"),
        ErrorsBringWallet = false,
        RoundKey = "sevenupdownid",
        Guards = [Guards.NoChip("Insufficient balance"), Guards.ChipsDead(), Guards.RoundClosed()],
        EmitsTimer = false,
        OpensOn = Push.Status,
        PlaceBetCall = (Push.Status, Delay: 0, Seconds: 1.5f),
        WaitsForSettledStatus = false,
        ChipFliesAtTap = false,
        BotsBetAfter = 2,
        PartWinIsWin = false,
        WonText = "Congratulation!! You Won ",
        WinSound = Sounds.HighlightWin,
        ReopensInForeground = false,
    };

    protected override void OnRoundOpened(Round round)
    {
        if (!IsShowingResult)
        {
            View.Cover();
        }
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        _ = CallStop(1.5f);
        await this.Wait(1);

        var total = Round.Number(round.Card(0));
        await RollDice(total);
        var won = false;
        _ = this.Run(async () => won = await GetearlierResult(round));
        await this.Wait(0.1f);

        // The balance follows the win as it is told, not once the coins have landed.
        _ = this.Run(async () =>
        {
            await GetResult(round);
            updatedata();
        });
        View.ShowWinner(DiceTotal.IsPossible(total) ? DiceTotal.BandOf(total) : round.Winning);
        ShowLast10Win();
        await this.Wait(1.5f);

        var paying = View.Coins.MoveAllCoinsIntoTop(round, View.Cup, View.SpotAt(round.Winning), won);
        await this.Wait(2);

        ResetAmounts(round);
        await paying;

        // The dice stay in view until the next round, which a quick server has opened already.
        if (Round != round)
        {
            View.Cover();
        }
    }

    async Task RollDice(int total)
    {
        Audio.PlayDiceSound();
        View.Cup.BringForward(0.5f);
        await this.Wait(0.5f);

        await View.Cup.Shake(1.8f);
        if (DiceTotal.IsPossible(total))
        {
            View.Cup.Lift(DiceTotal.Split(total, Stage.Random));
        }

        await this.Wait(1);

        View.Cup.PutBack(0.5f);
        await this.Wait(0.5f);
    }

    protected override RoundVerdict Verdict(Round round)
    {
        var total = Round.Number(round.Card(0));
        var band = View.SpotAt(DiceTotal.IsPossible(total) ? DiceTotal.BandOf(total) : round.Winning);
        if (band is null) return RoundVerdict.None;

        // The dice still on the table, if they are this round's: a late result has none to show.
        var dice = View.Cup.Dice.Select(die => die.TopSide).ToList();
        var shown = dice is [var first, var second] && first + second == total ? CupArt.Faces(first, second) : null;
        return new(DiceTotal.IsPossible(total) ? $"{band.Spot.Name} wins with {total}" : $"{band.Spot.Name} wins", shown);
    }
}
