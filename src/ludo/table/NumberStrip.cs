namespace Ulvanta.Ludo.Table;

/// <summary>The local player's 24 numbers in a sliding strip: the current one marked, those used faded.</summary>
public sealed class NumberStrip : Node
{
    const float Side = 50, Pitch = 58;
    static readonly Skin Plain = new(Theme.Raised, 12) { Border = Theme.Line };
    static readonly Skin Current = new(Theme.Raised.Mix(Theme.Gold, 0.25f), 12) { Border = Theme.Gold, BorderWidth = 3 };

    readonly Row row = new() { Gap = Pitch - Side };
    readonly Label bonus = new("", Texts.Amount.Sized(24)) { Align = Align.Center };
    readonly Node bonusBox;

    public NumberStrip()
    {
        bonusBox = new Node(bonus.Fill()) { Background = Current }.Sized(Side).Hide();
        Clips = true;
        this.Sized(Pitch * 7, Side + 8).Add(row.At(Pitch * 3, 4), bonusBox.At(Pitch * 3, 4));
    }

    public void Fill(IReadOnlyList<int> numbers)
    {
        row.Clear();
        for (var i = 0; i < numbers.Count; i++)
        {
            row.Add(new Node(new Picture(DieArt.Face(numbers[i])).Fill(6)) { Name = $"number {i}", Background = Plain }.Sized(Side));
        }

        row.X = Pitch * 3;
    }

    /// <summary>Marks the number at <paramref name="index"/> and slides it to the middle, fading those before it.</summary>
    public void Highlight(int index)
    {
        bonusBox.Hide();
        for (var i = 0; i < row.Children.Count; i++)
        {
            var box = row.Children[i];
            box.Background = i == index ? Current : Plain;
            box.Opacity = i < index ? 0.3f : 1;
        }

        row.MoveTo(Pitch * 3 - Pitch * index, 4, 0.5f);
    }

    public void Used(int index)
    {
        if (index >= 0 && index < row.Children.Count) row.Children[index].FadeTo(0.3f, 0.3f);
    }

    /// <summary>A bonus value has a box of its own, over the strip.</summary>
    public void ShowBonus(int value)
    {
        bonus.Text = $"+{value}";
        bonusBox.Show();
    }
}
