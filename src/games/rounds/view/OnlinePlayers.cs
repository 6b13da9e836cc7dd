namespace Ulvanta.Games.Rounds;

/// <summary>The crowd that has no seat: how many they are, and where their coins come from.</summary>
public sealed class OnlinePlayers : Row
{
    readonly Node icon = Ui.Icon("lucide:users", 20);
    readonly Label count = new("", Texts.Strong, TextFit.Shrink) { MaxSize = new Vector2(64, 30) };

    public OnlinePlayers()
    {
        (Gap, Justify, Background) = (8, Align.Center, Skins.Panel);
        this.Sized(120, 46).Add(icon, count);
    }

    public string Count { get => count.Text; set => count.Text = value == "" ? "Online" : value; }

    /// <summary>A small hop, as one of them bets.</summary>
    public Node Nudge()
    {
        icon.Y = 0;
        icon.MoveTo(0, -4, 0.09f).Repeat(2, backAndForth: true);
        return this;
    }
}
