namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>
/// The two hands of the showdown side by side, in one box that stays in the middle of the felt, clear of every seat and its
/// cards: the winner's half is crowned and the loser's greyed, and nothing moves over the table.
/// </summary>
sealed class ShowdownPanel : Node
{
    static readonly Skin Plain = new(Theme.Raised.WithAlpha(0), 14) { Border = Theme.Line };
    static readonly Skin Crowned = new(Theme.Gold.WithAlpha(28), 14) { Border = Theme.Gold, BorderWidth = 2 };

    readonly Half mine = new("You");
    readonly Half other = new("Opponent");
    readonly Row box;

    /// <summary>The free middle of the felt, between the seats around it.</summary>
    SKRect room;

    public ShowdownPanel()
    {
        Interactive = false;
        box = new Row(mine, Versus(), other) { Gap = 10, Padding = 6, Align = Align.Center, Background = Skins.Dialog };
        Add(box);
        this.Hide();
    }

    /// <summary>The names that the two halves carry: the player's own, then the opponent's.</summary>
    public (string Mine, string Other) Names => (mine.PlayerName, other.PlayerName);

    public void Open(string myName, AvatarView? myPicture, IReadOnlyList<string> myCards, string otherName, string otherPicture, IReadOnlyList<string> otherCards)
    {
        mine.Fill(myName, myCards);
        other.Fill(otherName, otherCards);
        other.Picture.Portrait.Load(PictureUrl.Profile(otherPicture), Avatars.Unknown);
        if (myPicture?.Sprite is { } sprite) mine.Picture.Sprite = sprite;
        box.CenteredAt(room.MidX, room.MidY);
        (Opacity, box.Scale) = (0, 0.92f);
        this.Show().FadeTo(1, 0.3f);
        box.ScaleTo(1, 0.3f);
    }

    /// <summary>Stands the box in the middle of this room; upright, each half puts its player above the cards, to stay narrow.</summary>
    public void Arrange(SKRect room, bool upright)
    {
        this.room = room;
        box.CenteredAt(room.MidX, room.MidY);
        mine.Vertical = other.Vertical = upright;
    }

    /// <summary>The winner's half is crowned, with a beat, and the loser's cards grey.</summary>
    public async Task Decide(bool iWon)
    {
        var (winner, loser) = iWon ? (mine, other) : (other, mine);
        loser.Grey();
        winner.Crown();
        winner.Scale = 1.06f;
        await winner.ScaleTo(1, 0.5f);
    }

    public void Reset()
    {
        this.Hide();
        mine.Settle();
        other.Settle();
    }

    // A disc of its own, so that the pot under the box does not read through the letters.
    static Label Versus() =>
        new Label("VS", Texts.Title.Sized(30).In(Theme.Gold)) { Align = Align.Center, Background = Skins.Pill }.Sized(60);

    sealed class Half : Row
    {
        readonly Label side;
        readonly Label name = new("", Texts.Strong.Sized(15), TextFit.Ellipsis) { Align = Align.Center, MaxSize = new(100, 24) };
        readonly Label crown = Ui.Tag("WINNER", Theme.Gold);
        readonly CardView[] cards = [.. Enumerable.Range(0, 3).Select(_ => new CardView(width: PlayerPlace.CardWidth))];

        public Half(string caption)
        {
            side = new Label(caption, Texts.Small.In(Theme.Quiet)) { Align = Align.Center };
            (Align, Gap, Padding, Background) = (Align.Center, 10, (10, 6), Plain);
            var who = new Column(side, Picture, name) { Align = Align.Center, Gap = 1, Width = 100 };
            Add(who, new Column(new Row(cards) { Gap = 4 }, crown) { Align = Align.Center, Gap = 4 });
            crown.Opacity = 0;
        }

        public AvatarView Picture { get; } = new(40);

        public string PlayerName => name.Text;

        public void Fill(string player, IReadOnlyList<string> codes)
        {
            name.Text = player;
            for (var i = 0; i < cards.Length; i++) (cards[i].Code, cards[i].Tint) = (codes.ElementAtOrDefault(i)?.ToLowerInvariant(), SKColors.White);
        }

        public void Crown() => (crown.Opacity, Background) = (1, Crowned);

        public void Grey() { foreach (var card in cards) card.Tint = new SKColor(0xFF808080); }

        public void Settle() => (crown.Opacity, Background, Scale) = (0, Plain, 1);
    }
}
