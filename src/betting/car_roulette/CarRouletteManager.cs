/*
 * Plays out a round of the car table on top of the round game it derives from, which the Rules
 * configure. ShowResult leads: RunLamps races car and lamps to the winning bay, the view
 * highlights the winner, and Settle fetches the result while the bet amounts are reset. The waits
 * here are tuned to the lengths of the view's animations, so change both together.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.CarRoulette;

/// <summary>A car races three laps round the table and pulls up in the bay of the winning make.</summary>
public sealed class CarRouletteManager() : RoundBettingGame<CarRouletteView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/car_roulette",
        PlaceBetUrl = Configuration.Admin("/api/CarRoulette/place_bet"),
        ResultUrl = Configuration.Admin("/api/CarRoulette/get_result"),
        RoundKey = "CarRouletteid",
        Guards = Guards.Wheel,
        TimerEmit = ("car_roulette_timer", "animal_roulette_timer"),
        PlaceBetCall = (Push.Countdown, Delay: 0, Seconds: 1),
        WaitsForSettledStatus = false,
        ChipFliesAtTap = false,
        OwnBetsCountInTotal = false,
        LastResultsFollowEveryPush = false,
        PartWinIsWin = false,
        LoseSound = Sounds.StopBet,
        ResultBringsWallet = true,
        ReopensInForeground = false,
    };

    protected override void Start()
    {
        base.Start();
        updatedata();
        View.Car.WarmUp();
    }

    protected override void OnCountdown(string secondsLeft)
    {
        base.OnCountdown(secondsLeft);
        View.ShowDial();
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowFlag();
        // The slowest of the three decides when the winner is shown, but never before five
        // seconds. The car sets off after one second and drives for 3.9, so it stands in its bay
        // at about 4.9.
        await Task.WhenAll(CallStop(), RunLamps(round), this.Wait(5));

        Audio.PlayHighlightWinSound();
        View.HighlightWinner(round.Winning);
        await this.Wait(2);

        // Started but not yet awaited, so that the reply and the coins run alongside the reset and
        // the pause. The await at the end holds the round until they finish, and raises any
        // failure of theirs.
        var settling = Settle(round);
        ResetAmounts(round);
        GetTimer();
        await this.Wait(3.5f);

        View.ClearTrack();
        await settling;
    }

    async Task RunLamps(Round round)
    {
        View.ShowCountdown("0");
        Audio.PlayCarRacingSound();
        // ShowFlag sends the car home in 0.9 seconds. Without this wait the race, which starts
        // from lap 0, would make it jump there.
        await this.Wait(1);

        View.Car.RestartPath(stopCar: LampRuns.LampOf(round.Winning));
        var target = LampRuns.Target(round);
        foreach (var (lamp, seconds) in LampRuns.Racing(target ?? 0))
        {
            View.Lamps.Light(lamp);
            await this.Wait(seconds);
        }

        View.Lamps.Light(target);
    }

    async Task Settle(Round round)
    {
        var reply = await GetResult(round);
        if (!Money.TryParse(reply?.wallet ?? "", out _))
        {
            // Nothing else at this table would ever bring the winnings into view.
            updatedata();
        }

        Audio.PlayCoinDrop();
        await View.Coins.CoinAnim(round, View.EmblemOf(round.Winning), View.SpotAt(round.Winning), playerWon: reply is { win_amount: > 0 });
    }
}
