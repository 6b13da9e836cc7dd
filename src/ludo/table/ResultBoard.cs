/*
 * Shows a settled game as a headline, the deciding rule and one row for each player. The board is
 * built hidden, and Show fills it from the result record, asking the caller's functions for each
 * seat's picture and colour. A loss or a tie appears at once, while a win plays the celebration
 * first and brings up the panel afterwards.
 */
using System.Globalization;
using Ulvanta.Ludo.Events;

namespace Ulvanta.Ludo.Table;

/// <summary>The end of a game: what decided it, one row a seat with its score and winnings, the winner crowned, and the way out.</summary>
public sealed class ResultBoard : Node
{
    /// <summary>
    /// Used for every row that is not a loss, so tied players get it too.
    /// </summary>
    static readonly Skin WinRow = new(new SKColor(0xFF12603D), 14) { Border = Theme.Good };
    static readonly Skin LossRow = new(new SKColor(0xFF1E2C6B), 14) { Border = Theme.Line };

    readonly Label headline = new("", Texts.Title.Sized(40)) { Align = Align.Center };
    readonly Label verdict = new("", Texts.Body.In(Theme.Quiet), TextFit.Wrap) { Name = "Verdict", Align = Align.Center };
    readonly Column rows = new() { Gap = 10 };
    readonly Celebration celebration = new();
    /// <summary>
    /// Kept as a field so that Show can hide the panel while the celebration plays.
    /// </summary>
    readonly Column panel;

    public ResultBoard()
    {
        Exit = Ui.Primary("Back to the dashboard").Named("Quit");
        panel = new Column(new Column(headline, verdict) { Gap = 6 }, rows, Exit) { Gap = 18, Padding = 30, Background = Skins.Dialog, Align = Align.Stretch }.Wide(560).Centered();
        BlocksInput = true;
        this.Fill().Hide().Add(new Node { BackColor = SKColors.Black.WithAlpha(170), Bleeds = true }.Fill(), panel, celebration);
    }

    public Button Exit { get; }

    /// <param name="because">The rule that put the rows in their order.</param>
    public void Show(BattleFinishData result, string because, Func<int, Sprite> avatarOf, Func<int, int> colourOf)
    {
        var results = result.payload.players;
        verdict.Text = because;
        // Throws when no row is the local player's, so the record must contain one.
        var local = results.First(row => row.IsLocalPlayer);
        headline.Text = local.winType switch { "win" => "You win!", "tie" => "It's a tie", _ => "You lose" };
        headline.Color = local.winType == "loss" ? Theme.BadText : Theme.Gold;
        // Without this, showing a second result would add its rows below the first.
        rows.Clear();
        // The winner leads even with fewer points, since bringing all tokens home can beat a
        // higher score: a winner on 40 stands above a loser on 55. Equal rows keep the record's
        // order.
        foreach (var row in results.OrderByDescending(row => row.winType == "win").ThenByDescending(row => row.score))
        {
            var crown = new Picture(Illustrations.Get("noto:crown")).Sized(30);
            crown.Visible = row.winType == "win";
            var avatar = new AvatarView(46, avatarOf(row.seatIndex)) { Ring = LudoArt.Colours[colourOf(row.seatIndex)] };
            rows.Add(new Row(
                avatar,
                new Label(row.username, Texts.Strong, TextFit.Ellipsis).Grow(),
                crown,
                new Label($"{row.score}", Texts.Body).Wide(60),
                new Label("₹" + row.winAmount.ToString(CultureInfo.InvariantCulture), Texts.Amount).Wide(90))
            {
                Gap = 12,
                Padding = (14, 8),
                Background = row.winType == "loss" ? LossRow : WinRow,
            });
        }

        Visible = true;
        // For a loss or a tie the panel is already in view, and nothing more is needed.
        if (local.winType != "win") return;

        // The win is told first, and the board follows it, so that neither covers the other.
        panel.Visible = false;
        // Show itself is not async, so the celebration is awaited in a task of its own, and the
        // panel returns only when that has ended.
        this.Run(async () =>
        {
            await celebration.Show("You win!", "₹" + local.winAmount.ToString(CultureInfo.InvariantCulture));
            panel.Visible = true;
        });
    }
}
