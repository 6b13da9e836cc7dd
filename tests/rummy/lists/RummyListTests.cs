/*
 * Tests the lists from which a player picks, creates or joins a rummy table. A choice made in a
 * list goes into Configuration.Store, and the table sends it on in its get-table message, so the
 * tests look at both ends. HTTP answers come from the local server unless a test scripts one with
 * Reply, which lasts until Unscript.
 */
using Ulvanta.Rummy;

namespace Ulvanta.Tests.Rummy;

public sealed class RummyListTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both lists send the same three fields, but token comes before no_of_players in one and after
    /// it in the other. The keys are joined in the order sent, so a swap fails the test.
    /// </summary>
    [Theory]
    [InlineData(RummyScenes.PointsList, "/rummy/get_table_master", "user_id token no_of_players")]
    [InlineData(RummyScenes.PoolList, "/RummyPool/get_table_master", "user_id no_of_players token")]
    public void Each_list_asks_with_its_fields_in_the_order_that_its_address_expects(string list, string path, string fields)
    {
        var player = world.At(list, wallet: 5000);
        player.Until(() => player.Network.Http.To(path).Count > 0);

        Assert.Equal(fields, string.Join(' ', player.Network.Http.To(path)[0].Fields.Keys));
    }

    /// <summary>
    /// The last value is the id expected in get-table: the pool table sends its own, while a points
    /// table is expected to have none.
    /// </summary>
    [Theory]
    [InlineData(RummyScenes.PointsList, RummyScenes.PointsTable, "2", null)]
    [InlineData(RummyScenes.PointsList, RummyScenes.PointsTable, "6", null)]
    [InlineData(RummyScenes.PoolList, RummyScenes.PoolTable, "6", "8")]
    public void A_row_opens_its_table_and_the_list_later_leads_back_to_that_seat(string list, string table, string seats, string? id)
    {
        var player = world.At(list, wallet: 5000);
        player.Tap($"{seats} Players");
        player.Tap("Play");
        player.Reaches(table);
        Assert.Equal(seats, $"{player.All<SeatView>().Count}");
        player.Sees("Waiting for players");
        AssertChoice();

        // Leaving without a connection keeps the seat.
        player.Network.Down = true;
        // Waits until the client has noticed the loss, so that Back is tapped without a connection
        // and the seat is kept.
        player.Sees("Disconnected");
        player.Tap("Back");
        player.Reaches("HomePage");
        player.Network.Down = false;
        // With the stored choice wiped, the second get-table cannot take its boot, seats or id
        // from these keys. ToList copies the keys first, because deleting while walking through
        // them would change the collection being read.
        foreach (var key in Configuration.Store.Keys.Where(key => key.StartsWith("Getpo")).ToList()) Configuration.Store.Delete(key);
        player.Open(list).Reaches(table);
        // The first get-table was sent before leaving, so the choice may be checked again only
        // once a second one is out.
        player.Until(() => player.Sent("get-table") == 2);
        AssertChoice();

        void AssertChoice()
        {
            var asked = player.LastSent("get-table");
            Assert.Equal(("2000.00", seats, id), ((string?)asked["boot_value"], (string?)asked["no_of_players"], (string?)asked["id"]));
        }
    }

    [Fact]
    public void The_deal_list_holds_the_first_table_before_any_pick()
    {
        var player = world.At();
        // The ids are out of order on purpose: the table to be held is the first in the reply, 7,
        // and not the one with the lowest id.
        player.Network.Http.Reply("RummyDeal/get_table_master", new
        {
            code = 200,
            message = "Success",
            table_data = new[] { ("7", "40.00"), ("3", "80.00"), ("9", "160.00") }
                .Select(row => new { id = row.Item1, boot_value = row.Item2, online_members = "2" }),
        });
        // An older choice that the list must replace with its first row, without any tap.
        Configuration.Store.Set("Getdealid", "1");

        player.Open(RummyScenes.DealList).Sees("160.00");

        Assert.Equal("7", Configuration.Getdealid());
        Assert.True(player.Texts().IndexOf("40.00") < player.Texts().IndexOf("80.00"));
    }

    [Fact]
    public void A_refused_list_can_be_tried_again_and_free_tables_get_no_row()
    {
        var player = world.At();
        player.Network.Http.Reply("get_table_master", new { code = 406, message = "Closed today" });
        player.Open(RummyScenes.PointsList).Sees("Closed today");

        var table_data = new[] { new { boot_value = "0.00", point_value = "free" }, new { boot_value = "8.00", point_value = "0.10" } };
        // Removes the scripted refusal, so that the retry gets the new reply.
        player.Network.Http.Unscript("get_table_master");
        player.Network.Http.Reply("get_table_master", new { code = 200, table_data });
        player.Tap("Try again");
        // Waiting for the paid row first shows that the list has loaded; otherwise the missing
        // free row could just mean that nothing is there yet.
        player.Sees("0.10");
        Assert.False(player.CanSee("free"));
    }

    /// <summary>
    /// The wallet holds 100. An empty box falls back to the slider's 1, 0100 equals the wallet and
    /// is sent just as typed, and 101 is too much, so nothing is sent and a toast explains why.
    /// </summary>
    [Theory]
    [InlineData("", "1")]
    [InlineData("0100", "0100")]
    [InlineData("101", null)]
    public void The_boot_is_the_typed_one_if_the_wallet_covers_it_and_else_the_sliders(string typed, string? sent)
    {
        var player = world.At(RummyScenes.PointsList, wallet: 100);
        player.Tap("Create");
        player.Fill("Boot value", typed);
        player.DoubleTap("Create table");
        player.Wait(0.5f);

        // SingleOrDefault throws if there are two requests, so this also shows that the double tap
        // creates no more than one table.
        Assert.Equal(sent, player.Network.Http.To("get_private_table").SingleOrDefault()?["boot_value"]);
        Assert.Equal(sent is null, player.Toasts.Contains("You cannot enter an amount greater than your wallet"));
    }

    [Fact]
    public void A_wrong_code_is_explained_and_a_406_opens_the_table_with_the_old_boot()
    {
        var player = world.At(RummyScenes.PointsList, wallet: 100);
        // Stored beforehand because the scripted 406 names no boot: the table must open with this
        // value still in place.
        Configuration.Store.Set("Getpointboot", "8.00");
        player.JoinsPrivateTable("1");
        player.Sees("No table has this code");

        player.Network.Http.Reply("join_table", new { code = 406, message = "Seated" });
        // The code typed before is still in the box, so only the server's answer differs this
        // time.
        player.Tap("Join table");
        player.Reaches(RummyScenes.PointsTable);
        Assert.Equal("8.00", Configuration.Getpointboot());
    }
}
