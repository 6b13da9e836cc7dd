/*
 * Builds the screen that the table lists share: a header, a poster with fanned cards, a seat
 * selector and the rows node handed in by the caller. It loads nothing itself. Picking a tab
 * raises SeatsChosen, and the owner answers by refilling the rows and by showing or hiding Retry.
 * The static helpers make the cells and buttons for the owner's columns.
 */
namespace Ulvanta.Rummy.Lists;

/// <summary>What tells one list screen from another: its words, and the cards fanned out above them.</summary>
sealed record ListFace(string Title, string Motto, string Rules, IReadOnlyList<string> Cards);

/// <summary>A list screen: the game's poster beside, or above, the seat selector and the tables.</summary>
sealed class TableListView : Node
{
    const float PosterWidth = 380;

    static readonly string[] Seats = ["2", "6"];

    readonly Column side;

    public TableListView(ListFace face, Node rows)
    {
        Header = new GameHeader(face.Title);
        var selector = new Tabs([.. Seats.Select(seats => $"{seats} Players")]);
        // Tabs and values come from the same array, so index 1 gives "6". Subscribers get the bare
        // number that the request needs, not the tab's label.
        selector.Changed += index => SeatsChosen?.Invoke(Seats[index]);

        var poster = Poster(face);
        // Retry starts hidden and takes its place beside the selector only once the owner shows it
        // after a failed load.
        var tables = Ui.Panel(new Row(Ui.Heading("Choose a table").Grow(), Retry.Hide(), selector) { Gap = 16 }, rows.Grow());
        side = new Column(poster) { Gap = 16 };
        var body = new Stack(vertical: false, side, tables.Grow()) { Gap = 20, Align = Align.Stretch };
        Add(body.Fill((20, GameHeader.Tall + 4, 20, 20)), Header);
        // Upright, the side column drops its fixed width and the poster is held at 340 high.
        // Sideways, the column is 380 wide and the poster takes the height left over by whatever
        // else stands in it.
        WhenTurned(portrait =>
        {
            (body.Vertical, side.Width) = (portrait, portrait ? null : PosterWidth);
            (poster.Weight, poster.Height) = portrait ? (0, 340) : (1, (float?)null);
        });
    }

    public event Action<string>? SeatsChosen;

    public GameHeader Header { get; }

    public Button Retry { get; } = Ui.Link("Try again", "lucide:refresh-cw");

    public static Button PlayButton() => Ui.Primary("Play").Sized(112, 44);

    public static Node Stake(string amount) => new Row(new Picture(Chips.Coin).Sized(24), Ui.Amount(amount).Grow()) { Gap = 8, Weight = 1 };

    public static Node Count(string icon, string count) =>
        new Row(Ui.Icon(icon, 18, Theme.Quiet), Ui.Text(count, TextFit.Shrink).Grow()) { Gap = 8, Weight = 1 };

    /// <summary>
    /// Adds to the side column on each call, so call it once per screen.
    /// </summary>
    public void OfferPrivateTables(Action create, Action join) => side.Add(Ui.Panel(
        new Column(Ui.Heading("Play with friends"), Ui.Note("Your own table, at your own boot.")),
        new Row(Ui.Secondary("Create", "lucide:plus").Grow().OnTap(create), Ui.Secondary("Join", "lucide:key-round").Grow().OnTap(join))
        {
            Gap = 12,
        }));

    static Column Poster(ListFace face)
    {
        var fan = new Node(face.Cards.Select((code, index) =>
        {
            // Distance from the middle of the fan. Five cards give -2 to 2, so the first is turned
            // -22 degrees, 76 to the left and 16 lower than the middle one. Dividing by 2f keeps
            // the halves that an even number of cards needs.
            var fromMiddle = index - (face.Cards.Count - 1) / 2f;
            return new CardView(code, 100) { Rotation = 11 * fromMiddle }.Pin(Anchors.Top, 38 * fromMiddle, 4 * fromMiddle * fromMiddle);
        }));
        return new Column(
            fan.Tall(180),
            new Label(face.Motto, Texts.Title.Sized(24) with { Shadow = true }, TextFit.Shrink).Aligned(Align.Center),
            new Label(face.Rules, Texts.Body, TextFit.Wrap).Aligned(Align.Center))
        {
            Background = Felt.Table(Theme.Felt.Darken(0.12f), Theme.FeltEdge, cornerRadius: 40),
            Padding = (42, 30),
            Justify = Align.Center,
            Gap = 8,
        };
    }
}
