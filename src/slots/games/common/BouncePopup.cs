namespace Ulvanta.Slots.Games;

/// <summary>
/// A plaque that bounces in over a dimmed screen after an optional delay and, when it goes by itself, bounces out again.
/// </summary>
public sealed class BouncePopup : Node
{
    static readonly Skin Plaque = new(Theme.Dusk, 24)
    {
        Bottom = Theme.Night,
        Border = Theme.Gold,
        BorderWidth = 3,
        Shadow = 16,
        ShadowDrop = 0,
        ShadowColor = Theme.Gold.WithOpacity(0.6f),
    };

    readonly Column plaque;

    /// <param name="kill">Whether it goes by itself, <paramref name="killDelay"/> seconds after it has come.</param>
    public BouncePopup(string name, string picture, string title, bool kill, float delay = 0, float killDelay = 1.5f, float bounceSeconds = 0.25f)
    {
        (Name, Kill, Delay, KillDelay, BounceSeconds) = (name, kill, delay, killDelay, bounceSeconds);
        Add(new Node { BackColor = SKColors.Black.WithOpacity(0.55f), BlocksInput = true }.Fill());
        Heading = new Label(title, Texts.Title.Sized(34), TextFit.Wrap) { Align = Align.Center };
        Amount = new Label("", Texts.Strong.Sized(44).In(Theme.Gold), TextFit.Shrink) { Name = name + " amount", Align = Align.Center };
        plaque = Add(new Column(Ui.Illustration(picture, 92), Heading.FillWidth(), Amount.FillWidth())
        {
            Gap = 10,
            Align = Engine.Align.Center,
            Background = Plaque,
            Padding = (32, 24),
            Width = 460,
        }.Centered());
        Visible = false;
        this.Fill();
    }

    public Label Heading { get; }

    public Label Amount { get; }

    public bool Kill { get; }

    public float Delay { get; }

    public float KillDelay { get; }

    /// <summary>How long it takes to come in, and to go.</summary>
    public float BounceSeconds { get; }

    public bool IsOpen => Visible;

    /// <summary>Completes once it has come in; one that goes by itself is gone by then too.</summary>
    public async Task ShowPopup()
    {
        if (Delay > 0)
            await this.Wait(Delay, realTime: true);
        (Visible, plaque.Scale) = (true, 0);
        BringToFront();
        await plaque.ScaleTo(1, BounceSeconds).Eased(Ease.OutBack);
        if (!Kill)
            return;
        await this.Wait(KillDelay);
        await plaque.ScaleTo(0, 0.25f).Eased(Ease.InBack);
        Visible = false;
    }

    public void Hide() => Visible = false;
}
