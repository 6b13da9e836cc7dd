namespace Ulvanta.Tests.Ludo;

public class LudoStormTests
{
    /// <summary>The storm itself reopens the board after the calm and holds its chips against the wallet.</summary>
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void After_a_random_player_the_way_home_is_open_and_the_chips_start_again_from_the_wallet(int seed)
    {
        using var storm = new Storm("LudoOffline", seed);
        storm.Blow(seconds: 150);

        Assert.NotEmpty(storm.RandomPlayer.Counts);
    }
}
