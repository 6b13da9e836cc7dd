namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// Panels shown one at a time, slid sideways into place by Prev and Next or, when <see cref="autoScroll"/>, every
/// <see cref="changeTime"/> seconds. A row of markers tells which panel shows and how many there are.
/// </summary>
public sealed class GuiSlider : Node
{
    readonly List<GuiSlide> slides;
    float sinceChange;

    public GuiSlider(params IEnumerable<GuiSlide> slides)
    {
        this.slides = [.. slides];
        if (this.slides.Count == 0) throw new ArgumentException("A slider needs at least one slide.", nameof(slides));
        Clips = true;
        Markers = new Row { Gap = 10, Interactive = false };
        foreach (var slide in this.slides)
        {
            slide.Slider = this;
            Add(slide.Fill());
            Markers.Add(slide.navi);
        }

        this.EveryFrame(seconds =>
        {
            // The player's own paging restarts the wait, so a page they turned to is not taken away at once.
            sinceChange += seconds;
            if (autoScroll && sinceChange >= changeTime) Next();
        });
        Show(0, 0);
    }

    public IReadOnlyList<GuiSlide> Slides => slides;

    public bool autoScroll { get; init; }

    /// <summary>Seconds between two automatic pages.</summary>
    public float changeTime { get; init => field = Math.Max(0.5f, value); } = 5;

    /// <summary>Seconds that a move takes.</summary>
    public float speed { get; init; } = 0.35f;

    public EaseAnim easeSlide { get; init; } = EaseAnim.EaseOutCubic;

    public int Current { get; private set; }

    /// <summary>The slides' markers, for the caller to place.</summary>
    public Row Markers { get; }

    /// <summary>The slide now shown.</summary>
    public event Action<int>? Changed;

    public void Next() => Show(Current + 1, 1);

    public void Prev() => Show(Current - 1, -1);

    /// <summary>Shows a slide, coming in from the side its place in the row is on.</summary>
    public void Show(int index) => Show(index, Math.Sign(Wrap(index) - Current));

    static int Wrap(int index, int count) => (index % count + count) % count;

    int Wrap(int index) => Wrap(index, slides.Count);

    void Show(int index, int direction)
    {
        index = Wrap(index);
        sinceChange = 0;
        var (leaving, coming) = (slides[Current], slides[index]);
        foreach (var slide in slides) SimpleTween.Cancel(slide, OnComplete: true);
        if (index != Current && direction != 0)
        {
            var width = Size.X;
            coming.Visible = true;
            SimpleTween.Move(coming, new Vector2(direction * width, 0), Vector2.Zero, speed).SetEase(easeSlide);
            SimpleTween.Move(leaving, Vector2.Zero, new Vector2(-direction * width, 0), speed).SetEase(easeSlide)
                .AddCompleteCallBack(() => (leaving.Visible, leaving.Position) = (leaving == slides[Current], Vector2.Zero));
        }

        Current = index;
        for (var i = 0; i < slides.Count; i++)
        {
            if (i != index && direction == 0) slides[i].Visible = false;
            slides[i].SetCurrent(i == index);
        }

        coming.Visible = true;
        Changed?.Invoke(index);
    }
}

/// <summary>One panel of a <see cref="GuiSlider"/>, with its marker in the slider's row.</summary>
public class GuiSlide : Node
{
    static readonly Sprite On = Skins.Flat(Theme.Gold), Off = Skins.Flat(Theme.Quiet.WithOpacity(0.45f));

    public GuiSlide(params IEnumerable<Node> content) : base(content) => navi = new Node { Background = Off }.Sized(10);

    /// <summary>The slide's marker: lit while the slide shows.</summary>
    public Node navi { get; }

    public bool IsCurrent { get; private set; }

    /// <summary>True when the slide comes into view, false when it leaves.</summary>
    public event Action<bool>? SetCurrentEvent;

    internal GuiSlider? Slider { get; set; }

    public void Prev() => Slider?.Prev();

    public void Next() => Slider?.Next();

    internal void SetCurrent(bool current)
    {
        navi.Background = current ? On : Off;
        navi.Sized(current ? 26 : 10, 10);
        if (current == IsCurrent) return;
        IsCurrent = current;
        SetCurrentEvent?.Invoke(current);
    }
}
