/*
 * Lays out a game table at fixed positions: seats around the felt, two countdown dials, cards, a
 * spinner and the chips. The Seat helper fills a place and returns it, so the constructor can then
 * give it a turn, a status or a win. Banner and Celebration are public because the code that opens
 * the scene shows and dismisses them.
 */
namespace Ulvanta.Tour.Art;

/// <summary>A table with a seat in every state, the chips and the clocks.</summary>
sealed class TableSheet : Scene
{
    static readonly decimal[] Denominations = [1, 5, 10, 20, 50, 100, 200, 500, 1_000, 2_500, 5_000, 10_000];

    public TableSheet()
    {
        Background = Backdrops.Night;
        Add(new Picture(Felt.Green).Fill((60, 80, 60, 80)));

        Seat(0, "Guest4821", "12450.00", 640, 646).ShowTurn(22);
        Seat(1, "Meera", "8200.00", 76, 360).ShowTurn(7);
        Seat(2, "Harjit Singh Ahluwalia", "1502000000.00", 330, 96).ShowStatus("Waiting");
        Seat(3, "Sana", "940.00", 640, 96).IsWinner = true;
        var dropped = Seat(6, "रवि", "3140.00", 950, 96);
        dropped.Dimmed = true;
        dropped.ShowStatus("Dropped", Theme.BadText);
        // Nobody sits here, which shows the vacant seat; the next one has a name but no amount or
        // avatar.
        Add(new SeatView().CenteredAt(1204, 360));
        Add(new SeatView().CenteredAt(330, 646)).Sit("No picture");

        Add(new CountdownDial().CenteredAt(420, 236)).Show(9, 15);
        Add(new Row(new CardView("bpk", 84), new CardView(width: 84)) { Gap = 20 }.CenteredAt(640, 236));
        Add(new CountdownDial().CenteredAt(860, 236)).Show(2, 15);
        Add(new Spinner().CenteredAt(1000, 236));
        // Twelve chips of 62 with eleven gaps of 12 make a row 876 wide, so it reaches from 202 to
        // 1078.
        Add(new Row(Denominations.Select(value => new Picture(Chips.For(value)).Sized(62))) { Gap = 12 }.CenteredAt(640, 490));
        // Both exist by now, because property initializers run before the constructor's body.
        Add(Banner, Celebration);
    }

    public Banner Banner { get; } = new();

    public Celebration Celebration { get; } = new();

    /// <summary>
    /// Seats the player before setting the picture. The avatar is an index into Avatars.All and
    /// must lie within it.
    /// </summary>
    SeatView Seat(int avatar, string name, string amount, float x, float y)
    {
        var seat = Add(new SeatView().CenteredAt(x, y));
        seat.Sit(name, amount);
        seat.Avatar.Sprite = Avatars.All[avatar];
        return seat;
    }
}
