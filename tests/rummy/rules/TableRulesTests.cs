/*
 * Checks the pure rules behind the table's text and layout, with no server or screen. Money goes
 * through FormatNumber and HeaderWallet, the seats through Placement, and the results board
 * through ResultLine.Of. The results games are read from inline JSON whose winner id is a number
 * while the player ids are strings, so the two must still match.
 */
using Ulvanta.Rummy.Rules;
using Ulvanta.Rummy.Records;

namespace Ulvanta.Tests.Rummy;

public class TableRulesTests
{
    /// <summary>
    /// The header keeps a wallet whole up to and including 10000, while a seat shortens it from
    /// 1000 on.
    /// </summary>
    [Theory]
    [InlineData("999.5", "999.5", "999.5")]
    [InlineData("1000", "1.0k", "1000")]
    [InlineData("10000", "10k", "10000")]
    [InlineData("10000.01", "10k", "10k")]
    [InlineData("12340", "12.3k", "12.3k")]
    public void Wallets_are_shortened_sooner_on_a_seat_than_in_the_header(string wallet, string seat, string header) =>
        Assert.Equal((seat, header), (TableRules.FormatNumber(wallet), TableRules.HeaderWallet(wallet)));

    [Fact]
    public void Seats_keep_their_order_of_play_from_the_players_own()
    {
        // With u4 at position 4 the order runs 4, 5, 6 and wraps to 1, 2, 3. An id that isn't
        // seated gives an empty list.
        var seats = new[] { 6, 2, 4, 1, 5, 3 }.Select(position => new TableUser { user_id = $"u{position}", seat_position = position });
        Assert.Equal([4, 5, 6, 1, 2, 3], TableRules.Placement(seats, "u4").Select(seat => seat.seat_position));
        Assert.Empty(TableRules.Placement(seats, "u7"));
    }

    [Fact]
    public void Results_pair_players_and_cards_by_id()
    {
        var lines = ResultLine.Of(Json.Read<CachetaGameData>("""
            {"winner_user_id": 2,
             "game_users": [{"user_id": "1", "packed": "1"}, {"user_id": "2"}],
             "game_users_cards": [{"user": {"user_id": "2", "cards": [{"cards": ["RPA", "RP2", "RP3"]}, {"cards": ["BL5", "BL6"]}]}}]}
            """));

        Assert.Equal([Outcome.Dropped, Outcome.Won], lines.Select(line => line.Outcome));
        // Player 1 has no cards entry, so the line is filled with ten cards whose code is null.
        Assert.Equal(new string?[10], lines[0].Cards.Select(card => card.Code));
        // Cards in a group step by 30, and the next group starts 85 after the last card: 60 + 85 =
        // 145.
        Assert.Equal([new("RPA", 0), new("RP2", 30), new("RP3", 60), new("BL5", 145), new ShownCard("BL6", 175)], lines[1].Cards);
    }

    [Fact]
    public void Between_deals_the_groups_spread_wider_and_an_unknown_hand_shows_no_backs()
    {
        var game = Json.Read<CachetaGameData>("""
            {"winner_user_id": 2,
             "game_users": [{"user_id": "1"}, {"user_id": "2"}],
             "game_users_cards": [{"user": {"user_id": "2", "cards": [{"cards": ["RPA"]}, {"cards": ["BL5"]}]}}]}
            """);

        // Between deals the gap is 130 instead of 85.
        var between = ResultLine.Of(game, ResultsLook.NextDeal);
        Assert.Empty(between[0].Cards);
        Assert.Equal([new("RPA", 0), new ShownCard("BL5", 130)], between[1].Cards);

        var final = ResultLine.Of(game, ResultsLook.Final);
        Assert.Equal(10, final[0].Cards.Count);
        Assert.Equal([new("RPA", 0), new ShownCard("BL5", 85)], final[1].Cards);
    }
}
