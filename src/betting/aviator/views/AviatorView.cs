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

        var table = new Column(Strip, Flight, slots) { Gap = 12 };
        var body = new Row(Bets.Grow(), table.Wide(FlightView.Extent.X)) { Gap = 12, Align = Engine.Align.Stretch };
        Add(Header, body.Padded((16, 2, 16, 14)).Grow());
    }

    public GameHeader Header { get; } = new("Aviator");

    public BetListsView Bets { get; } = new();

    public CrashStrip Strip { get; } = new();

    public FlightView Flight { get; } = new();

    public BetSlotView FirstSlot { get; } = new(SlotRules.First);

    public BetSlotView SecondSlot { get; } = new(SlotRules.Second);

    public ReconnectOverlay Reconnecting { get; } = new();
}
