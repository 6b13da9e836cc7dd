namespace Ulvanta.Engine;

/// <summary>A picture that runs through its frames.</summary>
public class FrameAnimation(IReadOnlyList<Sprite> frames, float framesPerSecond) : Picture(frames[0])
{
    Tween? playing;

    public int Frame { get; set => Sprite = frames[field = Math.Clamp(value, 0, frames.Count - 1)]; }

    public bool IsPlaying => playing is { IsRunning: true };

    /// <summary>Starts from the first frame and rests on the last. Pass <see cref="Tween.Forever"/> to loop.</summary>
    public Tween Play(int times = 1)
    {
        Stop();
        Frame = 0;
        var seconds = frames.Count / framesPerSecond;
        return playing = this.Animate(seconds, t => Frame = (int)(t * frames.Count)).Eased(Ease.Linear).Repeat(times);
    }

    public void Stop() => playing?.Stop();
}
