/*
 * Fills the stage's table of scenes, pairing each name with a function that builds the screen.
 * Client.Compose calls List once for a stage, before anything is opened. The functions run only
 * when called, so listing builds no screen. The names are matched as strings with those in
 * GameCatalogue, so a name changed here must change there too, odd spellings included.
 */
namespace Ulvanta.App;

/// <summary>Every screen of the app, by the name it is opened with. A game that is listed here gets its tile in the lobby.</summary>
static class Scenes
{
    public static void List(Stage stage, Ludo.Launch.LudoSettings ludo)
    {
        var scenes = stage.Scenes;
        scenes["AnimalRoulette"] = () => new Betting.AnimalRoulette.AnimalRoulletManager();
        scenes["CarRoulette"] = () => new Betting.CarRoulette.CarRouletteManager();
        // The names can mislead: this scene is behind the tile titled "Color Wheel", while
        // "ColorVerticle" is behind "Color Prediction".
        scenes["ColorPrediction"] = () => new Betting.ColorPrediction.ColorPredicationManager();
        scenes["Aviator"] = () => new Betting.Aviator.AviatorManager();
        scenes["ColorVerticle"] = () => new Betting.ColorVertical.CPV_Socket_Manager();
        // ForOneLobby is called inside the function, so each lobby gets the result of its own
        // call, while the list of games is shared.
        scenes[SceneKeys.Lobby] = () => new Account.Lobby.HomePage(GameCatalogue.Games, WalletLinks.ForOneLobby());
        scenes[SceneKeys.SignIn] = () => new Account.SignIn.AuthManager();

        scenes["RedAndBlack"] = () => new Betting.RedAndBlack.RBManager();
        scenes["AndarBahar"] = () => new Betting.AndarBahar.AndarBaharManager();
        scenes["AndarBaharPlus"] = () => new Betting.AndarBaharPlus.AndarBaharPlusManager();
        scenes["Baccarat"] = () => new Betting.Baccarat.BaccaratManager();
        scenes["JackpotTeenPatti"] = () => new Betting.JackpotTeenPatti.JPTSocketManager();
        scenes["DragonTiger"] = () => new Betting.DragonTiger.DragonTigerManager();
        scenes["SevenUpDown"] = () => new Betting.SevenUpDown.sevenupdownmanager();
        scenes["HeadAndTail"] = () => new Betting.HeadAndTail.HTManager();
        scenes["JhandiMunda"] = () => new Betting.JhandiMunda.JhandiMundaManager();
        scenes["SlotMainScene4x4"] = () => new Slots.Games.Payline.mainLogic();
        scenes["MagicReels"] = () => new Slots.Games.Reel.SlotManager();
        scenes["Roulette"] = () => new Roulette.Roulette2D.Roulette2DManager();
        scenes["Roulette3D"] = () => new Roulette.Roulette3D.RouletteManager();
        // One manager class serves two scenes and learns from its argument which it is.
        scenes["VozUdavir"] = () => new Roulette.Triple.TripleGameManager("VozUdavir");
        scenes["TripleFun"] = () => new Roulette.Triple.TripleGameManager("TripleFun");
        // Rummy, the tables and ludo add their own names to the same table, and only ludo takes
        // settings.
        Rummy.RummyScenes.AddTo(scenes);
        Tables.TablesScenes.AddTo(scenes);
        Ludo.LudoScenes.AddTo(scenes, ludo);
    }
}
