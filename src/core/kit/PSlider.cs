namespace Ulvanta.Core;

/// <summary>Shows a fraction. A derived slider gives it its look.</summary>
public abstract class PSlider : Node
{
    public event Action<float>? OnValueChanged;

    /// <summary>From 0 to 1.</summary>
    public float fillAmount { get; private set; }

    public virtual void SetFillAmount(float amount)
    {
        var before = fillAmount;
        SetValueWithoutNotify(amount);
        if (fillAmount != before) OnValueChanged?.Invoke(fillAmount);
    }

    public void AddAmount(float amount) => SetFillAmount(fillAmount + amount);

    public void SetValueWithoutNotify(float amount)
    {
        fillAmount = float.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, 1);
        ShowFill();
    }

    protected abstract void ShowFill();
}
