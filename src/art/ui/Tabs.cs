namespace Ulvanta.Art;

/// <summary>Pills of which one is chosen, the first to begin with. They scroll when they do not all fit.</summary>
public class Tabs : ScrollView
{
    readonly List<Button> pills = [];

    public Tabs(params IReadOnlyList<string> titles)
        : base(new Stack(vertical: false) { Gap = 10 }, vertical: false)
    {
        // The padding keeps shadows and focus rings from being cut off. The margin takes it back, to line up with neighbours.
        (Padding, Margin, ShowsBar, TakesKeys, Titles) = (6, -6, false, false, titles);
        Shown += RevealSelected;
    }

    public override bool Vertical { set => base.Vertical = ((Stack)Content).Vertical = value; }

    /// <summary>New titles start at the first.</summary>
    public IReadOnlyList<string> Titles
    {
        get;
        set
        {
            field = value;
            Content.Clear();
            pills.Clear();
            pills.AddRange(value.Select(Pill));
            Content.Add(pills);
            Selected = 0;
        }
    }

    /// <summary>The index of the chosen tab, or -1 for none.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value >= 0 && value < pills.Count ? value : -1;
            for (var i = 0; i < pills.Count; i++)
            {
                pills[i].Style = i == field ? Skins.GoldPill : Skins.OutlinePill;
                pills[i].Caption!.Color = i == field ? Theme.Ink : null;
            }

            RevealSelected();
        }
    }

    /// <summary>A tab's button, to hide or disable it.</summary>
    public Button this[int index] => pills[index];

    /// <summary>The player chose another tab. Setting <see cref="Selected"/> raises nothing.</summary>
    public event Action<int>? Changed;

    void RevealSelected()
    {
        if (IsShown && Selected >= 0 && (Selected > 0 || Offset > 0))
        {
            ScrollIntoView(pills[Selected]);
        }
    }

    Button Pill(string title, int index)
    {
        var pill = Ui.Button(Skins.OutlinePill, Texts.Strong with { Font = Fonts.SemiBold }, title).Tall(44).Padded((24, 0));
        pill.FocusRadius = Skin.Round;
        return pill.OnTap(() =>
        {
            if (index != Selected)
            {
                Selected = index;
                Changed?.Invoke(index);
            }
        });
    }
}
