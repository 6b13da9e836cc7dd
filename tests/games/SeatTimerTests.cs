using Ulvanta.Games.Seated;

namespace Ulvanta.Tests.Games;

/// <summary>The seat timers on small fake tables, which write down what the timers ask of them.</summary>
public sealed class SeatTimerTests : IDisposable
{
    const string Drawn = "RS_7";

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
        Assert.InRange(timer.Fill, 0.01f, 14f / 30 - 0.05f);
        player.Wait(3);
        Assert.Equal(14f / 30, timer.Fill, 0.001f);

        (int Seconds, SKColor Color)[] colours = [(16, new(0, 255, 0, 128)), (15, new(255, 235, 4, 128)), (6, new(255, 235, 4, 128)), (5, new(255, 0, 0, 128))];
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
        Assert.Equal((false, true, 0), (seat.HasTurn, timer.ischaal, timer.timer));

        table.chaaltimer = 14;
        player.Step();
        Assert.True(seat.HasTurn);
        Assert.InRange(timer.Fill, 0.5f - 0.01f, 16f / 30);
    }

    [Fact]
    public void A_betting_turn_that_leaves_the_seat_clears_its_bar_once_and_asks_nothing_of_the_table()
    {
        var table = new CountingTable();
        var mine = OnTurn(new ChaalSlider(seat, table, isOwn: true));
        var ended = 0;
        mine.TurnEnded += () => ended++;
        table.chaaltimer = 30;
        player.Wait(1);
        Assert.True(seat.HasTurn);

        mine.ischaal = false;
        player.Step();
        mine.Halt();
        player.Step();
        Assert.Equal((false, 0, 0, 1, 0), (seat.HasTurn, mine.Fill, mine.timer, ended, table.Calls.Count));
    }

    public static TheoryData<int, string?, string[], string[]> Expiries => new()
    {
        { 13, null, [], [] },
        { 14, null, [$"discard {Drawn}"], [] },
        { 14, "BP_K", ["finishno"], [$"discard {Drawn}", "hide declare"] },
        { 14, Drawn, ["destroy desk card", "finishno"], [$"discard {Drawn}", "hide declare"] },
    };

    [Theory]
    [MemberData(nameof(Expiries))]
    public void When_the_players_rummy_turn_ends_a_drawn_card_still_held_leaves_the_hand(int cards, string? onDesk, string[] atOnce, string[] later)
    {
        var table = new RummyTable { CardsInHand = cards, drawnard = Drawn, finishdeskcard = onDesk };
        var timer = OnTurn(new ChaalSlider(seat, table, isOwn: true));
        table.chaaltimer = 12;
        player.Wait(1);
        Assert.Equal((12, 18f / 30, true), (timer.timer, timer.Fill, timer.start));
        Assert.Equal(["hints True"], table.Calls);
        table.Calls.Clear();

        timer.ischaal = false;
        player.Step();
        Assert.Equal(["hints False", .. atOnce], table.Calls);
        Assert.False(seat.HasTurn);

        player.Wait(0.6f);
        Assert.Equal(["hints False", .. atOnce, .. later], table.Calls);
    }

    [Fact]
    public void A_status_refresh_that_moves_the_turn_on_ends_it_as_time_would_and_a_halt_ends_it_quietly()
    {
        var table = new RummyTable { CardsInHand = 14, drawnard = Drawn };
        ISeatTimer timer = new ChaalSlider(seat, table, isOwn: true) { id = "7" };
        var ended = 0;
        timer.TurnEnded += () => ended++;

        timer.StartChaal(delay: 1, isBot: false);
        table.chaaltimer = 20;
        player.Wait(0.5f);
        Assert.False(seat.HasTurn);
        player.Wait(1);
        Assert.Equal((true, 20), (seat.HasTurn, timer.timer));

        table.Refresh(timer.StopChaal);
        player.Step();
        Assert.Equal((false, 1), (seat.HasTurn, ended));
        Assert.Contains($"discard {Drawn}", table.Calls);

        table.Calls.Clear();
        timer.StartChaal(delay: 0, isBot: false);
        player.Wait(1);
        table.Refresh(timer.Halt);
        player.Wait(1);
        Assert.Equal((false, 1, 0), (seat.HasTurn, ended, timer.timer));
        Assert.DoesNotContain($"discard {Drawn}", table.Calls);
    }

    [Fact]
    public void Another_players_rummy_turn_ends_with_their_discard_and_leaves_the_players_hand_alone()
    {
        var table = new RummyTable { CardsInHand = 14, drawnard = Drawn };
        var timer = OnTurn(new ChaalSlider(seat, table, isOwn: false));
        var ended = 0;
        timer.TurnEnded += () => ended++;
        table.chaaltimer = 9;
        player.Wait(1);

        timer.ischaal = false;
        player.Wait(1);
        timer.ischaal = true;
        table.chaaltimer = 0;
        player.Wait(1);
        timer.ischaal = false;
        player.Wait(1);

        Assert.Equal((1, 0), (ended, table.Calls.Count));
    }

    [Fact]
    public void An_empty_seat_keeps_its_timer_off()
    {
        var table = new CountingTable();
        var timer = new ChaalSlider(seat, table, isOwn: true) { ischaal = true };
        table.chaaltimer = 20;
        player.Wait(1);
        Assert.Equal((false, 0), (seat.HasTurn, table.Calls.Count));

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
        var timer = OnTurn((ChaalBar)Activator.CreateInstance(kind, seat, table, false)!);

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

    static T OnTurn<T>(T timer) where T : ChaalBar
    {
        (timer.id, timer.ischaal) = ("7", true);
        return timer;
    }

    class CountingTable : IChaalTable
    {
        public event Action? Changed;

        public List<string> Calls { get; } = [];

        public int chaaltimer
        {
            get;
            set
            {
                field = value;
                Changed?.Invoke();
            }
        }

        /// <summary>A new snapshot: the table tells its timers what it says, then that it has come.</summary>
        public void Refresh(Action marking)
        {
            marking();
            Changed?.Invoke();
        }
    }

    sealed class RummyTable : CountingTable, IChaalRummyTable
    {
        public int CardsInHand { get; set; }

        public string? drawnard { get; set; }

        public string? finishdeskcard { get; set; }

        public void DestroyFinishDeskCard() => Calls.Add("destroy desk card");

        public void finishno() => Calls.Add("finishno");

        public void AutoDiscardCard(string? card) => Calls.Add($"discard {card}");

        public void HideDeclareDialogue() => Calls.Add("hide declare");

        public void ShowTurnHints(bool shown) => Calls.Add($"hints {shown}");
    }
}
