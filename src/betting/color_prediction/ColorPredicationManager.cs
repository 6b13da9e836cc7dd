/*
 * Plays out a round of the number wheel on top of the round game it derives from, which the Rules
 * configure. ShowResult stops the bets, spins the wheel, shows the winner and the new results,
 * then asks for the player's result and clears the table. The results it stores on the way are
 * what the history opens with, so the history lags behind the pushes until the wheel has stopped.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorPrediction;

/// <summary>A wheel of the numbers 0 to 9. The player bets on a number or on a colour.</summary>
public sealed class ColorPredicationManager() : RoundBettingGame<ColorPredictionView>(Rules)
{
    /// <summary>
    /// Used both for the wheel's turn and for the wait after it, so that the winner lights up just
    /// as the wheel comes to rest.
    /// </summary>
    const float SpinSeconds = 2;

    /// <summary>The results as of the last spin. The push that closes a round already lists it, and would give the spin away.</summary>
    IReadOnlyList<GameData> lastwinningdata = [];

    static RoundGame Rules => new()
    {
        Namespace = "/color_prediction",
        PlaceBetUrl = Configuration.Game("/api/ColorPrediction/place_bet"),
        ResultUrl = Configuration.Game("/api/ColorPrediction/get_result"),
        ErrorsBringWallet = false,
        BetsAsJson = true,
        RoundKey = "cpid",
        Guards = [Guards.NoChip("Insufficient Balance"), Guards.ChipsDead("Please wait for the round to start")],
        Refusals = { [226] = "Already added bet on the same number." },
        PlaceBetCall = (Push.Countdown, Delay: 0, Seconds: 2),
        WaitsForSettledStatus = false,
        ChipFliesAtTap = false,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        LastResultsOpenEachRound = false,
        PartWinIsWin = false,
        ClearsCoinsInForeground = false,
        SilencedByDisconnect = true,
    };

    protected override void OnStatus(RoundStatus status)
    {
        GetTimer();
        base.OnStatus(status);
    }

    protected override void ShowHistoryPrediction()
    {
        if (lastwinningdata.Count > 0)
        {
            View.OpenHistory(lastwinningdata);
        }
        else
        {
            RunningApp.Current.ShowToast("Please play atleast 1 round to view winning history", seconds: 1.5f);
        }
    }

    /// <summary>The number with its colours, as the spots that it made winners.</summary>
    protected override RoundVerdict Verdict(Round round)
    {
        var number = round.Winning;
        // The wheel's SpinTo and the view's ShowWinner make the same check. A winning value that
        // is not on the wheel therefore gives no verdict, spin or highlight, while the waits and
        // the clearing still run.
        if (!NumberColours.IsNumber(number)) return RoundVerdict.None;
        var colours = NumberColours.IsViolet(number) ? $"{NumberColours.NameOf(number)} and Violet" : NumberColours.NameOf(number);
        return new($"{number} wins: {colours}", NumberBalls.Of(number));
    }

    protected override async Task ShowResult(Round round)
    {
        View.ShowCountdown("0");
        await CallStop();

        Audio.PlayWheelSound();
        View.Wheel.SpinTo(round.Winning, SpinSeconds);
        await this.Wait(SpinSeconds);

        Audio.StopSoundByClipName(Sounds.SpinWheel);
        Audio.PlayHighlightWinSound();
        View.ShowWinner(round.Winning);
        View.ShowLastResults(lastwinningdata = round.Status.last_winning);
        await this.Wait(3);

        // The request runs while the table is refreshed and cleared, so a slow reply does not keep
        // old bets on the board. It is awaited last, and a failure in it surfaces only once the
        // table is ready again.
        var asking = GetResult(round);
        updatedata();
        await this.Wait(1);

        View.Coins.Remove(round);
        ResetAmounts(round);
        View.Reset();
        await asking;
    }
}
