/*
 * Runs GameSocket over scripted links, where Sockets.Server is the newest one and can be opened,
 * closed or fed by hand. Handlers do not run as an event arrives but when the rig lets time pass,
 * and the tests use that gap to slip a reopening in between. They cover bad payloads, the pace of
 * new attempts and links that were given up.
 */
namespace Ulvanta.Tests.Core;

public class GameSocketTests
{
    [Fact]
    public void A_bad_payload_or_a_failing_handler_does_not_stop_later_events()
    {
        using var rig = new CoreRig();
        var socket = new GameSocket(rig.Screen, "/rummy");
        var heard = new List<string>();
        socket.On<Reply>("status", reply => heard.Add(reply.code == 500 ? throw new FormatException("handler broke") : reply.message));
        socket.On<string>("timer", heard.Add);

        rig.Sockets.Server.Opened();
        // The last payload is a JSON string that itself holds an object, and it is unwrapped like
        // a plain one.
        foreach (var json in new[] { "\"not json\"", """{"code":500}""", """{"message":"object"}""", """ "{\"message\":\"text\"}" """ })
            rig.Sockets.Server.Received("status", json);
        // A handler of strings gets a number or an object as its JSON text, and null as an empty
        // string.
        foreach (var json in new[] { "12", "\"11\"", "null", """{"a":1}""" })
            rig.Sockets.Server.Received("timer", json);

        Assert.Empty(heard);
        rig.Pass();
        Assert.Equal(["object", "text", "12", "11", "", """{"a":1}"""], heard);
        Assert.Contains("handler broke", rig.Logged);
    }

    [Fact]
    public void Attempts_back_off_and_a_move_made_meanwhile_is_not_sent_late()
    {
        using var rig = new CoreRig();
        var socket = new GameSocket(rig.Screen, "/rummy");

        // The wait doubles from 0.5 to 4 seconds and then stays at 5.
        Assert.Equal([0.5, 1, 2, 4, 5, 5], Enumerable.Range(0, 6).Select(_ => SecondsToNextAttempt(rig.Sockets.Server.Closed)));
        // The newest link neither opens nor closes here, so the next attempt comes only after 15
        // seconds; the refused move does not hasten it.
        Assert.Equal(15, SecondsToNextAttempt(() => Assert.False(socket.Emit("drop-card", "BPA"))));

        rig.Sockets.Server.Opened();
        rig.Pass(60);
        // After a link that opened, the waits begin again at 0.5.
        Assert.Equal(0.5, SecondsToNextAttempt(rig.Sockets.Server.Closed));
        Assert.All(rig.Sockets.Links.SkipLast(1), link => Assert.Equal(["closed"], link.Sent));

        double SecondsToNextAttempt(Action mishap)
        {
            var (attempts, start) = (rig.Sockets.Links.Count, rig.Stage.RealTime);
            mishap();
            // Handles the mishap without moving the clock, so the measured wait starts at the
            // mishap itself.
            rig.Stage.Update(0);
            while (rig.Sockets.Links.Count == attempts && rig.Stage.RealTime < start + 60) rig.Stage.Update(0.25f);
            return rig.Stage.RealTime - start;
        }
    }

    [Fact]
    public void Nothing_is_heard_from_a_link_that_was_given_up()
    {
        using var rig = new CoreRig();
        var socket = new GameSocket(rig.Screen, "/rummy");
        var heard = new List<string>();
        socket.On<string>("timer", heard.Add);
        socket.Disconnected += () => heard.Add("lost");
        var first = rig.Sockets.Server;
        first.Opened();
        rig.Pass();

        first.Received("timer", "1");
        // "1" has arrived but not been handled, so reopening must drop it. The old link's closing
        // afterwards must neither raise Disconnected nor start a third link.
        socket.Reopen();
        first.Closed();
        rig.Sockets.Server.Opened();
        rig.Sockets.Server.Received("timer", "2");
        rig.Pass();
        rig.Sockets.Server.Received("timer", "3");
        // Closing drops the waiting "3", and the 30 seconds that follow bring no new attempt.
        socket.Close();
        rig.Sockets.Server.Closed();
        rig.Pass(30);

        Assert.Equal(["2"], heard);
        Assert.Equal(2, rig.Sockets.Links.Count);
    }
}
