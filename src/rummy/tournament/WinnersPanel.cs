namespace Ulvanta.Rummy.Tournament;

/// <summary>
/// Who won what in a finished tournament: the first three on a podium, anyone after them in rows below. The window is as
/// tall as what it holds, so two winners do not sit in a mostly empty frame.
/// </summary>
sealed class WinnersPanel : Popup
{
    /// <summary>Beyond this many rows under the podium, they scroll rather than grow the window past the screen.</summary>
    const int RowsInSight = 4;

    const float RowHeight = 48;

    static readonly string[] Medals = ["noto:1st-place-medal", "noto:2nd-place-medal", "noto:3rd-place-medal"];

    /// <summary>How high each place's step stands, first to third.</summary>
    static readonly float[] Heights = [64, 44, 30];

    /// <summary>Each place's metal, first to third, on its step and its number.</summary>
    static readonly SKColor[] Metals = [Theme.Gold, new(0xFFC9D1E3), new(0xFFD99A5B)];

    static readonly Sprite[] Steps = [.. Metals.Select(metal => new Skin(Theme.Raised.Mix(metal, 0.2f), 10) { Border = metal, BorderWidth = 2 })];

    readonly Row podium = new() { Gap = 12, Align = Align.End, Justify = Align.Center };
    readonly Column rows = new() { Gap = 8 };
    readonly Node rest;
    readonly ListStatus status = new("No winners yet", "noto:trophy");
    readonly Node waiting;

    public WinnersPanel() : base("Winners")
    {
        PanelWidth = 560;
        rest = new Node(new ScrollView(rows).Fill());
        waiting = new Node(status) { MinSize = new Vector2(0, 180) };
        Body.Add(waiting, podium, rest);
    }

    public async Task Show(long id)
    {
        (podium.Visible, rest.Visible, waiting.Visible) = (false, false, true);
        podium.Clear();
        rows.Clear();
        status.ShowBusy();
        Open();
        var reply = await APIManager.Instance.TryGet<winResponse>(Configuration.GameTournamentPrizes + id);
        Present(reply?.winners ?? []);
    }

    void Present(List<Winner> winners)
    {
        status.ShowCount(winners.Count);
        waiting.Visible = winners.Count == 0;

        // The podium stands second, first, third, as a podium does; a place the list does not have stays empty.
        var placed = winners.Where(winner => winner.position is >= 1 and <= 3).GroupBy(winner => winner.position).ToDictionary(place => place.Key, place => place.First());
        podium.Add(new[] { 2, 1, 3 }.Where(placed.ContainsKey).Select(place => Place(placed[place])));
        podium.Visible = placed.Count > 0;

        var others = winners.Where(winner => !placed.ContainsValue(winner)).ToList();
        rows.Add(others.Select(Line));
        rest.Height = Math.Min(others.Count, RowsInSight) * (RowHeight + rows.Gap) - rows.Gap;
        rest.Visible = others.Count > 0;
    }

    static Column Place(Winner winner)
    {
        var place = winner.position - 1;
        var avatar = new AvatarView(place == 0 ? 68 : 56) { Ring = Metals[place] };
        avatar.Portrait.Load(PictureUrl.Profile(winner.profile_pic), Avatars.Unknown);
        var step = new Column(new Label($"#{winner.position}", Texts.Heading.In(Metals[place])).Aligned(Align.Center))
        {
            Background = Steps[place],
            Height = Heights[place],
            Justify = Align.Center,
            FillsWidth = true,
        };

        return new Column(
            Ui.Illustration(Medals[place], place == 0 ? 44 : 36),
            avatar,
            new Label(winner.user_name, Texts.Strong, TextFit.Ellipsis).Aligned(Align.Center),
            new Label(Money.Format(winner.amount), Texts.Amount, TextFit.Shrink).Aligned(Align.Center),
            step)
        { Gap = 6, Align = Align.Center, Width = 156 };
    }

    static Row Line(Winner winner) => new(
        Ui.Text($"#{winner.position}"),
        Ui.Text(winner.user_name, TextFit.Ellipsis).Grow(),
        Ui.Amount(Money.Format(winner.amount)))
    {
        Gap = 14,
        Padding = (14, 8),
        Background = Skins.Card,
        MinSize = new Vector2(0, RowHeight),
        Align = Align.Center,
    };
}
