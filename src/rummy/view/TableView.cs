/*
 * Builds the table's pieces, stacks them and switches them between the wide and upright layouts.
 * The constructor adds the pieces in drawing order and hooks Arrange to the turning of the window;
 * Arrange then passes the current TableShape to the pieces that lay themselves out and places the
 * rest itself. A caller drives a game through BeginGame, EndGame and Reset, and listens to
 * InviteRequested and the dialogs' buttons. The fact labels and the code button are single nodes
 * that move between the header and the facts row.
 */
using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>Everything on a rummy table's screen, back to front.</summary>
sealed class TableView : Node
{
    const float OfflineDim = 0.42f;

    readonly Label gameId = Fact();
    readonly Label game = new("", Texts.Strong.Sized(18));
    readonly Label boot = Fact();
    readonly Label connectiontext = Ui.Tag("Disconnected", Theme.Bad).Hide();
    readonly Button code = Ui.Button(Skins.OutlinePill, Texts.Strong.In(Theme.Gold), "", "lucide:copy").Named("Invite").Tall(44).Hide();
    readonly ReconnectOverlay offline = new();
    readonly Picture felt = new(Felt.Table(Theme.Felt, Theme.FeltEdge, cornerRadius: 180));

    /// <summary>Upright, the table's facts leave the narrow header for a line of their own under it.</summary>
    readonly Row facts = new() { Gap = 12, Height = 40, Justify = Ulvanta.Engine.Align.Center };

    /// <summary>
    /// Starts as the wide shape because the constructor puts the labels in the header, so a first
    /// Arrange with Wide doesn't count as a turn.
    /// </summary>
    TableShape shape = TableShape.Wide;

    public TableView()
    {
        // The hand needs the piles, and an initializer can't read another instance property, so it
        // is made here, after Piles exists.
        Hand = new HandView(Piles);
        CardView.PrepareFaces(HandLayout.CardWidth, PilesView.CardWidth);
        Header.Wallet.Format = TableRules.HeaderWallet;
        Header.Content.Add(gameId, game, boot, connectiontext);
        Header.Actions.Add(code, Refresh);
        code.MaxSize = new Vector2(240, 44);
        code.Caption!.Fit = TextFit.Shrink;
        code.OnTap(() => InviteRequested?.Invoke());
        Start.Invite.OnTap(() => InviteRequested?.Invoke());
        // Yes closes this dialog at once; the Yes buttons of the other two get no handler in this
        // class.
        LeaveDialog.Yes.OnTap(LeaveDialog.Close);

        // Later pieces are drawn over earlier ones. The header comes after the results and the
        // offline overlay so that it stays above both, and the dialogs come last to cover
        // everything.
        Add(
            felt.Fill(shape.Felt),
            Start.CenteredAt(640, 376),
            Seats.Fill(),
            Piles.Fill().Hide(),
            Prompt,
            Ticks,
            Actions,
            Hand.Fill(),
            Results,
            offline,
            Header,
            facts.Sized(Scene.PortraitSize.X, 40).Pin(Anchors.Top, 0, GameHeader.Tall).Hide(),
            FoldDialog,
            declaredialogue,
            LeaveDialog);
        // Comes last because Arrange uses the hand and the pieces added above.
        WhenTurned(portrait => Arrange(portrait ? TableShape.Tall : TableShape.Wide));
    }

    public event Action? InviteRequested;

    public GameHeader Header { get; } = new();

    public Button Refresh { get; } = Ui.IconButton("lucide:refresh-cw", "Refresh cards");

    public StartPanel Start { get; } = new();

    public SeatsView Seats { get; } = new();

    public PilesView Piles { get; } = new();

    public PromptLine Prompt { get; } = new();

    public HandView Hand { get; }

    public Ticks Ticks { get; } = new();

    public ActionBar Actions { get; } = new();

    public ResultsBoard Results { get; } = new();

    public Question FoldDialog { get; } = new(
        "Drop this game?", "noto:white-flag", "You give up your hand and take the points for a drop. You keep your seat for the next game.",
        "Keep playing", Ui.Danger("Yes, drop"));

    public Question declaredialogue { get; } = new(
        "Declare?", "noto:trophy", "All 13 cards are in sequences and sets. Declare to show them and finish the game.",
        "Not yet", Ui.Primary("Declare"));

    public Question LeaveDialog { get; } = new(
        "Leave the table?", "noto:door", "You are in the middle of a game. Leaving now counts as a drop.", "Stay", Ui.Danger("Leave"));

    /// <summary>While the table is cut off, the moves that would be sent are dimmed and take no clicks.</summary>
    public bool IsOffline
    {
        // Write-only: the state lives in the pieces. The prompt is muted rather than hidden, so
        // its text returns when the connection does.
        set
        {
            offline.Visible = connectiontext.Visible = value;
            (Actions.Interactive, Actions.Opacity, Prompt.IsMuted) = (!value, value ? OfflineDim : 1, value);
        }
    }

    /// <summary>
    /// An id of "" or "0" hides the label; "42" shows as "#42".
    /// </summary>
    public void ShowFacts(string id, string title, string bootValue) =>
        (gameId.Text, gameId.Visible, game.Text, boot.Text) = ($"#{id}", id is not ("" or "0"), title, bootValue);

    /// <summary>Only a private table has a code.</summary>
    public void ShowCode(string tableCode) => (Start.Code, code.Text, code.Visible) = (tableCode, $"Code {tableCode}", tableCode != "");

    public void BeginGame()
    {
        (Start.Visible, Piles.Visible, Piles.Opacity) = (false, true, 0);
        Piles.FadeTo(1, 0.3f);
    }

    /// <summary>
    /// Leaves the piles and the prompt as they are; Reset clears them.
    /// </summary>
    public void EndGame()
    {
        Start.Hide();
        LeaveDialog.Close();
    }

    /// <summary>
    /// Hides the last result and clears the piles; an empty advice leaves the prompt with nothing
    /// to show.
    /// </summary>
    public void Reset()
    {
        Results.Hide();
        Piles.Reset();
        Prompt.Say("");
        FoldDialog.Close();
    }

    /// <summary>Stands every piece where this shape wants it; the pieces, and what they do, are the same in both.</summary>
    void Arrange(TableShape next)
    {
        // Has to be worked out before shape is overwritten. The places below are set on each call,
        // but the labels change parent only on a real turn.
        var turned = !ReferenceEquals(next, shape);
        shape = next;
        var upright = shape.Upright;
        felt.Fill(shape.Felt);
        Start.CenteredAt(shape.Start).Upright(upright);
        Seats.Arrange(shape);
        Piles.Arrange(shape);
        Hand.Arrange(shape);
        // Only the width follows the shape; the height limit is kept.
        Prompt.CenteredAt(shape.Prompt).MaxSize = new Vector2(shape.PromptWidth, Prompt.MaxSize.Y);
        // Only the tall shape sets places for the ticks and the buttons. In the wide one both are
        // left at (0, 0), so they are pinned to the bottom corners instead.
        if (upright)
        {
            Ticks.CenteredAt(shape.Ticks);
            Actions.CenteredAt(shape.Actions);
        }
        else
        {
            Ticks.Pin(Anchors.BottomLeft, 24, -28);
            Actions.Pin(Anchors.BottomRight, -24, -24);
        }

        Actions.Upright(upright);
        Results.Upright(upright);
        if (!turned) return;

        // The same nodes are moved, not copied, so ShowFacts and ShowCode need not know the shape.
        if (upright) facts.Add(gameId, game, boot, connectiontext, code);
        else
        {
            Header.Content.Add(gameId, game, boot, connectiontext);
            // Puts the code button back just before Refresh, as in the constructor. The index is
            // looked up rather than fixed, so it holds whatever else stands in the row.
            Header.Actions.Insert(Header.Actions.Children.ToList().IndexOf(Refresh), code);
        }

        facts.Visible = upright;
    }

    static Label Fact() => new("", Texts.Body.Sized(17).In(Theme.Quiet), TextFit.Ellipsis) { MaxSize = new Vector2(130, 44) };
}
