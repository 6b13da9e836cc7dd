namespace Ulvanta.Betting.Aviator;

/// <summary>A slot's stake: typed, stepped or picked from the presets.</summary>
sealed class StakeEditor
{
    readonly SlotRules rules;
    readonly BetSlotView view;

    /// <summary>What "+" adds: the preset chosen last.</summary>
    int step;

    public StakeEditor(SlotRules rules, BetSlotView view)
    {
        (this.rules, this.view) = (rules, view);
        view.Plus.OnTap(plus);
        view.Minus.OnTap(minus);
        view.PresetChosen += fixedamount;
        view.StakeField.Changed += _ => view.ShowStake(Stake);
        fixedamount(rules.Unit);
    }

    /// <summary>Zero when the field is empty.</summary>
    public int Stake => int.TryParse(view.StakeField.Text, out var stake) ? stake : 0;

    void plus() => Set(SlotRules.Plus(Stake, step));

    void minus()
    {
        if (rules.Minus(Stake) is not { } lower) return;

        Set(lower);
        if (rules.MinusSetsStep) step = lower;
    }

    void fixedamount(int amount) => Set(step = amount);

    void Set(int stake)
    {
        view.StakeField.Text = Money.Plain(stake);
        view.ShowStake(stake);
    }
}
