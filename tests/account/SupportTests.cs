/*
 * Follows a simulated player through support tickets and the settings popup. The ticket tests go
 * from the list to the form and back, checking what was posted and what each cell shows, with
 * scripted replies for bad data and failures. The settings test compares switches and sign-out
 * with the values held in Configuration.
 */
namespace Ulvanta.Tests.Account;

public class SupportTests
{
    const string Create = "/User/createTicket", List = "/User/getTickets", Description = "Tell us what happened";

    [Fact]
    public void A_ticket_is_listed_and_its_screenshot_does_not_go_with_the_next()
    {
        using var player = Player.At("HomePage");
        player.Tap("Support");
        player.Tap("New Ticket");
        player.Tap("Submit Ticket");
        player.Sees("Please Enter Description and Screenshot");
        player.Fill(Description, "The table froze");
        // Tapping the category on show opens the choices. Game is sent as "2" and is still chosen
        // for the second ticket, unlike the screenshot.
        player.Tap("Winning");
        player.Tap("Game");
        player.PickPicture("Attach a screenshot");
        player.DoubleTap("Submit Ticket");
        player.Sees("Pending");

        player.Tap("New Ticket");
        player.Fill(Description, "And again");
        player.Tap("Submit Ticket");
        player.SeesNo("Submit Ticket");
        player.Sees("And again");
        Assert.Equal(
            [("The table froze", "2", true), ("And again", "2", false)],
            player.Network.Http.To(Create).Select(sent => (sent["description"], sent["category"], sent["img"] != "")));
    }

    [Fact]
    public void Failures_lose_neither_the_draft_nor_the_list_and_a_bad_value_spoils_only_its_cell()
    {
        using var player = Player.At("HomePage");
        // Status 9 and the date "soon" must become "Unknown" and "Invalid Date" while the other
        // ticket shows normally, with 17:04:09 as "05:04 PM".
        object[] tickets =
            [new { status = "9", added_date = "soon" }, new { status = "2", category = "3", added_date = "2024-03-05 17:04:09" }];
        player.Network.Http.Reply(List, new { code = 200, tickets });
        player.Tap("Support");
        foreach (var text in new[] { "Unknown", "Invalid Date", "Resolved", "Others", "05-Mar-24", "05:04 PM" }) player.Sees(text);
        player.SeesNo("9");
        player.SeesNo("soon");

        // The list can't be loaded again from here on, so "Resolved" below must come from the rows
        // already fetched.
        player.Network.Http.Fail(List);
        player.Network.Http.Reply(Create, new { code = 406, message = "Too many tickets" });
        player.Tap("New Ticket");
        player.Fill(Description, "A long story");
        player.Tap("Submit Ticket");
        player.Sees("Too many tickets");
        player.Tap("New Ticket");
        player.Sees("Resolved");
        Assert.Equal("A long story", player.Find<TextField>().Text);
    }

    [Fact]
    public void Settings_switch_the_audio_open_the_policies_and_sign_out_only_when_confirmed()
    {
        using var player = Player.At();
        // Sound with nothing stored counts as on, whereas music that was switched off is stored as
        // an empty string.
        Configuration.Store.Delete("sound");
        player.Open("HomePage").Tap("Settings");
        player.Tap(player.Find<Toggle>("Music"));
        Assert.Equal(("", "on", false), (Configuration.GetMusic(), Configuration.GetSound(), player.App.Audio.IsMusicPlaying));

        player.Tap("Privacy Policy");
        player.Tap("Terms & Conditions");
        Assert.Equal([World.Host + "/privacy-policy", World.Host + "/terms-conditions"], player.Platform.OpenedLinks);

        player.Tap("Sign Out");
        player.Tap("Stay");
        Assert.True(Configuration.IsSignedIn);
        player.Tap("Sign Out");
        player.Tap("Yes, Sign Out");
        player.Reaches("LoginRegister");
        Assert.Equal(("", ""), (Configuration.GetId(), Configuration.GetToken()));
    }
}
