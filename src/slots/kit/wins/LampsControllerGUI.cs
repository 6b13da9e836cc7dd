namespace Ulvanta.Slots.Kit.Wins;

/// <summary>A row of lamps on the cabinet: each has an "On" picture over it that fades in when the lamp is lit.</summary>
public sealed class LampsControllerGUI : Row
{
    static readonly Sprite Off = Sprite.Vector(100, 100, (canvas, size) => canvas.FillCircle(size / 2, 19, Brush.Radial(new SKColor(0xFF6B5A2E), new SKColor(0xFF2A2212))));

    readonly List<Picture> on = [];
    Activity? flashing;

    public LampsControllerGUI(int count, Sprite? lampOn = null)
    {
        (Gap, Interactive) = (0, false);
        for (var i = 0; i < count; i++)
        {
            var lamp = Add(new Node(new Picture(Off).Fill()).Sized(22));
            on.Add(lamp.Add(new Picture(lampOn ?? Lights.Bulb) { Opacity = 0, Name = "On" }.Fill()));
        }
    }

    public int enabledCount => on.Count(picture => picture.Opacity > 0);

    public void EnableLamp(int index, bool enable)
    {
        var picture = on[index];
        SimpleTween.Cancel(picture, false);
        if (!enable)
        {
            picture.Opacity = 0;
            return;
        }

        SimpleTween.Value(picture, picture.Opacity, 1, 0.1f).SetOnUpdate(alpha => picture.Opacity = alpha);
    }

    public void EnableAll()
    {
        StopFlashing();
        for (var i = 0; i < on.Count; i++) EnableLamp(i, true);
    }

    public void DisableAll()
    {
        StopFlashing();
        for (var i = 0; i < on.Count; i++) EnableLamp(i, false);
    }

    /// <summary>Every other lamp lit, then the others, over and over. Too quick to fade, they switch outright.</summary>
    public void Flash(float period = 0.3f)
    {
        StopFlashing();
        var odd = false;
        flashing = this.Every(period, () =>
        {
            odd = !odd;
            for (var i = 0; i < on.Count; i++) on[i].Opacity = i % 2 == (odd ? 1 : 0) ? 1 : 0;
        });
    }

    void StopFlashing()
    {
        flashing?.Stop();
        flashing = null;
    }
}
