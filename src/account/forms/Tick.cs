namespace Ulvanta.Account.Forms;

/// <summary>The round green badge on something that is chosen or done.</summary>
sealed class Tick : Node
{
    public Tick() => this.Sized(28).On(Skins.Flat(Theme.Good)).Add(Ui.Icon("lucide:check", 18, Theme.Night).Centered());
}
