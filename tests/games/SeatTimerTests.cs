/*
 * Sets the count on a fake table, lets the player's clock step, and reads what the timer has drawn
 * on the seat. `CountingTable` raises `Changed` on each new count, `ischaal` says whether the seat
 * has the turn, and `OnTurn` puts a timer into that state. The bar shows the part of 30 seconds
 * that is gone, but the kinds of timer differ in whether it glides and in what a count of 0 does.
 */
using Ulvanta.Games.Seated;

namespace Ulvanta.Tests.Games;

/// <summary>The seat timers on a small fake table that counts: they only draw the turn.</summary>
public sealed class SeatTimerTests : IDisposable
{
    readonly Player player = Player.Blank();
    readonly SeatView seat = new();

    public SeatTimerTests()
    {
        player.App.Audio.Start();
        player.Show(seat.At(100, 100));
        seat.Sit("Asha", "500");
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void At_a_betting_table_the_bar_glides_to_the_part_of_the_turn_gone_and_warns_in_three_colours()
    {
        var table = new CountingTable();
        var timer = OnTurn(new ChaalSlider(seat, table, isOwn: false));

        table.chaaltimer = 16;
        player.Step();
        player.Step();
        // With 16 s left, 14 / 30 = 0.467 is gone. After two steps the bar must have left 0 but
        // still be well short of that.
        Assert.InRange(timer.Fill, 0.01f, 14f / 30 - 0.05f);
        player.Wait(3);
        Assert.Equal(14f / 30, timer.Fill, 0.001f);

        (int Seconds, SKColor Color)[] colours = [(16, new(0, 255, 0, 128)), (15, new(255, 235, 4, 128)), (6, new(255, 235, 4, 128)), (5, new(255, 0, 0, 128))];
        // The counts sit on both sides of each limit: green down to 16, yellow from 15 to 6, red
        // from 5.
        Assert.All(colours, shade =>
        {
            table.chaaltimer = shade.Seconds;
            player.Step();
            Assert.Equal((shade.Seconds, shade.Color, true), (seat.Timer.SecondsLeft, seat.Timer.Color, seat.HasTurn));
        });
    }

    [Fact]
    public void A_count_of_0_hides_the_bar_while_the_turn_stays_and_the_next_count_goes_on_from_where_it_was()
    {
        var table = new CountingTable();
        var timer = OnTurn(new ChaalSlider(seat, table, isOwn: false));
        table.chaaltimer = 15;
        player.Wait(3);

        table.chaaltimer = 0;
        player.Step();
        // Only the display goes; the turn's flag stays up.
        Assert.Equal((false, true, 0), (seat.HasTurn, timer.ischaal, timer.timer));

        table.chaaltimer = 14;
        player.Step();
        Assert.True(seat.HasTurn);
        // The bar stood at 15 / 30 = 0.5 and now heads for 16 / 30. Starting again from empty
        // would put it far below 0.49.
        Assert.InRange(timer.Fill, 0.5f - 0.01f, 16f / 30);
    }

    [Fact]
    public void A_betting_turn_that_leaves_the_seat_clears_its_bar()
    {
        var table = new CountingTable();
        var mine = OnTurn(new ChaalSlider(seat, table, isOwn: true));
        table.chaaltimer = 30;
        player.Wait(1);
        Assert.True(seat.HasTurn);

        mine.ischaal = false;
        player.Step();
        mine.Halt();
        player.Step();
        Assert.Equal((false, 0, 0), (seat.HasTurn, mine.Fill, mine.timer));
    }

    [Fact]
    public void At_a_rummy_table_the_seconds_show_while_counted_and_a_count_of_0_hides_them_while_the_turn_stays()
    {
        var table = new CountingTable();
        var timer = OnTurn(ChaalSlider.AtRummyTable(seat, table, isOwn: true));
        table.chaaltimer = 12;
        player.Step();
        // One step is enough here: this timer jumps to its place, where the betting one glides.
        Assert.Equal((true, 12, 18f / 30), (seat.HasTurn, timer.timer, timer.Fill));

        table.chaaltimer = 0;
        player.Step();
        Assert.Equal((false, 0, true), (seat.HasTurn, timer.timer, timer.ischaal));
        table.chaaltimer = 11;
        player.Step();
        Assert.Equal((true, 11), (seat.HasTurn, timer.timer));

        timer.ischaal = false;
        player.Step();
        Assert.Equal((false, 0, 0), (seat.HasTurn, timer.timer, timer.Fill));
    }

    /// <summary>
    /// A timer without a player's id shows nothing, even with the turn's flag up. Once the id
    /// becomes "0" the flag ends up lowered as well, though the test never lowers it.
    /// </summary>
    [Fact]
    public void An_empty_seat_keeps_its_timer_off()
    {
        var table = new CountingTable();
        var timer = new ChaalSlider(seat, table, isOwn: true) { ischaal = true };
        table.chaaltimer = 20;
        player.Wait(1);
        Assert.False(seat.HasTurn);

        timer.id = "7";
        table.chaaltimer = 19;
        player.Wait(1);
        timer.id = "0";
        player.Wait(1);
        Assert.Equal((false, false), (seat.HasTurn, timer.ischaal));
    }

    [Theory]
    [InlineData(typeof(TPChaalSlider))]
    [InlineData(typeof(PokerChaalSlider))]
    public void The_watching_and_poker_timers_only_show_the_count(Type kind)
    {
        var table = new CountingTable();
        // Both kinds are built through the same three constructor arguments, so a change to either
        // signature shows only when the test runs.
        var timer = OnTurn((ChaalBar)Activator.CreateInstance(kind, seat, table, false)!);

        // 21 s left fill 9 / 30. At 0 the bar is full and stays visible, unlike in the betting and
        // rummy timers; only the end of the turn hides it.
        Assert.All([21, 1, 0], seconds =>
        {
            table.chaaltimer = seconds;
            player.Step();
            Assert.Equal((true, seconds, (30 - seconds) / 30f), (seat.HasTurn, seat.Timer.SecondsLeft, timer.Fill));
        });

        timer.ischaal = false;
        player.Step();
        Assert.False(seat.HasTurn);
    }

    /// <summary>
    /// Sets the id along with the flag, as a timer for an empty seat would stay off.
    /// </summary>
    static T OnTurn<T>(T timer) where T : ChaalBar
    {
        (timer.id, timer.ischaal) = ("7", true);
        return timer;
    }

    sealed class CountingTable : IChaalTable
    {
        public event Action? Changed;

        public int chaaltimer
        {
            get;
            set
            {
                // Stored before the event, so that listeners read the new count. Setting the same
                // count again still raises it.
                field = value;
                Changed?.Invoke();
            }
        }
    }
}
