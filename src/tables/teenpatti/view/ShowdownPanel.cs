namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>The two hands of the showdown side by side, the winner's rising and the loser's greyed.</summary>
sealed class ShowdownPanel : Node
{
    const float Rise = 100;

    readonly Half mine = new("My");
    readonly Half other = new("Other");

    public ShowdownPanel()
    {
        Interactive = false;
        Add(new Node { BackColor = Theme.Night.WithAlpha(150), Bleeds = true, Interactive = false }.Fill());
        Add(mine.CenteredAt(400, 360), Versus().CenteredAt(640, 360), other.CenteredAt(880, 360));
        this.Hide();
    }

    public void Open(string myName, AvatarView? myPicture, IReadOnlyList<string> myCards, string otherName, string otherPicture, IReadOnlyList<string> otherCards)
    {
        mine.Fill(myName, myCards);
        other.Fill(otherName, otherCards);
        other.Picture.Portrait.Load(PictureUrl.Profile(otherPicture), Avatars.Unknown);
        if (myPicture?.Sprite is { } sprite) mine.Picture.Sprite = sprite;
        (mine.X, other.X, Opacity) = (mine.X - 300, other.X + 300, 0);
        this.Show().FadeTo(1, 0.3f);
        mine.MoveTo(400 - mine.Size.X / 2, mine.Y, 0.4f);
        other.MoveTo(880 - other.Size.X / 2, other.Y, 0.4f);
    }

    /// <summary>The winner's half rises and the loser's falls and greys.</summary>
    public async Task Decide(bool iWon)
    {
        var (winner, loser) = iWon ? (mine, other) : (other, mine);
        loser.Grey();
        _ = winner.MoveTo(winner.X, winner.Y - Rise, 0.5f);
        await loser.MoveTo(loser.X, loser.Y + Rise, 0.5f);
    }

    public void Reset()
    {
        this.Hide();
        mine.CenteredAt(400, 360);
        other.CenteredAt(880, 360);
    }

    // A disc of its own, so that the pot under the dimmed table does not read through the letters.
    static Label Versus() =>
        new Label("VS", Texts.Title.Sized(44).In(Theme.Gold)) { Align = Align.Center, Background = Skins.Pill }.Sized(104);

    sealed class Half : Column
    {
        readonly Label name = new("", Texts.Strong, TextFit.Ellipsis) { Align = Align.Center, MaxSize = new(220, 30) };
        readonly CardView[] cards = [.. Enumerable.Range(0, 3).Select(_ => new CardView(width: 70))];

        public Half(string side)
        {
            (Align, Gap, Padding, Background) = (Align.Center, 8, 16, Skins.Dialog);
            Add(new Label(side, Texts.Quiet), Picture, name, new Row(cards) { Gap = 6 });
        }

        public AvatarView Picture { get; } = new(72);

        public void Fill(string player, IReadOnlyList<string> codes)
        {
            name.Text = player;
            for (var i = 0; i < cards.Length; i++) (cards[i].Code, cards[i].Tint) = (codes.ElementAtOrDefault(i)?.ToLowerInvariant(), SKColors.White);
        }

        public void Grey() { foreach (var card in cards) card.Tint = new SKColor(0xFF808080); }
    }
}
