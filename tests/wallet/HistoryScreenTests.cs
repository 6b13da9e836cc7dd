/*
 * Checks the two list screens, the statement and the game history, against scripted replies and
 * the local server. The tests feed values that can't be parsed, very long lists and late replies,
 * then read the rows as runs of neighbouring texts. A run also proves that nothing stands between
 * two rows, so a lost or misplaced row fails the test.
 */
using Ulvanta.Wallet.History;

namespace Ulvanta.Tests.WalletScreens;

public sealed class HistoryScreenTests : WalletScreenTests
{
    const string Statement = "/api/User/getStatement", NoRecords = "No records for this game";

    [Fact]
    public void The_statement_signs_and_colours_amounts_and_shows_bad_values_as_they_came()
    {
        string[] amounts = ["12.50", "lots", "0", "-50.00"];
        var lines = amounts.Select(amount => new { source = "Bet", source_id = "9", amount, current_wallet = "7.00", added_date = "?" });
        // The code says 404, yet the rows are expected on the screen: the list counts here, not
        // the code.
        Http.Reply(Statement, new { code = 404, statement = lines });
        Player.Tap("Statement");

        Reads("2", "Bet", "9", "lots", "7.00", "?", "3");
        // Only amounts that could be read are put in brackets, so this filter passes over "lots".
        // Zero gets a plus sign but a colour of its own.
        var signed = Player.All<Label>().Where(label => label.Text.StartsWith('(')).Select(label => (label.Text, label.Color));
        Assert.Equal([("(+12.50)", Theme.Good), ("(+0.00)", Theme.Gold), ("(-50.00)", Theme.BadText)], signed);
    }

    [Fact]
    public void Ten_thousand_rows_cost_only_those_in_sight()
    {
        var lines = Enumerable.Range(1, 10_000).Select(line => new { source = $"Line {line}", amount = "1" });
        Http.Reply(Statement, new { statement = lines });
        Player.Tap("Statement");
        Reads("1", "Line 1");

        var list = Player.Find<ListView<Statement>>();
        list.ScrollToEnd(smooth: false);

        Reads("10000", "Line 10000");
        // Rows exist as nodes only near the visible part. The lower bound keeps an empty list from
        // passing, the upper one catches a list that builds all 10,000.
        Assert.InRange(list.Content.Children.Count, 5, 15);
    }

    [Fact]
    public void The_local_server_answers_every_tab()
    {
        Player.Tap("My History");
        foreach (var game in HistoryTab.All())
        {
            Player.Tap(game.Name);
            Player.Sees(NoRecords);
            Assert.Equal(game.Title, Player.Find<Label>("GameTitle").Text);
        }

        // The two colour predictions share a path.
        Assert.Equal(20, Http.Requests.Select(request => request.Path).Distinct().Count(path => path.Contains("istory")));
    }

    [Theory]
    [InlineData("bacarate", "wallet_history_baccarat", "GameLog", "Bet", "100", "95 (5)")]
    [InlineData("slot", "wallet_history_slot", "GameLog", "Bet", "100", "95 (31)")]
    [InlineData("jhandi_munda", "jhandiMunda_gamelog_history", "JhandiMundalog", "Bet", "100", "95 (5)")]
    [InlineData("Aviator", "aviator_myHistory", "game_data", "Bet", "100", "95 (5)")]
    [InlineData("poker", "poker_gamelog_history", "Pokerlog", "Bet", "100", "95 (5)")]
    [InlineData("teen_patti", "teenpatti_gamelog_history", "TeenPattiGameLog", "Bet", "40", "80 (2)")]
    [InlineData("point_rummy", "rummy_gamelog_history", "RummyGameLog", "Game ID", "77", "95 (5)")]
    [InlineData("deal_rummy", "wallet_history_rummy_deal", "GameLog", "Table ID", "77", "95 (6)")]
    public void Each_kind_of_game_is_read_by_its_own_keys(string tab, string path, string list, string header, string first, string amount)
    {
        // The reply holds all the rival keys with different numbers, so the number shown tells
        // which key was read. For teen_patti, 40 comes from invest, 80 from winning_amount and 2
        // from admin_commission; slot takes its 31 from win_amount, and deal_rummy its 6 from
        // commission_amount. Four minutes past midnight must read 12:04 AM.
        Http.Reply(path, $$"""
            {"code":200,"{{list}}":[{"game_id":"77","amount":"100","invest":"40","user_amount":"95","win_amount":"31","winning_amount":"80",
            "comission_amount":"5","commission_amount":"6","admin_commission":"2","added_date":"2030-01-02 00:04:05"}]}
            """);
        Player.TapThrough("My History", tab);

        Reads("No.", header);
        Reads("1", first, amount, "02-Jan-30", "12:04 AM");
    }

    [Fact]
    public void A_bad_date_or_amount_hides_no_later_row()
    {
        Http.Reply("/wallet_history_seven_up", new
        {
            code = 200,
            GameLog = new[]
            {
                new { amount = "ten", user_amount = "", comission_amount = "5", added_date = "yesterday" },
                new { amount = "20", user_amount = "39", comission_amount = "1", added_date = "2030-01-02 13:04:05" },
            },
        });
        Player.TapThrough("My History", "seven_up_down");

        // An empty win leaves only the space and the commission, hence " (5)".
        Reads("1", "ten", " (5)", "yesterday", "2", "20", "39 (1)", "02-Jan-30", "01:04 PM");
    }

    [Fact]
    public void A_late_reply_is_not_drawn_under_another_game()
    {
        Http.Reply("/wallet_history", new { code = 200, GameLog = new[] { new { amount = "4242" } } });
        Player.Tap("My History");
        Player.Sees("4242");
        // Holds the next reply on this path while the player moves on to a game without records.
        var late = Http.Hold("/wallet_history");
        Player.TapThrough("andar_bahar", "car_roulette");
        Player.Sees(NoRecords);

        late();
        // Nothing announces that a reply was ignored, so the test gives it half a second to appear
        // before checking that it didn't.
        Player.Wait(0.5f);

        Assert.False(Player.CanSee("4242"));
    }
}
