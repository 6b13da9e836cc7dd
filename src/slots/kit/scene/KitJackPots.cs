/*
 * Keeps three amount labels inside their plaques and rewrites them together from the controls'
 * jackpot values, once at construction and again on each Changed event; placing the plaques is
 * left to whoever reads them.
 */
namespace Ulvanta.Slots.Kit.Scene;

/// <summary>The three jackpots' amounts, on plaques over the machine.</summary>
public sealed class KitJackPots
{
    readonly SlotControls controls;
    readonly Label mini = Amount(), maxi = Amount(), mega = Amount();

    public KitJackPots(SlotControls controls)
    {
        this.controls = controls;
        Plaques = [Plaque("MINI", mini), Plaque("MAXI", maxi), Plaque("MEGA", mega)];
        controls.Changed += Refresh;
        // The labels start empty and Changed tells only of later changes, so the first amounts are
        // filled in here.
        Refresh();
    }

    public Node[] Plaques { get; }

    void Refresh() => (mini.Text, maxi.Text, mega.Text) =
        (PanelRules.Format(controls.MiniJackPot), PanelRules.Format(controls.MaxiJackPot), PanelRules.Format(controls.MegaJackPot));

    static Label Amount() => new("", Texts.Amount, TextFit.Shrink) { Name = "Jackpot" };

    static Node Plaque(string name, Label amount) =>
        new Row(new Label(name, Texts.Strong.In(Theme.Quiet)), amount) { Gap = 10, Height = 44, Padding = (16, 0, 16, 0), Width = 190, Background = KitArt.Plaque };
}
