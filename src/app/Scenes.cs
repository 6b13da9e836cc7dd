namespace Ulvanta.App;

/// <summary>Every screen of the app, by the name it is opened with. A game that is listed here gets its tile in the lobby.</summary>
static class Scenes
{
    public static void List(Stage stage)
    {
        var scenes = stage.Scenes;
        scenes["DragonTiger"] = () => new Betting.DragonTiger.DragonTigerManager();
    }
}
