using Ulvanta.Ludo.Profile;

namespace Ulvanta.Tests.Ludo;

public class LudoStormTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void After_a_random_player_the_way_home_is_open_and_the_chips_start_again_from_the_wallet(int seed)
    {
        using var storm = new Storm("LudoOffline", seed);
        storm.Blow(seconds: 150);
        var player = storm.Player;

        player.Open("LudoOffline");
        player.Wait(1.2f);

        Assert.Equal($"{decimal.Truncate(Configuration.Balance)}", Configuration.Store.Get(LudoProfile.ChipsKey));
        Assert.NotEmpty(storm.RandomPlayer.Counts);
    }
}
