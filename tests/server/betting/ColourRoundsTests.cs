/*
 * Checks that the four lengths of the colour game run side by side without mixing rounds or
 * results. One socket watches each table, each table gets a different draw, and the clock is moved
 * from one countdown's end to the next.
 */
using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

public sealed class ColourRoundsTests : IDisposable
{
    /// <summary>
    /// Must stay sorted by countdown, since the test takes later entries to be still open.
    /// </summary>
    static readonly (string Name, int Countdown)[] Lengths =
        [("color_prediction", 30), ("color_prediction_1min", 60), ("color_prediction_3min", 180), ("color_prediction_5min", 300)];

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_length_runs_its_own_rounds_and_draws()
    {
        var tables = Lengths.Select(length => server.Connect("/" + length.Name)).ToList();
        for (var i = 0; i < Lengths.Length; i++) server.Server.Outcomes.Draw("/" + Lengths[i].Name, i + 1);
        var firstRounds = tables.Select((table, i) => Round(table, i).Text("id")).ToList();

        // At the end of each countdown its own round has closed on its own draw, and every longer one is still open.
        var passed = 0;
        for (var closing = 0; closing < Lengths.Length; closing++)
        {
            // Advances by the difference alone: 30, 30, 120 and 120 seconds.
            server.Advance(Lengths[closing].Countdown - passed);
            passed = Lengths[closing].Countdown;
            Assert.Equal((firstRounds[closing], "1", $"{closing + 1}"), Shown(closing));
            for (var longer = closing + 1; longer < Lengths.Length; longer++) Assert.Equal((firstRounds[longer], "0", ""), Shown(longer));
        }

        tables.ForEach(table => table.Dispose());

        (string, string, string) Shown(int i) =>
            (Round(tables[i], i).Text("id"), Round(tables[i], i).Text("status"), Round(tables[i], i).Text("winning"));
    }

    /// <summary>
    /// The payload is a string that itself holds JSON, so it is parsed again.
    /// </summary>
    static JsonNode Round(TestSocket table, int length) =>
        JsonNode.Parse((string)table.Last(Lengths[length].Name + "_status")!)!.List("game_data")[0];
}
