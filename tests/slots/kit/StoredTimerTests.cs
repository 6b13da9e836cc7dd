/*
 * Checks timers that keep their state in a store between runs of the game, a countdown of game
 * time, and a random generator. The stored-timer tests share one pattern: build a controller on
 * the common store and clock, let time go by, then build another on the same two and read what it
 * took over. Run moves the clock and updates the controller minute by minute, while a bare
 * clock.Advance is time in which no controller was updated.
 */
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Ulvanta.Slots.Kit.Timers;

namespace Ulvanta.Tests.Slots.Kit;

/// <summary>A restart is a new controller on the same store; the clock is stepped a minute at a time, as frames would see it.</summary>
public sealed class StoredTimerTests
{
    readonly PreferenceStore store = new();
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void A_timer_goes_on_after_a_restart_from_its_invariant_keys_and_ends_once()
    {
        // The last four numbers are days, hours, minutes and seconds, so the timer lasts 90
        // minutes. It is updated at 40 minutes and continued 20 minutes later, and the 30 left
        // show that time without an update counts too.
        var first = GlobalTimer.New(store, clock, NullLogger.Instance, "bonus", 0, 1, 30, 0);
        clock.Advance(TimeSpan.FromMinutes(40));
        first.Update();
        Assert.Equal("2030-03-04T12:40:00.0000000Z", store.Get("bonus_lastTick"));
        Assert.True(DateTime.TryParse(store.Get("bonus_endTick"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));

        clock.Advance(TimeSpan.FromMinutes(20));
        var again = GlobalTimer.Continue(store, clock, NullLogger.Instance, "bonus")!;
        var ends = 0;
        again.TimePassedEvent += (_, _) => ends++;
        Assert.Equal(TimeSpan.FromMinutes(30), again.Rest);

        // The end falls at the 30th of these 45 updates; the other 15 show that the event is not
        // raised again. Ending also takes the timer out of the store, so there is nothing left to
        // continue.
        Run(again.Update, TimeSpan.FromMinutes(45));
        Assert.Equal((1, true), (ends, again.IsTimePassed));
        Assert.False(GlobalTimer.Exist(store, "bonus"));
        Assert.Null(GlobalTimer.Continue(store, clock, NullLogger.Instance, "bonus"));
    }

    [Fact]
    public void The_daily_reward_counts_days_across_restarts_and_a_long_absence_starts_the_run_again()
    {
        var reward = Restarted(startFromZero: true);
        Assert.Equal((0, 1), (reward.RewardDay, reward.NextRewardDay));
        reward.ApplyReward();

        Run(reward.Update, TimeSpan.FromHours(10));
        // Ten hours into the day no reward is due, hence -1. The 14 hours and one minute that
        // follow complete the 24 hours, which shows that the restart did not begin the wait again.
        reward = Restarted();
        Assert.Equal(-1, reward.RewardDay);
        Run(reward.Update, TimeSpan.FromHours(14) + TimeSpan.FromMinutes(1));
        Assert.Equal((1, 2), (reward.RewardDay, reward.NextRewardDay));
        reward.ApplyReward();

        // Away for 23 hours: the run holds and the next day's reward comes an hour later.
        clock.Advance(TimeSpan.FromHours(23));
        reward = Restarted();
        Run(reward.Update, TimeSpan.FromHours(1) + TimeSpan.FromMinutes(2));
        Assert.Equal((2, 3), (reward.RewardDay, reward.NextRewardDay));

        // Away for longer than a day since the last tick: back to the first day.
        clock.Advance(TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1));
        reward = Restarted();
        Assert.Equal((-1, 0), (reward.RewardDay, reward.NextRewardDay));
        Assert.Equal("0", store.Get("nextreward"));
    }

    [Fact]
    public void A_deal_alternates_its_periods_across_restarts_and_two_stored_periods_begin_afresh()
    {
        var deal = Deal();
        Assert.True(deal.IsDealTime);
        Run(deal.Update, TimeSpan.FromMinutes(90));

        deal = Deal();
        Assert.Equal((true, "00:30:00"), (deal.IsDealTime, DealSaleController.Format(deal.Rest)));
        // The working period ends at the 30th of these 31 updates, so the pause is a minute old at
        // the next restart, and 60 more updates carry it past its hour.
        Run(deal.Update, TimeSpan.FromMinutes(31));
        Assert.False(deal.IsDealTime);

        deal = Deal();
        Assert.False(deal.IsDealTime);
        Run(deal.Update, TimeSpan.FromMinutes(60));
        Assert.True(deal.IsDealTime);

        // Puts a paused timer in the store beside the working one. The new controller must then
        // begin a full working period of two hours and remove the paused timer.
        GlobalTimer.New(store, clock, NullLogger.Instance, DealSaleController.PausedTimerName, 0, 0, 5, 0);
        deal = Deal();
        Assert.Equal((true, "02:00:00"), (deal.IsDealTime, DealSaleController.Format(deal.Rest)));
        Assert.False(GlobalTimer.Exist(store, DealSaleController.PausedTimerName));
    }

    DailyRewardController Restarted(bool startFromZero = false)
    {
        var reward = new DailyRewardController(store, clock, NullLogger.Instance) { startFromZeroDayReward = startFromZero };
        reward.Start();
        return reward;
    }

    DealSaleController Deal()
    {
        var deal = new DealSaleController(store, clock, NullLogger.Instance) { workingTimeSpan = TimeSpan.FromHours(2), pausedTimeSpan = TimeSpan.FromHours(1) };
        deal.Start();
        return deal;
    }

    void Run(Action update, TimeSpan span)
    {
        // The clock moves before the update, so each update sees the minute that has just passed.
        // A span that is not in whole minutes is rounded up.
        for (var passed = TimeSpan.Zero; passed < span; passed += TimeSpan.FromMinutes(1))
        {
            clock.Advance(TimeSpan.FromMinutes(1));
            update();
        }
    }
}

public sealed class SessionTimerTests
{
    [Fact]
    public void A_game_time_countdown_stands_still_while_paused_and_ends_once()
    {
        var timer = new SessionTimer(3);
        var (ticks, ends) = (new List<int>(), 0);
        timer.TickRestSecondsEvent += ticks.Add;
        timer.TimePassedEvent += (_, _) => ends++;
        timer.Update(5);
        Assert.Equal(0, timer.Passed);

        timer.Start();
        timer.Update(1.5);
        timer.Pause();
        timer.Update(10);
        timer.Start();
        timer.AddTimeSpan(TimeSpan.FromSeconds(1));
        // The 3 seconds and the added one make 4, of which 1.5 went by before the pause, so the
        // fifth half-second reaches zero. The five updates after it must raise nothing more.
        for (var i = 0; i < 10; i++) timer.Update(0.5);
        Assert.Equal([2, 2, 1, 0], ticks);
        Assert.Equal((1, 0.0), (ends, timer.Rest));
    }
}

public sealed class RandomMTTests
{
    [Fact]
    public void The_generator_gives_the_standard_sequence_and_stays_in_its_ranges()
    {
        var twister = new Ulvanta.Slots.Kit.Util.RandomMT();
        // These are the first outputs of the standard 32-bit Mersenne Twister with its default
        // seed, 5489.
        Assert.Equal([3499211612u, 581869302u, 3890346734u], [twister.RandomInt(), twister.RandomInt(), twister.RandomInt()]);
        // The generator's state holds 624 words, so 700 more draws make sure that the rolls below
        // come after the state has been renewed.
        for (var i = 0; i < 700; i++) twister.RandomInt();
        Assert.All(Enumerable.Range(0, 500).Select(_ => twister.D6()), roll => Assert.InRange(roll, 1, 6));
        Assert.Equal(4, twister.RandomRange(4, 4));
    }
}
