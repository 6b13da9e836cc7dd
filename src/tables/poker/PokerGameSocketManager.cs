/*
 * Runs one poker table as a loop of states. Snapshots, server counts, sent moves and the timed
 * routines each derive a new PokerState and pass it to Fold, which stores it and lets Draw compare
 * it with the one before. Draw in turn starts the routines on a change: StartRoutine on entering
 * Counting, DealHoleCards on a new Dealt game, Showdown on entering Showdown. Showdown ends by
 * folding Cleared, which re-enters Counting and so begins the next countdown.
 */
using Ulvanta.Tables.Poker.View;

namespace Ulvanta.Tables.Poker;

/// <summary>
/// The poker table. It starts every game itself with a countdown once two players sit, draws the hole and middle cards as the
/// rounds reveal them, opens the player's moves for the player's own turn, and shows every hand and the winner at the end.
/// Everything it knows of the table is one <see cref="PokerState"/>; each change is drawn from the state before it.
/// </summary>
public sealed class PokerGameSocketManager : Scene, IChaalTable
{
    /// <summary>
    /// With four one-second counts after this pause, the game is asked for about 6 seconds after
    /// Counting begins.
    /// </summary>
    const float StartPause = 2;
    const int CountFrom = 4;
    const float WinnerSeconds = 2;
    const float MoveDuration = 1.0f;
    const float DelayBetweenCards = 0.5f;

    readonly PokerView view = new();
    readonly PokerConnection connection;
    /// <summary>
    /// Parallel to view.Places and State.Seats: one index means the same seat in all three, and 0
    /// is the player's own.
    /// </summary>
    readonly List<PokerChaalSlider> profiles;
    readonly WalletKeeper wallet = new();
    readonly string me = Configuration.GetId();

    public PokerGameSocketManager()
        : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        Add(view.Fill());
        connection = new PokerConnection(this);
        profiles = [.. view.Places.Select((place, i) => new PokerChaalSlider(place.Seat, this, isOwn: i == 0))];

        connection.SnapshotArrived += game =>
        {
            Fold(State.Seen(game, me));
            return Task.CompletedTask;
        };
        connection.Counted += () => Fold(State.Counted(connection.chaaltimer));
        connection.ConnectionChanged += () => view.Offline.Visible = !connection.IsConnected;
        Bind(view.CallPanel);
        Bind(view.CheckPanel);
        view.Header.BackButton.OnTap(() =>
        {
            // Leaving folds a hand still in play, so that case asks first; otherwise the tap
            // leaves at once.
            if (State.HoldsCards) view.LeaveDialog.Open();
            else connection.leave();
        });
        view.LeaveYes.OnTap(connection.leave);

        view.Places[0].Seat.Sit(Configuration.GetName(), Money.Format(Configuration.GetWallet()));
        SpriteManager.Instance.WatchProfileImage(view, picture => view.Places[0].Seat.Avatar.Sprite ??= picture);
        view.ShowFacts(0, connection.Choice.BootValue);
        // Nothing is drawn until the first Fold, so the opening notice is put up by hand.
        view.Say(State.Notice);
    }

    /// <summary>
    /// Raised at the end of Draw, when the screen already matches State; not raised once the phase
    /// is Gone, as Draw returns early.
    /// </summary>
    public event Action? Changed;

    /// <summary>The table as the player sees it now.</summary>
    public PokerState State { get; private set; } = PokerState.Opening;

    public int chaaltimer => State.Seconds;

    /// <summary>
    /// State must be replaced before Draw runs, because SliderAmount and the routines read the
    /// property and not the argument.
    /// </summary>
    void Fold(PokerState next)
    {
        var was = State;
        State = next;
        Draw(was, next);
    }

    /// <summary>
    /// Gives both panels the same handlers. Check and call send amount 0; the raise button sends
    /// twice the pot, so a pot of 150 sends 300.
    /// </summary>
    void Bind(ActionPanel panel)
    {
        panel.Fold.OnTap(() => After(connection.Emit_Pack()));
        panel.Call.OnTap(() => After(connection.Chaal(2, 0, State.Role, CardSum())));
        panel.Check.OnTap(() => After(connection.Chaal(1, 0, State.Role, CardSum())));
        panel.Raise.OnTap(() => After(connection.Chaal(3, PokerRules.Raise(State.Pot ?? ""), State.Role, CardSum())));
        panel.SliderRaise.OnTap(() =>
        {
            // The amount is read before the sliders return to 0. At 0 the text shows the first
            // player's bet itself.
            After(connection.Chaal(3, SliderAmount(), State.Role, CardSum()));
            view.CallPanel.Slider.Value = view.CheckPanel.Slider.Value = 0;
            ShowSliderAmount();
        });
        panel.Slider.Changed += value =>
        {
            // SliderAmount reads the call panel's slider alone, so a drag on the check panel has
            // to be copied there to count.
            view.CallPanel.Slider.Value = view.CheckPanel.Slider.Value = value;
            ShowSliderAmount();
        };
    }

    /// <summary>
    /// A sent move empties Turn, which hides the panels until a snapshot names the player again, so
    /// one turn is not answered twice. A failed send leaves them open for another try.
    /// </summary>
    void After(bool sent)
    {
        if (sent) Fold(State.Moved());
    }

    /// <summary>Both sliders offer the same amount, on top of the first player's bet.</summary>
    decimal SliderAmount() => PokerRules.SliderAmount(view.CallPanel.Slider.Value, State.FirstBet);

    void ShowSliderAmount() => view.CallPanel.SliderText.Text = view.CheckPanel.SliderText.Text = Money.Format(SliderAmount());

    /// <summary>
    /// A king and a seven give 13 + 7 = 20; before the deal there are no cards and the sum is 0.
    /// </summary>
    int CardSum() => PokerRules.CardSum(State.OwnCards);

    void Draw(PokerState was, PokerState now)
    {
        if (now.Phase == PokerPhase.Gone)
        {
            // Exit is called on the change to Gone only, and a table without the player's seat is
            // not drawn.
            if (was.Phase != PokerPhase.Gone) connection.Exit();
            return;
        }

        // Counts and countdown steps copy the same list reference and skip this work; snapshots
        // and Cleared build a new list and so redraw the seats.
        if (!ReferenceEquals(was.Seats, now.Seats))
        {
            DrawSeats(now);
            view.ShowFacts(now.Game, connection.Choice.BootValue);
        }

        view.Say(now.Phase == PokerPhase.Showdown ? "" : now.Notice);
        // Asked sets Dealt to 0 and the game's first snapshot sets it to the game's id, so the
        // deal runs once: 0 to 41 deals, 41 to 41 does not.
        if (now.Dealt != was.Dealt && now.Dealt != 0) this.Run(() => DealHoleCards(now));
        DrawCards(was, now);
        DrawTurn(was, now);
        ShowSliderAmount();
        if (now.Phase == PokerPhase.Showdown && was.Phase != PokerPhase.Showdown) _ = this.Run(() => Showdown(now));
        // Later snapshots leave the phase at Counting, so they do not start a second countdown
        // beside the first.
        if (now.Phase == PokerPhase.Counting && was.Phase != PokerPhase.Counting) _ = this.Run(StartRoutine);
        Changed?.Invoke();
    }

    void DrawSeats(PokerState now)
    {
        for (var index = 0; index < view.Places.Count; index++)
        {
            var place = view.Places[index];
            if (now.Seats.ElementAtOrDefault(index) is not { } seat)
            {
                profiles[index].id = "0";
                place.Seat.Vacate();
                place.Seat.Avatar.Portrait.Show(Avatars.Unknown);
                (place.Seat.Dimmed, place.Seat.IsWinner) = (false, false);
                place.ShowBacks(false);
                place.ShowBet("");
                place.ShowRole("");
                continue;
            }

            place.Seat.Sit(seat.Name, Money.Format(seat.Wallet));
            place.Seat.Avatar.Portrait.Load(PictureUrl.Profile(seat.Picture), Avatars.Unknown);
            profiles[index].id = seat.UserId;
            if (index == 0) wallet.Expect()(seat.Wallet);
            // Null until the player has asked for a game, and for a seat that is not in it; bet,
            // role and status then stay blank.
            var player = seat.Player;
            // At the end every bet is in the pot, and the pot goes to the winner.
            place.ShowBet(player is null || now.Phase == PokerPhase.Showdown ? "" : Money.Format(player.Bet));
            place.ShowRole(player?.Role ?? "");
            place.Seat.Dimmed = player?.Packed == true;
            // Folded is tested first, so it hides an all-in mark on the same player.
            place.Seat.ShowStatus(player is null ? null : player.Packed ? "Folded" : player.AllIn ? "All in" : null,
                player?.Packed == true ? Theme.BadText : Theme.Gold);
            place.Seat.IsWinner = now.Winner != "" && now.Winner == seat.UserId;
        }
    }

    void DrawCards(PokerState was, PokerState now)
    {
        // Middle shrinks only when the table is cleared, so all its cards are hidden together.
        if (now.Middle.Count < was.Middle.Count)
        {
            foreach (var card in view.Middle) (card.Code, card.Visible) = (null, false);
        }

        // Starts at the old count so that only new cards flip: going from 3 to 5 reveals indexes 3
        // and 4.
        for (var i = was.Middle.Count; i < Math.Min(now.Middle.Count, view.Middle.Count); i++)
        {
            view.Middle[i].Show().Reveal(now.Middle[i]);
            AudioManager.Instance.PlayCardFlipSound();
        }

        for (var i = 0; i < view.OwnCards.Count; i++)
        {
            var card = view.OwnCards[i];
            // Comparing with the code already on the card keeps repeated snapshots from flipping
            // it again.
            if (now.OwnCards.ElementAtOrDefault(i) is not { } code) (card.Code, card.Visible) = (null, false);
            else if (card.Code != code) card.Show().Reveal(code);
        }

        if (now.Hand is { } hand) (view.HandLabel.Text, view.HandLabel.Visible) = (hand.Category.Label, true);
        else view.HandLabel.Hide();
        view.TotalBet.Text = $"Total Bet: {Money.Format(now.Pot ?? "")}";
        view.PotChips.Show(Money.Parse(now.Pot ?? ""));

        // At the end the pot goes to the winner, and the winner's moment takes its place.
        view.Pot.Visible = now.Pot is not null && now.Phase != PokerPhase.Showdown;
        if (was.Started && !now.Started)
        {
            foreach (var place in view.Places) place.ShowBacks(false);
            view.Lower();
        }
    }

    void DrawTurn(PokerState was, PokerState now)
    {
        if (now.Phase == PokerPhase.Showdown && was.Phase != PokerPhase.Showdown) profiles.ForEach(timer => timer.Halt());
        for (var index = 0; index < profiles.Count; index++)
        {
            // An empty Turn marks no seat, as after the player's own move.
            profiles[index].ischaal = now.Turn != "" && now.Seats.ElementAtOrDefault(index)?.UserId == now.Turn;
        }

        view.CallPanel.Call.Text = $"CALL {now.TableAmount}";
        view.CallPanel.Raise.Text = $"RAISE {Money.Plain(PokerRules.Raise(now.Pot ?? ""))}";
        // Both panels stay hidden outside the player's turn in a game being played.
        var (call, check) = PokerRules.Panels(now.Check, now.Phase == PokerPhase.Playing && now.Turn == me);
        view.CallPanel.Visible = call;
        view.CheckPanel.Visible = check;
    }

    /// <summary>Waits, counts down, and asks for the game.</summary>
    async Task StartRoutine()
    {
        await this.Wait(StartPause);
        for (var count = CountFrom; count > 0; count--)
        {
            // State is read afresh after each wait, so snapshots that arrived meanwhile are kept.
            Fold(State.CountingDown(count));
            AudioManager.Instance.PlayTickingSound();
            await this.Wait(1);
        }

        connection.StartGame();
        // Must precede the pull: a snapshot folded while still Counting gets no players or cards,
        // since Seen adds them only once Started.
        Fold(State.Asked());
        connection.PullStatus();
    }

    async Task DealHoleCards(PokerState now)
    {
        // Skip(1) shifts the index, so i + 1 is the seat. The player's own cards are not flown;
        // DrawCards reveals them.
        var others = view.Places.Skip(1).Where((_, i) => now.Seats.ElementAtOrDefault(i + 1)?.Player is not null).ToList();
        for (var round = 0; round < 2; round++)
        {
            foreach (var place in others)
            {
                var target = place.Cards[round];
                var card = view.Flights.Add(new CardView(width: PokerPlace.CardWidth).CenteredAt(view.Shoe));
                AudioManager.Instance.PlayCardFlipSound();
                // The centre less half the card's size gives the corner to move to. On landing,
                // the flying card gives way to the fixed one.
                _ = card.MoveTo(target.CenterIn(view.Flights) - card.Size / 2, MoveDuration).Then(() =>
                {
                    card.Destroy();
                    target.Show();
                });
                // Waits for the gap and not the landing, so flights overlap: for three opponents,
                // six cards leave from 0 to 2.5 seconds and the last lands at 3.5.
                await this.Wait(DelayBetweenCards);
            }
        }
    }

    /// <summary>
    /// Every hand in view, the pot sliding to the winner and the winning five lifted, for two seconds; then the table is cleared
    /// for the next countdown.
    /// </summary>
    async Task Showdown(PokerState now)
    {
        // Zip stops at the shorter list, and the own seat is skipped because its cards are already
        // face up.
        foreach (var (seat, place) in now.Seats.Zip(view.Places).Skip(1))
        {
            if (seat.Player is { } player) place.Reveal(player.Cards);
        }

        if (now.Winner == me) AudioManager.Instance.PlayWinSound();
        else AudioManager.Instance.PlayLoseSound();
        view.ShowWinner(now.Notice, now.WinningHand);
        // Gives -1 when the winner holds no seat; the pot then does not slide and no card is
        // lifted.
        var winner = now.Seats.ToList().FindIndex(seat => seat.UserId == now.Winner);
        if (winner >= 0 && winner < view.Places.Count)
        {
            view.SlidePot(view.Places[winner].Seat.Avatar, Money.Parse(now.Pot ?? ""));
            AudioManager.Instance.PlayMultipleCoinDrop();
            IEnumerable<CardView> holeCards = winner == 0 ? view.OwnCards : view.Places[winner].Cards;
            if (winner > 0) view.Enlarge(view.Places[winner]);
            // WinningFive is empty when the others all folded, so nothing is lifted then.
            view.Lift(view.Middle.Concat(holeCards).Where(card => card.Code is { } code && now.WinningFive.Contains(code)));
        }

        await this.Wait(WinnerSeconds);
        // Clears the current State, not the one passed in, to keep seats that changed during the
        // wait.
        Fold(State.Cleared());
    }
}
