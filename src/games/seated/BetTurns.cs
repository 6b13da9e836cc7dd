namespace Ulvanta.Games.Seated;

/// <summary>
/// A turn at a betting table. The bar glides towards the part of the turn gone, and warns in three colours, each seen
/// through at half strength; on the player's own seat the turn opens the bet controls with a chime, and its end closes them.
/// </summary>
sealed class BetTurns(ChaalSlider timer, IChaalBetTable table) : ChaalKind
{
    const float LerpSpeed = 3;
    const float BootCoinDelay = 0.2f;
    const float Settled = 0.001f;
    const int GreenFrom = 16;
    const int RedBelow = 6;

    static readonly SKColor Green = new(0, 255, 0, 128);
    static readonly SKColor Yellow = new(255, 235, 4, 128);
    static readonly SKColor Red = new(255, 0, 0, 128);

    bool check;
    bool opened;

    public static SKColor ColorAt(int seconds) => seconds >= GreenFrom ? Green : seconds >= RedBelow ? Yellow : Red;

    public override void OnEnabled() => check = true;

    public override void OnHalted() => opened = false;

    public override bool Always()
    {
        // Once a seat, the boot that every player pays goes in as the first game starts.
        if (check && table.gamestart && table.firstbetcoin)
        {
            check = false;
            timer.Seat.After(BootCoinDelay, () => table.PlayBootCoin(timer.Seat, timer.IsOwn));
        }

        return false;
    }

    public override bool WhileTurn(int seconds, float frameSeconds)
    {
        var gliding = false;
        if (seconds != 0)
        {
            var target = Math.Clamp((ChaalBar.TotalTime - seconds) / (float)ChaalBar.TotalTime, 0, 1);
            var fill = timer.Fill + ((target - timer.Fill) * Math.Clamp(LerpSpeed * frameSeconds, 0, 1));
            gliding = MathF.Abs(target - fill) > Settled;
            timer.HoldSeconds(seconds, gliding ? fill : target, ColorAt(seconds));
        }
        else
        {
            timer.HideBar(empty: false);
        }

        if (timer.IsOwn && !opened)
        {
            opened = true;
            AudioManager.Instance.PlayPlaceBetSound();
            table.canvasstart();
        }

        return gliding;
    }

    public override void AfterTurn()
    {
        if (timer.IsOwn) table.stopcanvas();
        opened = false;
        timer.HideBar();
    }
}
