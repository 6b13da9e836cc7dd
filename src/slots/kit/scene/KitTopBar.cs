/*
 * Builds two rows, one with the way out, title, level and balance, the other with the menu
 * buttons, and sets them side by side or one over the other as the window turns. The bar registers
 * itself with the scene, whose methods the buttons call. Level and progress events from the player
 * both lead to one refresh of the level text and its slider.
 */
namespace Ulvanta.Slots.Kit.Scene;

/// <summary>The way out, the title, the level, the balance, the menu and the settings with the sound switches.</summary>
public sealed class KitTopBar : Stack
{
    readonly List<Button> menu = [];
    readonly Label level = new("", Texts.Strong, TextFit.Shrink);
    readonly SimpleSlider progress = new();

    public KitTopBar(SlotKitScene scene) : base(vertical: false)
    {
        (Gap, Padding) = (10, (16, 0, 16, 0));
        scene.TopBar = this;
        var back = Ui.IconButton("lucide:arrow-left", "Back").OnTap(scene.Leave);
        var title = new Label("Crown Reels", Texts.Title, TextFit.Shrink);
        var levelBox = new Button(ButtonStyle.Bare, new Column(level, progress.Sized(130, 10)) { Gap = 4, Width = 130 }) { Name = "Level" }
            .OnTap(() => scene.Gui.ShowPopUp(() => new LevelXP_PU(scene.Player)));
        var wallet = new WalletPill { Format = text => PanelRules.Format(PanelRules.Coins(text)) };
        menu.Add(Menu("lucide:book-open", "Pay table", scene.ShowPayTable));
        menu.Add(Menu("lucide:calendar", "Daily rewards", scene.ShowDailyRewards));
        menu.Add(Menu("lucide:gift", "Chests", scene.ShowChests));
        menu.Add(Menu("lucide:shopping-bag", "Shop", scene.ShowShop));
        // Kept out of the menu list, so settings, like the back button, stay usable while
        // SetControlActivity has the others off.
        var settings = Menu("lucide:settings", "Settings", scene.ShowSettings);
        // Upright, the menu goes under the title and the balance.
        var first = Add(new Row(back, title, new Node().Grow(), levelBox, wallet) { Gap = 10, Height = 48 });
        var second = Add(new Row([.. menu, settings]) { Gap = 10, Height = 48 });
        WhenTurned(portrait =>
        {
            Vertical = portrait;
            first.Weight = portrait ? 0 : 1;
            second.Justify = portrait ? Align.Center : Align.End;
        });
        // Joins the list only after the second row has been filled from it: the level box is
        // switched with the menu but stays in the first row.
        menu.Add(levelBox);
        scene.Player.ChangeLevelProgressEvent += _ => ShowLevel(scene.Player);
        scene.Player.ChangeLevelEvent += (_, _, _) => ShowLevel(scene.Player);
        ShowLevel(scene.Player);
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var button in menu) button.Enabled = activity;
    }

    static Button Menu(string icon, string name, Action open) => Ui.IconButton(icon, name).OnTap(open);

    void ShowLevel(SlotPlayer player)
    {
        level.Text = $"Level {player.Level}";
        // Ends a slide still running, so that two tweens don't drive the bar at once; the new one
        // starts from the fill now shown.
        SimpleTween.Cancel(progress, false);
        SimpleTween.Value(progress, progress.fillAmount, player.LevelProgress / 100, 0.4f).SetOnUpdate(progress.SetFillAmount);
    }
}
