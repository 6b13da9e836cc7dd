namespace Ulvanta.Betting.Aviator;

/// <summary>The table: the lists of bets on the left, and beside them the last crashes, the sky and the two slots.</summary>
sealed class AviatorView : Column
{
    const float OfflineDim = 0.42f;

    public AviatorView()
    {
        var avatar = new AvatarView(44);
        SpriteManager.Instance.WatchProfileImage(avatar, picture => avatar.Sprite = picture);
        var name = new Label(Configuration.GetName(), Texts.Strong, TextFit.Ellipsis) { MaxSize = new Vector2(200, 44) };
        Header.Actions.Add(avatar, name.Spaced((0, 0, 8, 0)));

        // The card covers the sky; the slots stay in view but dimmed, since without the pushes no bet or cash-out can be judged.
        (Reconnecting.Bleeds, Reconnecting.Margin) = (false, 0);
        Flight.Add(Reconnecting);
        var slots = new Row(FirstSlot.Grow(), SecondSlot.Grow()) { Gap = 12 };
        Reconnecting.Shown += () => (Flight.Waiting.Opacity, slots.Interactive, slots.Opacity) = (0, false, OfflineDim);
        Reconnecting.Hidden += () => (Flight.Waiting.Opacity, slots.Interactive, slots.Opacity) = (1, true, 1);

        var sky = new Node(Flight).Sized(FlightView.Extent.X, FlightView.Extent.Y);
        var table = new Column(Strip, sky, slots) { Gap = 12 };
        var body = new Row(Bets.Grow(), table.Wide(FlightView.Extent.X)) { Gap = 12, Align = Engine.Align.Stretch };
        Add(Header, body.Padded((16, 2, 16, 14)).Grow());

        // Upright: the last crashes, the sky shrunk to the width, the two slots one above the other, and the bets under them.
        WhenTurned(portrait =>
        {
            var scale = portrait ? UprightWidth / FlightView.Extent.X : 1;
            (body.Vertical, slots.Vertical, table.Width, Flight.Pivot, Flight.Scale) = (portrait, portrait, portrait ? null : FlightView.Extent.X, Anchors.TopLeft, scale);
            sky.Sized(FlightView.Extent.X * scale, FlightView.Extent.Y * scale);
            if (portrait) body.Add(Bets);
            else body.Insert(0, Bets);

            // The card over the sky keeps its own size, so that its words stay as large as elsewhere.
            (portrait ? sky : Flight).Add(Reconnecting.Fill());
        });
    }

    /// <summary>The width of the sky in an upright window.</summary>
    const float UprightWidth = 688;

    public GameHeader Header { get; } = new("Aviator");

    public BetListsView Bets { get; } = new();

    public CrashStrip Strip { get; } = new();

    public FlightView Flight { get; } = new();

    public BetSlotView FirstSlot { get; } = new(SlotRules.First);

    public BetSlotView SecondSlot { get; } = new(SlotRules.Second);

    public ReconnectOverlay Reconnecting { get; } = new();
}
