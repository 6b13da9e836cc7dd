using System.Numerics;

namespace Ulvanta.Engine;

public enum Orientation
{
    Landscape,
    Portrait,
    Both,
}

/// <summary>
/// The root of a screen: 1280 × 720 units, or 720 × 1280 in portrait, scaled to fit the window and centred in it. Its
/// <see cref="Node.Background"/> fills the whole window. Build the widgets in the constructor; act in <see cref="Start"/>.
/// </summary>
public class Scene : Node
{
    public static readonly Vector2 LandscapeSize = new(1280, 720);
    public static readonly Vector2 PortraitSize = new(720, 1280);

    bool layingOut;

    public Scene(Orientation orientation = Orientation.Landscape)
    {
        Orientation = orientation;
        Bleeds = true;
        FitWindow();
    }

    public Orientation Orientation { get; }

    public bool IsPortrait { get; private set; }

    /// <summary>Window pixels to a scene unit.</summary>
    public float PixelScale { get; private set; }

    internal Matrix3x2 ToWindow { get; private set; }

    /// <summary>Called once, when this scene has replaced the one before it.</summary>
    /// <summary>A key that no control took, for a shortcut of the screen's own.</summary>
    protected internal virtual void OnUnansweredKey(Key key)
    {
    }

    protected virtual void Start()
    {
    }

    internal void Enter()
    {
        JoinScene(this);
        Invoke(Start);
    }

    internal void FitWindow()
    {
        var window = new Vector2(Stage.WindowSize.Width, Stage.WindowSize.Height);
        var wasPortrait = IsPortrait;
        IsPortrait = Orientation == Orientation.Both ? window.X <= window.Y : Orientation == Orientation.Portrait;

        var size = IsPortrait ? PortraitSize : LandscapeSize;
        (Width, Height) = (size.X, size.Y);
        PixelScale = Math.Min(window.X / size.X, window.Y / size.Y);
        ToWindow = Matrix3x2.CreateScale(PixelScale) * Matrix3x2.CreateTranslation(Vector2.Round((window - size * PixelScale) / 2));

        if (wasPortrait != IsPortrait && Scene is not null)
        {
            Turn(IsPortrait);
        }
    }

    internal void LayOut()
    {
        if (layingOut)
        {
            return;
        }

        // A list builds its rows while it is arranged, which asks for one more pass.
        layingOut = true;
        try
        {
            for (var pass = 0; pass < 4 && NeedsLayout; pass++)
            {
                Arrange(default, Size);
            }
        }
        finally
        {
            layingOut = false;
        }
    }
}
