namespace Ulvanta.Slots.Kit.Controls;

/// <summary>
/// The spin button. A click spins; held for two seconds it asks for auto spin instead, and pressed while auto spin runs it
/// asks for auto spin to stop.
/// </summary>
public sealed class SpinButtonBehavior : Button
{
    const float HoldSeconds = 2;

    readonly Label autoText = new("", Texts.Small.In(Theme.Ink), TextFit.Shrink);
    bool holdFired;

    public SpinButtonBehavior(SlotControls slotControls, bool holdForAuto = true)
        : base(Skins.GoldPill)
    {
        (this.slotControls, this.holdForAuto, Name) = (slotControls, holdForAuto, "Spin");
        Add(new Column(new Label("SPIN", Texts.Title.Sized(30).In(Theme.Ink)).Aligned(Align.Center), autoText.Aligned(Align.Center)) { Gap = 0 }.Centered());
        StateChanged += Pressed;
        slotControls.ChangeAutoStateEvent += _ => ShowText();
        ShowText();
    }

    public SlotControls slotControls { get; }

    public bool holdForAuto { get; }

    /// <summary>True asks for auto spin, false asks it to stop.</summary>
    public event Action<bool>? TrySetAutoEvent;

    public event Action? ClickEvent;

    public string AutoText => autoText.Text;

    protected override void OnClick()
    {
        if (holdFired) holdFired = false;
        else ClickEvent?.Invoke();
    }

    void Pressed()
    {
        if (!IsPressed) return;
        holdFired = false;
        if (slotControls.Auto)
        {
            holdFired = true;
            TrySetAutoEvent?.Invoke(false);
            return;
        }

        if (!holdForAuto) return;
        var since = Stage.Time;
        this.Run(async () =>
        {
            while (IsPressed)
            {
                if (Stage.Time - since >= HoldSeconds)
                {
                    holdFired = true;
                    TrySetAutoEvent?.Invoke(true);
                    return;
                }

                await this.NextFrame();
            }
        });
    }

    void ShowText() => autoText.Text = slotControls.Auto ? "AUTO" : holdForAuto ? "Hold for AutoSpin" : "";
}
