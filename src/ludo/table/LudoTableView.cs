/*
 * Builds the table's nodes and offers the small presentations that the game script awaits, such as
 * the countdown, the tie-break announcement and emojis. It holds no rules: buttons are exposed for
 * others to wire, and values to show are passed in. Panel positions depend on two pieces of state,
 * the place list for the screen's orientation and the number of board turns, and both the layout
 * callback and TurnBoard combine them in the same way. SetUp chooses which of the mode's displays
 * are visible.
 */
using Ulvanta.Ludo.Profile;
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Table;

/// <summary>The table: the board between four seat panels, the bar above, the number strip below, and the table's dialogs.</summary>
public sealed class LudoTableView : Node
{
    /// <summary>
    /// Buttons, EmojiChosen and PlayEmoji all use the index in this list, so 2 means the thumbs-up
    /// everywhere. Reordering it changes what a given index shows.
    /// </summary>
    public static readonly IReadOnlyList<string> Emoji = ["noto:grinning-face", "noto:face-with-tears-of-joy", "noto:thumbs-up", "noto:fire", "noto:angry-face", "noto:crying-face"];

    /// <summary>Where each screen corner's panel stands: bottom left, top left, top right, bottom right.</summary>
    static readonly Vector2[] PanelPlaces = [new(40, 462), new(40, 86), new(978, 86), new(978, 462)];

    /// <summary>The same corners upright: two panels above the board and two below it.</summary>
    static readonly Vector2[] UprightPanelPlaces = [new(40, 950), new(40, 116), new(418, 116), new(418, 950)];

    readonly Label clock = new("05:00", Texts.Amount.Sized(22));
    readonly Label movesLeft = new("24", Texts.Amount.Sized(22));
    readonly Label countdown = new("5", Texts.Title.Sized(96)) { Align = Align.Center };
    readonly Node countdownBox;
    readonly Label tieTitle = new("TIE BREAKER", Texts.Title.Sized(30)) { Align = Align.Center };
    /// <summary>
    /// Kept together with turned, so that a change of orientation keeps the board's rotation and a
    /// rotation uses the current orientation's places.
    /// </summary>
    Vector2[] places = PanelPlaces;
    int turned;

    /// <summary>
    /// Board, Strip, Panels, Banner and Results have initialisers, which run before this body, so
    /// they can be used here from the start.
    /// </summary>
    public LudoTableView(LudoProfile profile)
    {
        Backdrop = Backdrops.Tinted(new SKColor(0xFF0F6E68));
        // Added in control order, which lets callers find a panel by using its control as the
        // index.
        for (var control = 0; control < 4; control++) Panels.Add(new SeatPanel(control).At(PanelPlaces[control].X, PanelPlaces[control].Y));

        BackButton = Ui.IconButton("lucide:arrow-left", "Back");
        Help = Ui.IconButton("lucide:circle-help", "Help");
        Rotate = Ui.IconButton("lucide:rotate-cw", "Rotate");
        EmojiButton = new Button(Skins.OutlinePill, Ui.Illustration("noto:grinning-face", 26).Centered()) { Name = "Emoji", FocusRadius = Skin.Round }.Sized(44);
        for (var colour = 0; colour < 4; colour++)
        {
            var dot = new Picture(Skins.Flat(LudoArt.Colours[colour])).Sized(24).Centered();
            // The switch's place in this list is the scheme number it selects, so the order must
            // stay that of LudoArt.Colours.
            ColourSwitches.Add(new Button(Skins.OutlinePill, dot) { Name = Capitalised(LudoArt.ColourNames[colour]), FocusRadius = Skin.Round }.Sized(40));
        }

        ClockPill = new Row(Ui.Icon("lucide:timer", 20, Theme.Gold), clock) { Gap = 8, Padding = (16, 0), Background = Skins.Pill }.Tall(44);
        MovesPill = new Row(new Label("Moves left", Texts.Quiet), movesLeft) { Gap = 8, Padding = (16, 0), Background = Skins.Pill }.Tall(44);
        var bar = new Row([BackButton, Help, new Label("LUDO", Texts.Title), new Spacer(), ClockPill, MovesPill, new Spacer(), .. ColourSwitches, Rotate, EmojiButton])
        {
            Gap = 10,
            Padding = (16, 10),
        }.FillWidth();

        // Starts hidden, as the tie-break box does; CountDown shows it and hides it again.
        countdownBox = new Column(new Label("The game starts in", Texts.Heading) { Align = Align.Center }, countdown)
        {
            Gap = 4,
            Padding = 30,
            Background = Skins.Dialog,
        }.Wide(340).Centered().Hide();

        TieBreaker = new Column(tieTitle, Ui.Note("Level scores: the token furthest along its path decides.")) { Gap = 6, Padding = 18, Background = Skins.Dialog }
            .Wide(420).Pin(Anchors.Top, 0, 74).Hide();

        LeaveButton = Ui.Danger("Leave the game").Named("Leave");
        QuitButton = Ui.Secondary("Quit without a loss").Named("Quit game");
        Settings = new SettingsPanel(profile, LeaveButton, QuitButton);
        EmojiPanel = new Popup("Send an emoji") { PanelWidth = 460 };
        var emojiRow = new Row { Gap = 10 };
        for (var i = 0; i < Emoji.Count; i++)
        {
            // A copy for each round, since the tap handlers would otherwise share the loop's
            // variable and report the list's length.
            var index = i;
            // The event is read when the button is tapped, so listeners added after construction
            // are reached too.
            emojiRow.Add(new Button(Skins.Choice, Ui.Illustration(Emoji[i], 40).Centered()) { Name = $"emoji {i}" }.Sized(58).OnTap(() => EmojiChosen?.Invoke(index)));
        }

        EmojiPanel.Body.Add(emojiRow);
        HelpPanel = new Popup("How to play") { PanelWidth = 560 };
        HelpText = HelpPanel.Body.Add(Ui.Note(""));
        InfoPanel = new Popup("") { PanelWidth = 460 };
        InfoText = InfoPanel.Body.Add(Ui.Note(""));

        Strip.Pin(Anchors.Bottom, 0, -8);
        // Lays the table out for the orientation. Panels are placed directly here, whereas
        // TurnBoard slides them.
        WhenTurned(portrait =>
        {
            places = portrait ? UprightPanelPlaces : PanelPlaces;
            Board.At(portrait ? 80 : 360, portrait ? 340 : 72);
            // The places run clockwise from the bottom left. After one turn control 0 stands at
            // place 1, top left, and control 3 wraps round to place 0.
            foreach (var panel in Panels) panel.At(places[(panel.Control + turned) % 4].X, places[(panel.Control + turned) % 4].Y);
        });
        this.Fill().Add([Board, Strip, .. Panels, bar, TieBreaker, Banner.Pin(Anchors.Center, 0, -40), countdownBox, Results, Settings, EmojiPanel, HelpPanel, InfoPanel]);
        DieButton.PrepareFaces(Stage);
        TokenView.PreparePictures(Stage);
        SeatPanel.PrepareGlows(Stage);
    }

    public Sprite Backdrop { get; }

    /// <summary>
    /// Its corners are numbered like the panels' controls, so board and panels have to be turned by
    /// the same count.
    /// </summary>
    public BoardView Board { get; } = new();

    public NumberStrip Strip { get; } = new();

    /// <summary>By seat control, which is also the board corner.</summary>
    public List<SeatPanel> Panels { get; } = [];

    public Button BackButton { get; }

    public Button Help { get; }

    public Button Rotate { get; }

    public Button EmojiButton { get; }

    public List<Button> ColourSwitches { get; } = [];

    public Node ClockPill { get; }

    public Node MovesPill { get; }

    public Banner Banner { get; } = new();

    public Node TieBreaker { get; }

    public ResultBoard Results { get; } = new();

    public SettingsPanel Settings { get; }

    /// <summary>Leaves a game that is being played, as a loss.</summary>
    public Button LeaveButton { get; }

    /// <summary>Leaves without counting a loss.</summary>
    public Button QuitButton { get; }

    public Popup EmojiPanel { get; }

    public Popup HelpPanel { get; }

    public Label HelpText { get; }

    public Popup InfoPanel { get; }

    public Label InfoText { get; }

    /// <summary>
    /// Carries an index into Emoji, not the picture's name.
    /// </summary>
    public event Action<int>? EmojiChosen;

    /// <summary>
    /// Whole minutes and the seconds left over, two digits each: 299 gives 04:59. The caller keeps
    /// the value from going below zero.
    /// </summary>
    public void ShowClock(int seconds) => clock.Text = $"{seconds / 60:00}:{seconds % 60:00}";

    public void ShowMovesLeft(int moves) => movesLeft.Text = $"{moves}";

    /// <summary>
    /// The clock belongs to Dice games and the strip with its moves count to Number games; in any
    /// other mode all three are hidden.
    /// </summary>
    public void SetUp(LudoMode mode)
    {
        ClockPill.Visible = mode == LudoMode.Dice;
        MovesPill.Visible = Strip.Visible = mode == LudoMode.Number;
    }

    /// <summary>Turns the board and lets each panel follow its corner round the screen.</summary>
    public void TurnBoard(int turns)
    {
        Board.Turn(turns);
        // Remembered for the layout callback, which would otherwise put the panels back at their
        // unturned corners when the orientation changes.
        turned = turns;
        foreach (var panel in Panels)
        {
            // The count must not be negative, because the remainder, and with it the index, could
            // then be negative too.
            panel.MoveTo(places[(panel.Control + turns) % 4], 0.1f);
        }
    }

    /// <summary>
    /// Shows each number for one second, then 0 for half a second, and shrinks away in another
    /// half: from 5 that makes six seconds. With zero or less the loop is skipped and only the
    /// ending plays.
    /// </summary>
    public async Task CountDown(int from)
    {
        countdownBox.Show();
        // The closing animation leaves the scale at 0, so without this a second countdown would
        // stay invisible.
        countdownBox.Scale = 1;
        for (var left = from; left > 0; left--)
        {
            countdown.Text = $"{left}";
            await this.Wait(1);
        }

        countdown.Text = "0";
        await this.Wait(0.5f);
        await countdownBox.ScaleTo(0, 0.5f);
        countdownBox.Hide();
    }

    public void BeginTieBreak()
    {
        // AnnounceTieBreak overwrites this title, so it is put back for each tie-break.
        tieTitle.Text = "TIE BREAKER";
        TieBreaker.Show();
    }

    /// <summary>Names the winner of the tie-break, or the tie, on the banner.</summary>
    public async Task AnnounceTieBreak(bool tie, string winner)
    {
        // The winner's name is used only when there is no tie, so a caller may pass an empty one
        // with a tie.
        tieTitle.Text = tie ? "TIE" : $"{winner} GETS +5 POINTS";
        await Banner.Show(tieTitle.Text, 4.3f, tie ? Banner.Blue : Banner.Green);
    }

    /// <summary>An emoji pops up over a seat's picture and goes after a little over two seconds.</summary>
    public async Task PlayEmoji(int emoji, int control)
    {
        // Takes the control, not the seat. The panel's position is read once, so a picture already
        // showing does not follow a panel that moves.
        var panel = Panels[control];
        var picture = Add(Ui.Illustration(Emoji[emoji], 64).CenteredAt(panel.Position + new Vector2(53, 50)));
        picture.Scale = 0;
        // Grows from nothing in 0.25 seconds and then stays for 1.95, which gives 2.2 in all.
        await picture.ScaleTo(1.2f, 0.25f).Eased(Ease.OutBack);
        await this.Wait(1.95f);
        // Each call adds a picture of its own, so it has to be removed here or they would pile up
        // on the table.
        picture.Destroy();
    }

    /// <summary>
    /// Needs a name of at least one letter, as it reads the first character.
    /// </summary>
    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
