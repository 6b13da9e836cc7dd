namespace Ulvanta.Core;

/// <summary>
/// The standard dialog: a titled panel over a dimmed screen, as large as its content and no larger than the scene. Either
/// add it to a view and <see cref="Open"/> it as often as needed, or make one and call <see cref="OpenOnce"/>.
/// Content that may not fit goes in a scroll view that grows.
/// </summary>
public class Popup : Node
{
    const float NarrowestPanel = 420;

    readonly Node backdrop = PopUpUtil.NewBackdrop();
    readonly Label title;
    Control? opener;
    bool once;

    public Popup(string title, params IEnumerable<Node> content)
    {
        this.title = new Label(title, Texts.Title, TextFit.Shrink);
        Header = new Row(this.title.Grow(), CloseButton.OnTap(Dismiss)) { Gap = 12, MinSize = new Vector2(0, 44) };
        Body = new Column(content) { Gap = 14 };
        Panel = new Column(Header, Body.Grow()) { Background = Skins.Dialog, Padding = (28, 20, 28, 28), Gap = 14 };
        PanelWidth = null;

        // It blocks the pointer until it has quite gone, so that a double tap cannot land on what lies beneath.
        BlocksInput = true;
        this.Fill().Floating().Hide();
        Stage.Resized += Refit;
        Destroyed += () => Stage.Resized -= Refit;
        Add(backdrop, new Column(Panel) { Align = Align.Center, Justify = Align.Center }.Fill(20));
    }

    /// <summary>Raised as the popup starts to appear: the moment to fill it.</summary>
    public event Action? Opened;

    /// <summary>Raised once it has gone, whoever closed it.</summary>
    public event Action? Closed;

    /// <summary>Raised when the player closes it with the close button or Esc.</summary>
    public event Action? Dismissed;

    public Column Panel { get; }

    /// <summary>The title and the close button. Insert at 1 to put something between them.</summary>
    public Row Header { get; }

    public Column Body { get; }

    public Button CloseButton { get; } = Ui.IconButton("lucide:x", "Close");

    public string Title { get => title.Text; set => title.Text = value; }

    public bool IsOpen { get; private set; }

    /// <summary>When false there is no close button and Esc does nothing: the content must offer the way out.</summary>
    public bool Dismissible { get => CloseButton.Visible; set => CloseButton.Visible = value; }

    /// <summary>The panel's width where the scene has room for it. Set it when the content wraps or stretches.</summary>
    public float? PanelWidth
    {
        get;
        set
        {
            field = value;
            Panel.MinSize = Panel.MinSize with { X = value ?? NarrowestPanel };
            Panel.MaxSize = Panel.MaxSize with { X = value ?? float.PositiveInfinity };
        }
    }

    /// <summary>The panel's height where the scene has room for it. Set it for a list, so that it holds still as rows arrive.</summary>
    public float? PanelHeight
    {
        get;
        set
        {
            field = value;
            Panel.MinSize = Panel.MinSize with { Y = value ?? 0 };
            Panel.MaxSize = Panel.MaxSize with { Y = value ?? float.PositiveInfinity };
        }
    }

    /// <summary>Shows the popup in front of everything else in its scene, or in the current scene when it is in none.</summary>
    public void Open()
    {
        if (IsOpen || IsDestroyed) return;
        opener = Stage.Input.Focused;
        ComeToFront();
        FitWindow();
        SetOpen(true);
        Visible = true;
        PopUpUtil.Grow(Panel, PopUpUtil.OpenSeconds);
        Invoke(Opened);
    }

    /// <summary>Opens a popup that is destroyed when it has closed.</summary>
    public Popup OpenOnce()
    {
        once = true;
        Open();
        return this;
    }

    public void Close()
    {
        if (!IsOpen) return;
        SetOpen(false);
        PopUpUtil.Shrink(Panel, () =>
        {
            Visible = false;

            // The keyboard goes on from where it was, and not from the top of the screen.
            if (Stage.Input.Focused is null && opener is { IsShown: true }) opener.Focus();

            // On the parent's behalf, so that what a handler awaits outlives a one-off popup.
            (Parent ?? this).Invoke(Closed);
            if (once && !IsOpen) Destroy();
        });
    }

    void Refit()
    {
        if (IsOpen) FitWindow();
    }

    void Dismiss()
    {
        Close();
        Dismissed?.Invoke();
    }

    void SetOpen(bool open)
    {
        IsOpen = IsModal = Panel.Interactive = backdrop.Visible = open;
        Back = open ? CloseButton.Click : null;
    }

    /// <summary>
    /// A table that keeps its wide shape in an upright window is shrunk to fit it, and a popup drawn at that scale would be too
    /// small to read. So a popup over such a table covers the whole window at the size that a screen made for it would have.
    /// </summary>
    void FitWindow()
    {
        if (Scene is not { } scene || scene == Stage.Persistent) return;
        var full = Stage.Persistent.PixelScale;
        var enlarge = full / scene.PixelScale;
        if (enlarge < 1.05f)
        {
            (Scale, Pivot) = (1, Anchors.Center);
            this.Sized(null, null).At(0, 0).Fill();
            return;
        }

        var window = new Vector2(Stage.WindowSize.Width, Stage.WindowSize.Height);
        var band = Vector2.Round((window - scene.Size * scene.PixelScale) / 2) / scene.PixelScale;
        (FillsWidth, FillsHeight, Margin, Scale, Pivot) = (false, false, default, enlarge, Anchors.TopLeft);
        this.Sized(window.X / full, window.Y / full).At(-band.X, -band.Y);
    }

    /// <summary>A popup of an inner view moves up to the scene, and still ends with that view.</summary>
    void ComeToFront()
    {
        var layer = Scene == Stage.Persistent ? Parent : Scene ?? Parent ?? Stage.Scene;
        if (Parent is { } owner && owner != layer) owner.Destroyed += Destroy;
        layer?.Add(this);
    }
}
