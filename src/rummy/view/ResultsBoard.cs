/*
 * Shows the hands and scores at the end of a game on a panel over a dimmed table. Present stores
 * its data in shown, sets the title and emblem, and has ShowLines build one row per player.
 * Upright changes the panel's width, replaces the headings and calls ShowLines again, so a turn of
 * the window redraws the same result from shown. BuildRow and Headings both lay out their cells
 * through Line, which is what keeps the figures under their headings.
 */
using CardCode = Ulvanta.Games.Cards.CardCode;
using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>Everybody's cards and scores at the end of a game. It leaves the header free, so the player can go before the next.</summary>
sealed class ResultsBoard : Node
{
    /// <summary>The width of the card for which a strip's positions are meant.</summary>
    const float StripCardWidth = 60;

    /// <summary>The room that a strip has on the board, so that a widely spaced hand closes up rather than lose its last cards.</summary>
    const float StripRoom = 576;

    const float WideWidth = 1200;
    const float UprightWidth = 700;

    static readonly ParticleStyle Confetti =
        new(Chips.Coin, Lights.Sparkle(Theme.Gold)) { Size = 34, Speed = 520, Spread = 130, Life = 1.8f };

    static readonly Sprite WinnersRow = new Skin(Theme.Raised.Mix(Theme.Gold, 0.14f), 12) { Border = Theme.Gold, BorderWidth = 1.5f };

    readonly Picture emblem = new Picture().Sized(48);
    readonly Label title = new("", Texts.Title.Sized(30), TextFit.Ellipsis);
    readonly CardView jokertoshow = new(width: 40) { IsWild = true };
    readonly Label gameidtext = new("", Texts.Quiet, TextFit.Ellipsis);
    readonly Label countdownText = new("", Texts.Strong.Sized(18).In(Theme.Gold));
    readonly Column resultcontent = new() { Gap = 6 };
    readonly Particles confetti = new(Confetti, capacity: 60) { Interactive = false };
    readonly Column panel;
    /// <summary>
    /// Upright destroys this row and puts a new one in its place, so the field can't be readonly.
    /// </summary>
    Row headings = Headings(upright: false);
    bool upright;
    (IReadOnlyList<ResultLine> Lines, ResultLine? Own, string Joker, ResultsLook Look)? shown;

    public ResultsBoard()
    {
        (BlocksInput, Bleeds, BackColor) = (true, true, Theme.Night.WithAlpha(170));
        // The headings must stay second in this column, because Upright inserts their replacement
        // at index 1.
        panel = new Column(
            new Row(emblem, title.Grow(), new Label("Joker", Texts.Quiet), jokertoshow) { Gap = 14, Height = 56 },
            headings,
            resultcontent,
            new Row(gameidtext.Grow(), countdownText) { Height = 32 })
        {
            Background = Skins.Dialog,
            Padding = (24, 14, 24, 10),
            Gap = 6,
            Width = WideWidth,
        };
        this.Fill((0, GameHeader.Tall, 0, 0)).Hide().Add(confetti.Sized(700, 0).Pin(Anchors.Center, 0, -90), panel.Centered());
    }

    /// <summary>
    /// Present blanks this text, so a count has to be set after Present to be seen.
    /// </summary>
    public string Countdown { set => countdownText.Text = value; }

    /// <summary>Upright, the board narrows to the window and each player's cards go on a line of their own under the figures.</summary>
    public void Upright(bool value)
    {
        // The constructor builds the wide form while upright is false, so a first call with false
        // has nothing to change.
        if (upright == value) return;
        (upright, panel.Width) = (value, value ? UprightWidth : WideWidth);
        headings.Destroy();
        panel.Insert(1, headings = Headings(upright));
        ShowLines();
    }

    /// <param name="own">The player's line, unless the player only watched.</param>
    public void Present(IReadOnlyList<ResultLine> lines, ResultLine? own, string joker, string gameId, ResultsLook look)
    {
        // Null when no line is marked as won; the title then reads "Game over".
        var winner = lines.FirstOrDefault(line => line.Outcome == Outcome.Won);
        title.Text = winner is null ? "Game over" : winner == own ? "You won!" : $"{winner.User.name} wins";
        // The null check matters for a watcher: with no winner, winner and own are both null and
        // would compare equal, which would show the trophy.
        emblem.Sprite = Illustrations.Get(winner is not null && winner == own ? "noto:trophy" : "noto:chequered-flag");
        (jokertoshow.Code, Countdown) = (joker, "");
        ShowGameId(gameId);

        // ShowLines reads its data from this field alone, so it must be set first.
        shown = (lines, own, joker, look);
        ShowLines();
        if (own is { Outcome: Outcome.Won }) confetti.Burst(60);
        (Visible, panel.Opacity, panel.Y) = (true, 0, 24);
        // The panel was just set transparent and 24 down; it now fades in while it rises to 4
        // above the centre.
        panel.FadeTo(1, 0.25f);
        panel.MoveTo(0, -4, 0.35f).Eased(Ease.OutCubic);
    }

    void ShowLines()
    {
        // The window can turn before any game has ended, and then there is nothing to draw.
        if (shown is not var (lines, own, joker, look)) return;
        // Five or more players get narrower cards, which also makes their rows lower: a strip is
        // 84 high for a width of 54, and 70 for a width of 44.
        var cardWidth = lines.Count <= 4 ? 54 : 44;
        resultcontent.Clear();
        resultcontent.Add(lines.Select(line => BuildRow(line, line == own, CardCode.GetCardRank(joker), cardWidth, look, upright)));
    }

    /// <summary>
    /// Wide, the strip of cards is a cell of the row; upright, it goes below the figures in a
    /// column. A line that is neither won nor lost is tagged as dropped.
    /// </summary>
    static Node BuildRow(ResultLine line, bool isOwn, int wildcardrank, float cardWidth, ResultsLook look, bool upright)
    {
        var (user, won) = (line.User, line.Outcome == Outcome.Won);
        var avatar = new AvatarView(52) { Ring = won ? Theme.Gold : Theme.Line };
        avatar.Portrait.Load(PictureUrl.Profile(user.profile_pic), Avatars.Unknown);
        var name = new Column(new Label(user.name, Texts.Strong, TextFit.Ellipsis), new Label("You", Texts.Quiet) { Visible = isOwn });
        var badge = line.Outcome switch
        {
            Outcome.Won => Ui.Tag("Winner", Theme.Gold),
            Outcome.Lost => Ui.Tag("Lost", Theme.BadText),
            _ => Ui.Tag("Dropped", Theme.Quiet),
        };
        // Max throws on an empty list of numbers, so a line without cards takes zero.
        var farthest = line.Cards.Count == 0 ? 0 : line.Cards.Max(card => card.X);
        // Card positions are scaled by the card's width, then squeezed if the last card would pass
        // StripRoom. At width 54 the plain scale is 0.9. With the farthest card at 500 it stays
        // 0.9; at 720 it would end at 648 + 54 = 702, so the scale drops to 522 / 720 = 0.725 and
        // the card ends at 576.
        var step = farthest == 0 ? cardWidth / StripCardWidth : MathF.Min(cardWidth / StripCardWidth, (StripRoom - cardWidth) / farthest);
        // A joker rank of zero or less marks no card as wild, even if a card's own rank equals it.
        var strip = new Node(line.Cards.Select(card => new CardView(card.Code, cardWidth)
        {
            IsWild = wildcardrank > 0 && CardCode.GetCardRank(card.Code ?? "") == wildcardrank,
        }.At(MathF.Round(card.X * step), 4)))
        { Height = MathF.Round(cardWidth * 1.4f) + 8, Clips = true, Padding = (4, 0) };

        var figures = Line(
            new Row(avatar, name.Grow()) { Gap = 10 },
            badge,
            upright ? null : strip,
            Value(user.score, !look.ColoursScore ? Theme.Text : won ? Theme.Good : Theme.BadText),
            look.ShowsWin ? Value(user.win, won ? Theme.Gold : Theme.Text) : Value(ResultsLook.NoWin, Theme.Quiet),
            Value(ResultsLook.Total(user.total), Theme.Text));
        var plate = won ? WinnersRow : Skins.Card;
        // Height was set when the strip was made, so Value can't fail here. The row is 88 high for
        // cards of width 54, and 74 for width 44.
        if (!upright) return figures.Tall(strip.Height!.Value + 4).On(plate);
        strip.Margin = (8, 0, 8, 0);
        return new Column(figures.Tall(60), strip) { Padding = (0, 0, 0, 6) }.On(plate);
    }

    /// <summary>
    /// Leaves out the cards heading exactly when BuildRow leaves out the cards cell; the two must
    /// agree or the columns shift.
    /// </summary>
    static Row Headings(bool upright) =>
        Line(Heading("Player"), Heading("Result"), upright ? null : Heading("Cards"), Figure("Score"), Figure("Win"), Figure("Total")).Tall(24);

    /// <summary>Without the cards, the player's name takes their room.</summary>
    static Row Line(Node player, Node result, Node? cards, Node score, Node win, Node total) =>
        new([
            cards is null ? player.Grow() : player.Wide(170), result.Wide(92), .. cards is null ? Array.Empty<Node>() : [cards.Grow()],
            score.Wide(48), win.Wide(84), total.Wide(72)])
        {
            Gap = 12,
            Padding = (12, 0, 20, 0),
        };

    static Label Heading(string text) => new(text, Texts.Small.In(Theme.Quiet));

    static Label Figure(string text) => Heading(text).Aligned(Align.End);

    /// <summary>
    /// The columns for figures have fixed widths, so a long amount shrinks to fit.
    /// </summary>
    static Label Value(string text, SKColor color) => new Label(text, Texts.Amount.In(color), TextFit.Shrink).Aligned(Align.End);

    /// <summary>Every snapshot names the game, so the label is right whenever the board is shown.</summary>
    public void ShowGameId(string gameId) => gameidtext.Text = $"Game_ID: {gameId}";
}
