namespace Ulvanta.Art;

/// <summary>Appears over a table for a while. It takes no input, and a new showing replaces the last.</summary>
public abstract class Announcement : Node
{
    Tween? showing;

    protected Announcement() => (Visible, Interactive, Floats) = (false, false, true);

    /// <summary>The part that must stay readable while it shows, such as a win's plaque inside its rays and coins.</summary>
    public virtual Node Subject => this;

    /// <summary>Takes it down early. Whoever awaits the showing goes on.</summary>
    public void Dismiss()
    {
        showing?.Stop();
        Visible = false;
    }

    /// <summary>Ends after exactly <paramref name="seconds"/>, entrance and exit included, so that rounds keep their time.</summary>
    protected Task Present(float seconds)
    {
        showing?.Stop();
        Visible = true;
        Pose(0, seconds);
        return showing = this.Animate(0, seconds, seconds, passed => Pose(passed, seconds - passed)).Eased(Ease.Linear).Then(Dismiss);
    }

    /// <summary>Arranges the picture for one moment of the showing; both times are in seconds.</summary>
    protected abstract void Pose(float passed, float left);
}
