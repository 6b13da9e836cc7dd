namespace Ulvanta.Core;

/// <summary>The strip across the top of a game: the way back (Esc takes it too), the title, the wallet and the sound switches.</summary>
public sealed class GameHeader : Row
{
    public const float Tall = 68;

    /// <param name="back">What leaving does; a controller can also listen to <see cref="BackButton"/> later.</param>
    public GameHeader(string title = "", Action? back = null)
    {
        (Height, FillsWidth, Padding, Gap) = (Tall, true, (16, 0), 10);
        Title = new Label(title, Texts.Title, TextFit.Shrink) { Visible = title != "" };
        Content = new Row(Title) { Gap = 12, Margin = (4, 0, 0, 0) };
        Add(BackButton, Content.Grow(), Actions, Wallet, Music, Sound);
        Back = BackButton.Click;
        if (back is not null) BackButton.OnTap(back);
    }

    public Button BackButton { get; } = Ui.IconButton("lucide:arrow-left", "Back");

    /// <summary>Hidden when the header was made without a title.</summary>
    public Label Title { get; }

    /// <summary>Holds the title. Add a table's own facts here.</summary>
    public Row Content { get; }

    /// <summary>Further buttons, such as rules or history, to the left of the wallet.</summary>
    public Row Actions { get; } = new() { Gap = 10 };

    public WalletPill Wallet { get; } = new();

    public AudioSwitch Music { get; } = AudioSwitch.ForMusic();

    public AudioSwitch Sound { get; } = AudioSwitch.ForSound();
}
