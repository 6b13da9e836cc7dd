namespace Ulvanta.Betting.ColorVertical;

/// <summary>Large buttons that share a row, of which one at most is chosen. Unlike tabs, the chosen one can be tapped again.</summary>
sealed class Choices : Row
{
    readonly List<Button> buttons;

    public Choices(IEnumerable<string> titles, string? icon = null)
    {
        Gap = 10;
        buttons = [.. titles.Select((title, index) => Large.Button(Skins.Choice, title, icon: icon).Padded(0).Grow().OnTap(() =>
        {
            Selected = index;
            Chosen?.Invoke(index);
        }))];
        Add(buttons);
    }

    public event Action<int>? Chosen;

    public ButtonStyle ChosenStyle { get; init; } = Skins.Chosen;

    public SKColor ChosenInk { get; init; } = Theme.Gold;

    public int Selected
    {
        set
        {
            foreach (var (index, button) in buttons.Index())
            {
                button.Style = index == value ? ChosenStyle : Skins.Choice;
                button.Children[0].Tint = index == value ? ChosenInk : SKColors.White;
            }
        }
    }
}
