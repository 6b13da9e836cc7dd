/*
 * Builds the dashboard's whole tree once, in the constructor, and offers its buttons and fields
 * for DashboardController to wire. The mode panel, the fee lobby and the online panel share the
 * area under the bar, and the controller shows one by hiding the others. The Show methods only
 * write values into labels and styles, so the view keeps no profile data or choice of its own.
 * Fees, FeeButtons and the prize labels run in the same order and are matched by index.
 */
using Ulvanta.Ludo.Online;
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Dashboard;

/// <summary>The first screen of ludo: the player's profile and chips along the top, then the modes, or the fees of one.</summary>
public sealed class DashboardView : Node
{
    /// <summary>
    /// The order matters: each fee's position finds its button and prize label, and the first entry
    /// is the fee of the tutorial game opened at launch.
    /// </summary>
    public static readonly IReadOnlyList<int> Fees = [50, 100, 250, 500, 1000, 5000];

    /// <summary>
    /// The mode text is at once the card's caption, its name, its key in ModeButtons and the
    /// argument of ChooseMode, which compares it with "ONLINE". Changing it for display changes the
    /// lookup too.
    /// </summary>
    static readonly (string Mode, string Picture, string Blurb)[] ModeCards =
    [
        ("CLASSIC", "noto:game-die", "Bring all four tokens home first"),
        ("DICE", "noto:stopwatch", "Five minutes: the best score wins"),
        ("NUMBER", "noto:input-numbers", "The same 24 numbers for everyone"),
        ("ONLINE", "noto:globe-with-meridians", "Sit at a table with others"),
    ];

    readonly Label chips = new("0", Texts.Amount.Sized(22), TextFit.Shrink);
    readonly Label played = new("0", Texts.Strong), won = new("0", Texts.Strong), lost = new("0", Texts.Strong);
    readonly Label name = new("", Texts.Heading, TextFit.Ellipsis);
    readonly Label lobbyTitle = new("", Texts.Title.Sized(34));
    readonly Grid fees = new(3) { Gap = new Vector2(18), CellWidth = 270, CellHeight = 150 };
    /// <summary>
    /// One label for each entry of Fees, in that order; the constructor fills the list and
    /// ShowPlayers writes the texts.
    /// </summary>
    readonly List<Label> prizes = [];

    public DashboardView()
    {
        Backdrop = Backdrops.Tinted(new SKColor(0xFF0F6E68));
        Home = Ui.IconButton("lucide:house", "Home");
        BackButton = Ui.IconButton("lucide:arrow-left", "Back").Hide();
        Avatar = new AvatarView(56);
        AvatarButton = new Button(ButtonStyle.Bare, Avatar.Centered()) { Name = "Avatar", FocusRadius = Skin.Round }.Sized(60);
        EditName = Ui.IconButton("lucide:pencil", "Edit name", 36);
        SaveName = Ui.IconButton("lucide:check", "Save name", 36).Hide();
        NameField = Inputs.Field("Your name").Wide(220).Hide();
        NameField.MaxLength = 20;
        Store = Ui.IconButton("lucide:plus", "Store", 36);
        Settings = Ui.IconButton("lucide:settings", "Settings");
        Info = Ui.IconButton("lucide:info", "About");
        PassAndPlay = Ui.Secondary("Pass & Play", "lucide:users");

        var chipsPill = new Row(new Picture(Chips.Coin).Sized(28), chips.Wide(110), Store) { Gap = 8, Padding = (12, 0, 4, 0), Background = Skins.Pill }.Tall(48);
        // Sets a caption over a label that is kept as a field, so ShowStatistics can change the
        // number without rebuilding the row.
        Node Stat(string caption, Label value) => new Column(new Label(caption, Texts.Quiet) { Align = Align.Center }, value.Aligned(Align.Center)) { Gap = 0 }.Wide(74);
        var stats = new Row(Stat("Played", played), Stat("Won", won), Stat("Lost", lost)) { Padding = (8, 4), Background = Skins.Pill };
        // The label and the field for the name sit side by side, as do the edit and save buttons;
        // Editing shows one of each pair.
        var profileSide = new Row(Home, BackButton, AvatarButton, name.Wide(200), NameField, EditName, SaveName) { Gap = 12 };
        var chipsSide = new Row(stats, chipsPill, Info, Settings) { Gap = 12 };
        // Pushes the profile and the chips to opposite ends of a lying bar. A standing bar has no
        // use for it, so it is hidden there.
        var gap = new Spacer();
        var bar = new Stack(vertical: false, profileSide, gap, chipsSide)
        {
            Gap = 12,
            Padding = (20, 12),
        }.FillWidth();

        // Upright, the chips and statistics go under the profile, and the modes and fees take fewer columns.
        var modes = new Grid(4) { Gap = new Vector2(20), CellWidth = 240, CellHeight = 290 };
        // Turned upright, the four modes go from one row to two, and the six fees from two rows of
        // three to three rows of two. The reward text moves down from 80 to 150 to clear the
        // taller bar.
        WhenTurned(portrait =>
        {
            (bar.Vertical, gap.Visible, chipsSide.Justify) = (portrait, !portrait, portrait ? Align.Center : Align.Start);
            (modes.Columns, fees.Columns) = (portrait ? 2 : 4, portrait ? 2 : 3);
            RewardWait.Pin(Anchors.TopRight, -24, portrait ? 150 : 80);
        });
        foreach (var (mode, picture, blurb) in ModeCards)
        {
            var card = new Button(Skins.Choice, new Column(
                Ui.Illustration(picture, 96).Centered(),
                new Label(mode, Texts.Title.Sized(28)) { Align = Align.Center },
                new Label(blurb, Texts.Quiet, TextFit.Wrap) { Align = Align.Center })
            {
                Gap = 12,
                Padding = 20,
                Justify = Align.Center,
            }.Fill())
            { Name = mode }.Sized(240, 290);
            // Add throws on a repeated key, so two cards cannot share a mode name.
            ModeButtons.Add(mode, card);
            modes.Add(card);
        }

        ModePanel = new Column(new Label("Choose how to play", Texts.Title.Sized(34)) { Align = Align.Center }, modes) { Gap = 28, Align = Align.Center }.Pin(Anchors.Center, 0, 30);

        TwoPlayers = PlayerButton(2);
        FourPlayers = PlayerButton(4);
        // Label and button are added in the same pass, which keeps their indexes equal to that of
        // the fee.
        foreach (var fee in Fees)
        {
            var prize = new Label("", Texts.Quiet.Sized(17)) { Align = Align.Center };
            prizes.Add(prize);
            // All these buttons have the caption "Play", so the fee in the name is what tells them
            // apart.
            var play = Ui.Primary("Play").Named($"Play {fee}");
            FeeButtons.Add(play);
            fees.Add(new Column(
                new Row(new Picture(Chips.Coin).Sized(28), new Label($"Entry {fee}", Texts.Strong.Sized(20))) { Gap = 8, Justify = Align.Center },
                prize,
                play.FillWidth())
            {
                Gap = 10,
                Padding = 16,
                Background = Skins.Card,
            });
        }

        LobbyPanel = new Column(
            lobbyTitle.Aligned(Align.Center),
            new Row(TwoPlayers, FourPlayers, PassAndPlay) { Gap = 14, Justify = Align.Center },
            fees.Centered())
        {
            Gap = 20,
            Align = Align.Center,
        }.Pin(Anchors.Center, 0, 40).Hide();

        this.Fill().Add(bar, RewardWait, ModePanel, LobbyPanel, Online.Fill().Hide());
        // Has to come last: it styles both player buttons and writes to a prize label for each
        // fee, and before the loop above that list is empty. Two players matches the controller's
        // starting count.
        ShowPlayers(2);
    }

    public Sprite Backdrop { get; }

    public Button Home { get; }

    /// <summary>
    /// Created with the property and not in the constructor body, so it exists before the turning
    /// handler pins it. RewardCountdown decides its text and whether it is visible.
    /// </summary>
    public Label RewardWait { get; } = new("", Texts.Quiet);

    public Button BackButton { get; }

    public AvatarView Avatar { get; }

    public Button AvatarButton { get; }

    public Button EditName { get; }

    public TextField NameField { get; }

    public Button SaveName { get; }

    /// <summary>The name gives way to the field while it is edited.</summary>
    public void Editing(bool on) => (name.Visible, EditName.Visible, NameField.Visible, SaveName.Visible) = (!on, !on, on, on);

    public Button Store { get; }

    public Button Settings { get; }

    public Button Info { get; }

    /// <summary>
    /// Filled from ModeCards; the controller goes through the pairs and passes each key to
    /// ChooseMode.
    /// </summary>
    public Dictionary<string, Button> ModeButtons { get; } = [];

    public Node ModePanel { get; }

    public Node LobbyPanel { get; }

    public OnlineLobbyView Online { get; } = new();

    public Button TwoPlayers { get; }

    public Button FourPlayers { get; }

    public Button PassAndPlay { get; }

    public List<Button> FeeButtons { get; } = [];

    public void ShowChips(int value) => chips.Text = $"{value}";

    public void ShowName(string value) => name.Text = value;

    public void ShowStatistics((int Played, int Won, int Lost) statistics) =>
        (played.Text, won.Text, lost.Text) = ($"{statistics.Played}", $"{statistics.Won}", $"{statistics.Lost}");

    public void ShowMode(LudoMode mode) => lobbyTitle.Text = mode.Name();

    /// <summary>The chosen count of players stands out, and each fee shows what its game pays.</summary>
    public void ShowPlayers(int players)
    {
        // Both styles are set on each call, so the button chosen before loses its highlight.
        TwoPlayers.Style = players == 2 ? Skins.Chosen : Skins.Choice;
        FourPlayers.Style = players == 4 ? Skins.Chosen : Skins.Choice;
        // The prize is the sum of all entries with nothing held back: a fee of 100 shows "Win 200"
        // for two players and "Win 400" for four.
        for (var i = 0; i < Fees.Count; i++) prizes[i].Text = $"Win {Fees[i] * players}";
    }

    /// <summary>
    /// Starts in the plain style; the highlight comes from ShowPlayers alone.
    /// </summary>
    static Button PlayerButton(int players) =>
        new Button(Skins.Choice, new Row(Ui.Icon("lucide:users", 22), new Label($"{players} Players", Texts.Strong)) { Gap = 8, Justify = Align.Center }.Fill())
        {
            Name = $"{players} Players",
        }.Sized(170, 52);
}
