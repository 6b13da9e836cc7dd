using Ulvanta.Ludo;

namespace Ulvanta.Bench;

/// <summary>Ludo opens on its dashboard, where nothing moves: the bench measures it at a four-seat game instead, where tokens walk.</summary>
static class LudoGames
{
    public static void SitDown(Player player, string scene)
    {
        if (scene != LudoOffline.SceneName) return;
        player.Chooses("DICE", 4);
        player.PlaysFor(50);
    }
}
