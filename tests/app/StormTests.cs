namespace Ulvanta.Tests.App;

/// <summary>A short storm on every listed scene. The bench's "storm" command blows for as long as one likes.</summary>
public class StormTests
{
    public static TheoryData<string> Scenes => [.. Visits.SceneNames()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_comes_right_after_a_random_player_on_a_hostile_network(string scene)
    {
        using var storm = new Storm(scene, seed: 1);
        storm.Blow(seconds: 120);

        Assert.NotEmpty(storm.RandomPlayer.Counts);
    }
}
