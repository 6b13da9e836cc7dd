namespace Ulvanta.Games.Seated;

/// <summary>
/// A turn at a betting table. The bar glides towards the part of the turn gone, and warns in three colours, each seen
/// through at half strength. The table itself opens and closes the player's moves: the bar only shows the turn.
/// </summary>
sealed class BetTurns(ChaalSlider timer) : ChaalKind
{
    const float LerpSpeed = 3;
    const float Settled = 0.001f;
    const int GreenFrom = 16;
    const int RedBelow = 6;

    static readonly SKColor Green = new(0, 255, 0, 128);
    static readonly SKColor Yellow = new(255, 235, 4, 128);
    static readonly SKColor Red = new(255, 0, 0, 128);

    public static SKColor ColorAt(int seconds) => seconds >= GreenFrom ? Green : seconds >= RedBelow ? Yellow : Red;

    public override bool WhileTurn(int seconds, float frameSeconds)
    {
        if (seconds == 0)
        {
            timer.HideBar(empty: false);
            return false;
        }

        var target = Math.Clamp((ChaalBar.TotalTime - seconds) / (float)ChaalBar.TotalTime, 0, 1);
        var fill = timer.Fill + ((target - timer.Fill) * Math.Clamp(LerpSpeed * frameSeconds, 0, 1));
        var gliding = MathF.Abs(target - fill) > Settled;
        timer.HoldSeconds(seconds, gliding ? fill : target, ColorAt(seconds));
        return gliding;
    }

    public override void AfterTurn() => timer.HideBar();
}
