/*
 * Draws one tournament as a row and carries out what its button offers. The constructor lays the
 * row out and SetData then starts the countdowns and wires the button by the tournament's state.
 * Joining posts a request and has the handler fetch the list again, which replaces the rows;
 * taking a seat stores the choice and opens the table. The two countdown loops share remainingTime
 * and isCountingDown, so at most one of them runs at a time.
 */
namespace Ulvanta.Rummy.Tournament;

/// <summary>
/// One tournament's row: its prize, fee and start, a countdown, and the one thing the player can do with it now. Both of its
/// countdowns share one remaining time, so that a second start only moves the count of the one already running.
/// </summary>
sealed class TurnamentList : Row
{
    /// <summary>Five minutes before the start the list is asked for again, to show the tables as they are made.</summary>
    const int RefreshAt = 300;

    readonly TournamnetHandler handler;
    readonly Label registration = Ui.Note("");
    readonly Label countdown = new("", Texts.Strong.In(Theme.Gold), TextFit.Shrink);
    readonly Button action = Ui.Primary("Join").Sized(150, 44);
    bool isCountingDown;
    /// <summary>
    /// Whole seconds, set by whichever countdown was started last and counted down by the loop that
    /// is running.
    /// </summary>
    float remainingTime;

    public TurnamentList(TournamnetHandler handler, Tournament entry)
    {
        (this.handler, Entry, Gap, Padding, Background, Align) = (handler, entry, 16, (18, 12), Skins.Card, Align.Center);
        var info = Ui.IconButton("lucide:info", "Tournament details").OnTap(() => handler.OpenInfo(entry.id));
        var prize = new Row(new Picture(Chips.Coin).Sized(22), Ui.Amount(TournamentTexts.Rupees(entry.winning_amount))) { Gap = 6 };
        Add(
            new Column(
                new Label(entry.name, Texts.Heading, TextFit.Ellipsis),
                new Row(prize, Ui.Text("Entry " + TournamentTexts.Rupees(entry.registration_fee))) { Gap = 18, Align = Align.Center },
                Ui.Text($"{entry.start_time_format} {entry.start_date_format}", TextFit.Shrink),
                registration)
            { Gap = 4 }.Grow(),
            new Column(
                new Row(Ui.Icon("lucide:users", 18, Theme.Quiet), Ui.Text($"{entry.total_participants} / {entry.max_player}")) { Gap = 8 },
                countdown)
            { Gap = 8, Width = 170 },
            new Column(action, info) { Gap = 6, Align = Align.End });
        SetData(entry);
    }

    public Tournament Entry { get; }

    internal Button ActionButton => action;

    void SetData(Tournament t)
    {
        // The round's countdown comes first and so owns the loop when both are given. With a round
        // time of 600 and a start of 900, the second call leaves 900 in remainingTime, and the
        // registration label counts on from there.
        if (t.upcoming_round is { } round) StartNextRoundCountdown(t.upcoming_round_time, round);
        else registration.Text = $"Registration starts at {t.registration_start_time_format} {t.registration_start_date_format}";

        if (int.TryParse(t.start_time_in_second, out var seconds)) StartCountdown(seconds);
        else countdown.Text = "";

        // A state with no action gives null, which does not match the pattern, so no tap is wired.
        if (TournamentTexts.Action(t) is var (label, enabled))
        {
            (action.Text, action.Enabled) = (label, enabled);
            // The order follows the label's: a completed tournament opens its winners even if its
            // status is 2 or 4. Statuses 1 and 5 also reach the join branch, but their button is
            // disabled.
            action.OnTap(t.is_completed == 1 ? () => handler.ShowWinners(t.id)
                : t.tournament_status is 2 or 4 ? TakeSeat
                : () => this.Run(JoinNowButton));
        }
    }

    async Task JoinNowButton()
    {
        // Disabled before the request is awaited, so that a second tap cannot send a second entry
        // while the first is pending.
        action.Enabled = false;
        var reply = await APIManager.Instance.TryPost<TournamentParticipateResponse>(
            Configuration.RummyTournamentParticipate, new PlayerForm { { "tournament_id", $"{Entry.id}" } });
        if (reply is { code: 200 })
        {
            action.Text = "Joined";
            // The entry changes both the list and the balance, so both are read again; the button
            // stays disabled meanwhile.
            handler.GetTurnamentsList();
            handler.RefreshWallet();
            return;
        }

        // A refused or failed entry can be tried again; a message is shown when a reply came to
        // give one.
        action.Enabled = true;
        if (reply is not null) CommonUtil.ShowToast(reply.message);
    }

    void TakeSeat()
    {
        // Stored before the scene is opened, so that whatever reads these keys there finds this
        // tournament.
        Configuration.Store.Set("m_id", $"{Entry.id}");
        Configuration.Store.Set("PlayFromTournaments", "PlayFromTournaments");
        handler.OpenGameplay();
    }

    void StartCountdown(int seconds)
    {
        remainingTime = seconds;
        // A loop already running reads the new remainingTime on its next pass; a second loop would
        // take off two seconds for each one that passes.
        if (isCountingDown) return;
        isCountingDown = true;
        this.Run(async () =>
        {
            while (remainingTime > 0)
            {
                countdown.Text = "Start In: " + TournamentTexts.FormatTime(remainingTime);
                await this.Wait(1);
                // Equality makes this fire once, on the way from 301 to 300. A row that starts at
                // 300 or less goes straight below it, so the rows built by the refresh do not ask
                // for another. Whole seconds keep the float comparison exact.
                if (--remainingTime == RefreshAt) handler.GetTurnamentsList();
            }

            countdown.Text = "Start In: 00:00";
            // Cleared at the end so that a later call can start a loop again.
            isCountingDown = false;
        });
    }

    void StartNextRoundCountdown(int seconds, string round)
    {
        remainingTime = seconds;
        if (isCountingDown) return;
        isCountingDown = true;
        this.Run(async () =>
        {
            // Written before the loop, so that the label is filled even when the time given is
            // already 0.
            registration.Text = $"Round {round} Start In : " + TournamentTexts.FormatTime(remainingTime);
            while (remainingTime > 0)
            {
                await this.Wait(1);
                remainingTime--;
                // The last pass drops the round's name and leaves "Start In: 00:00" standing;
                // unlike the start countdown, this loop never asks for the list again.
                registration.Text = remainingTime > 0 ? $"Round {round} Start In : " + TournamentTexts.FormatTime(remainingTime) : "Start In: 00:00";
            }

            isCountingDown = false;
        });
    }
}
