/*
 * Plays the end of a round on the ring of lamps. ShowResult waits for the closing call, runs the
 * light to the winner and celebrates it, then asks for the player's result while the board is
 * being cleared. The coins move only after the reply has come, and the timer is fetched last.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.AnimalRoulette;

/// <summary>A light runs round eight animals, slows down and stops on the winner.</summary>
public sealed class AnimalRoulletManager() : RoundBettingGame<AnimalRouletteView>(Rules)
{
    static RoundGame Rules => new()
    {
        Namespace = "/animal_roulette",
        PlaceBetUrl = Configuration.Admin("//api/AnimalRoulette/place_bet"),
        ResultUrl = Configuration.Admin("//api/AnimalRoulette/get_result"),
        RoundKey = "Animalrouletteid",
        Guards = Guards.Wheel,
        PlaceBetCall = null,
        WaitsForSettledStatus = false,
        ChipFliesAtTap = false,
        BotsBetAfter = null,
        LastResultsFollowEveryPush = false,
        PartWinIsWin = false,
    };

    protected override async Task ShowResult(Round round)
    {
        await CallStop();
        await HighlightSequence(LampRuns.Target(round));

        Audio.PlayHighlightWinSound();
        View.HighlightWinner(round.Winning);
        await this.Wait(1.2f);

        // Not awaited yet, so that the request runs during the pause and the clearing below.
        var asking = TellResult(round);
        await this.Wait(0.5f);

        // Read before the lamps go out below, since the coins pass by the lit lamp. Without one
        // they go by the dial.
        var firstStop = View.Lamps.Lit is { } lit ? View.Lamps[lit] : View.Dial;
        ResetAmounts(round);
        View.Lamps.Light(null);

        // Only the reply knows whether some of the coins are the player's. The balance follows the win as it is told.
        var won = await asking;
        updatedata();
        Audio.PlayCoinDrop();
        _ = View.Coins.MoveAllCoinsIntoTop(round, firstStop, View.SpotAt(round.Winning), won);
        await this.Wait(2);

        GetTimer();
    }

    protected override RoundVerdict Verdict(Round round) =>
        Animal.Of(round.Winning) is { } animal ? new($"{animal.Spot.Name} wins", animal.Medallion) : RoundVerdict.None;

    async Task HighlightSequence(int? target)
    {
        View.ShowCountdown("0");
        await this.Wait(1);

        // Without a target the light still runs, as if to lamp 0, but the null passed after the
        // loop puts it out, so no animal is shown as the winner.
        foreach (var (lamp, seconds) in LampRuns.Slowing(target ?? 0))
        {
            SetActiveAnimal(lamp);
            await this.Wait(seconds);
        }

        SetActiveAnimal(target);
        await this.Wait(0.6f);
    }

    void SetActiveAnimal(int? lamp)
    {
        // The chime outlasts many steps, and would pile up into noise.
        Audio.StopSoundByClipName(Sounds.HighlightWin);
        Audio.PlayHighlightWinSound();
        View.Lamps.Light(lamp);
    }

    async Task<bool> TellResult(Round round)
    {
        var reply = await GetResult(round);
        // A failed request or another code leaves the former amount standing; a loss shows 0.
        if (reply is { code: BetResult.Won or BetResult.Lost })
        {
            View.ShowWin(IsWin(reply) ? reply.win_amount : 0);
        }

        return IsWin(reply);
    }
}
