namespace Ulvanta.Rummy.View;

/// <summary>The line between the piles and the hand. It says what to do next, and gives way to a warning for a moment.</summary>
sealed class PromptLine : Label
{
    const float WarningSeconds = 2;

    static readonly Sprite Calm = Skins.Flat(SKColors.Black.WithAlpha(70));
    static readonly Sprite Call = new Skin(Theme.Night, Skin.Round) { Border = Theme.Gold, BorderWidth = 1.5f, Shadow = 3 };
    static readonly Sprite Alarm = new Skin(new SKColor(0xFFA81C30), Skin.Round) { Border = Theme.BadText, Shadow = 3 };

    (string Text, bool Urgent) advice = ("", false);
    Activity? warning;

    public PromptLine() : base("", Texts.Body, TextFit.Ellipsis)
    {
        (Height, Padding, MaxSize, Align, Interactive) = (32, (20, 0), new Vector2(820, 32), Ulvanta.Engine.Align.Center, false);
        this.CenteredAt(640, 363).Hide();
    }

    /// <summary>Nothing is advised while the table is cut off: no move could be sent.</summary>
    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            Visible = Text != "" && !value;
        }
    }

    public void Say(string text, bool urgent = false)
    {
        if (advice == (text, urgent)) return;
        advice = (text, urgent);
        ShowAdvice();
    }

    public void Warn(string text)
    {
        Present(text, Alarm, Theme.Text, pop: true);
        warning = this.After(WarningSeconds, ShowAdvice);
    }

    void ShowAdvice() => Present(advice.Text, advice.Urgent ? Call : Calm, advice.Urgent ? Theme.Gold : Theme.Text, advice.Urgent);

    void Present(string text, Sprite plate, SKColor color, bool pop)
    {
        warning?.Stop();
        (Text, Background, Color, Visible, Scale) = (text, plate, color, text != "" && !IsMuted, pop ? 0.9f : 1);
        this.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
