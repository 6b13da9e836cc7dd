namespace Ulvanta.Harness;

/// <summary>For instruments that walk the app's whole list of scenes.</summary>
public static class Visits
{
    /// <summary>What a table list leaves in the store for the table that it opens.</summary>
    static readonly (string Key, string Value)[] TableChoices =
        [
            ("Getpointplayer", "6"), ("Getpointboot", "80.00"), ("Getpoolplayer", "6"), ("Getpoolboot", "25.00"), ("Getpooltableid", "1"),
            ("Gettpboot", "10.00"), ("PokerDataTablePerClick", "5.00"),
            ("Getdealid", "2"), ("Getdealboot", "20.00"), ("Getdealplayer", "6"), ("tournament_type_id", "1"),
        ];

    public static IReadOnlyList<string> SceneNames()
    {
        using var player = Player.Blank();
        return [.. player.Stage.Scenes.Keys.Where(name => name != SceneKeys.Loading)];
    }

    /// <summary>Opens any listed scene, ready to be played.</summary>
    public static Player Visit(this Player player, string scene)
    {
        foreach (var (key, value) in TableChoices)
        {
            player.App.Store.Set(key, value);
        }

        // A tournament table needs a tournament under way with the player in it.
        if (scene == Rummy.Tournament.TournamentScenes.Table)
        {
            player.App.Store.Set("m_id", $"{player.World.Server.StartTournamentFor(player.Id)}");
        }

        return player.Open(scene);
    }
}
