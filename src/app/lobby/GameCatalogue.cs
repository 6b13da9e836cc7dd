/*
 * Lists the lobby's tiles as data: for each game a title, a key, the scene to open, a category, a
 * colour, a picture and a tagline. Scenes hands the list to each HomePage it builds. The list is
 * made once, when the class is first used, and the pictures named in it are fetched or built at
 * that time, so each lobby shares the same tile objects. A new game needs both an entry here and a
 * scene listed under exactly the same name, in Scenes.List or in one of the AddTo methods it
 * calls.
 */
using SkiaSharp;
using Ulvanta.Account.Lobby;
using static Ulvanta.Account.Lobby.GameCategory;

namespace Ulvanta.App;

/// <summary>The lobby's tiles, in their order. A tile shows once its scene is listed and the server has its switch on.</summary>
static class GameCatalogue
{
    /// <summary>
    /// Neither the key nor the scene name identifies a tile. "roulette" is the key of both Roulette
    /// 2D and Roulette 3D, "fun_rolette" that of VozUdavir and Triple Fun, and the three ludo tiles
    /// open the one scene "LudoOffline" and differ in their keys. Rummy, Roulette and Slots are
    /// written with GameCategory in front because, inside Ulvanta.App, the bare words find the
    /// namespaces Ulvanta.Rummy, Ulvanta.Roulette and Ulvanta.Slots before the static using is
    /// looked at. SmallGames and CoinGames have no such clash, so they stand alone.
    /// </summary>
    public static IReadOnlyList<playbuttongames> Games { get; } =
    [
        new("Point Rummy", "point_rummy", "PointTable", GameCategory.Rummy, new SKColor(0xFF1FA36B),
            TileArt.Fan("rsj", "rsq", "rsk"), "One deal, paid by the point"),
        new("Pool Rummy", "pool_rummy", "Join_Table(Pool)", GameCategory.Rummy, new SKColor(0xFF1D86B4),
            TileArt.Fan("bp7", "bp8", "bp9").WithChip(100), "Outlast the whole table"),
        new("Deal Rummy", "deal_rummy", "Join_Table(Deal)", GameCategory.Rummy, new SKColor(0xFFB0541E),
            TileArt.Fan("rsa", "jkr2", "bpq"), "A few deals decide the table"),
        new("Dragon Tiger", "dragon_tiger", "DragonTiger", SmallGames, new SKColor(0xFFCB3D1E),
            TileArt.Of("noto:dragon-face", "noto:tiger-face"), "The higher card wins"),
        new("Animal Roulette", "animal_roulette", "AnimalRoulette", GameCategory.Roulette, new SKColor(0xFFC4821A),
            TileArt.Of("noto:lion"), "Where will the light stop?"),
        new("Aviator", "Aviator", "Aviator", SmallGames, new SKColor(0xFFBC1F5C),
            TileArt.Of("noto:small-airplane"), "Cash out before it flies"),
        new("Car Roulette", "car_roulette", "CarRoulette", GameCategory.Roulette, new SKColor(0xFF2C5BD6),
            TileFaces.RacingCar, "Pick the winner of the lap"),
        new("Andar Bahar", "andar_bahar", "AndarBahar", SmallGames, new SKColor(0xFF7040D6),
            TileArt.Fan("rpa", "bpa"), "Inside or outside?"),
        new("Head & Tail", "head_tails", "HeadAndTail", CoinGames, new SKColor(0xFF14897F),
            TileArt.Of(Chips.Coin), "Call the toss of the coin"),
        new("Baccarat", "bacarate", "Baccarat", SmallGames, new SKColor(0xFF9C1C38),
            TileArt.Fan("rp9", "blk").WithChip(500), "Closest to nine wins"),
        new("Seven Up Down", "seven_up_down", "SevenUpDown", CoinGames, new SKColor(0xFF942DB8),
            TileFaces.SevenDice, "Under, over or seven"),
        new("Color Wheel", "color_prediction", "ColorPrediction", GameCategory.Roulette, new SKColor(0xFF3B47B8),
            TileArt.Of(TileFaces.ColorWheel), "Name a color or a number"),
        new("Jackpot Teen Patti", "jackpot_teen_patti", "JackpotTeenPatti", SmallGames, new SKColor(0xFFD0641A),
            TileArt.Fan("bla", "rsa", "bpa").WithBadge(Illustrations.Get("noto:money-bag")), "Foretell the three cards"),
        new("Red and Black", "red_vs_black", "RedAndBlack", SmallGames, new SKColor(0xFF5A648F),
            TileFaces.RedAndBlack, "Three cards: red or black?"),
        new("Jhandi Munda", "jhandi_munda", "JhandiMunda", CoinGames, new SKColor(0xFF5E9424),
            TileFaces.SymbolDice, "Six dice, six symbols"),
        new("Color Prediction", "color_prediction_vertical", "ColorVerticle", CoinGames, new SKColor(0xFF1690B0),
            TileFaces.ColorBalls, "A draw every 30 seconds"),
        new("Andar Bahar Plus", "andar_bahar_plus", "AndarBaharPlus", SmallGames, new SKColor(0xFFB8308F),
            TileArt.Fan("blq", "rsq").WithBadge(Illustrations.Get("noto:glowing-star")), "The classic, with side bets"),
        new("Lucky Lines", "slot", "SlotMainScene4x4", GameCategory.Slots, new SKColor(0xFF6B2FB8),
            TileArt.Of("noto:slot-machine").WithBadge(Illustrations.Get("noto:crown")), "Ten lines and free spins"),
        new("Magic Reels", "magic_slot", "MagicReels", GameCategory.Slots, new SKColor(0xFF1D6FB8),
            TileArt.Of("noto:slot-machine").WithBadge(Illustrations.Get("noto:gem-stone")), "A draw every 32 seconds"),
        new("Teen Patti", "teen_patti", "TeenPattiList", SmallGames, new SKColor(0xFFB0243F),
            TileArt.Fan("rsa", "rpk", "blq"), "Blind or seen, outlast the table"),
        new("Private Teen Patti", "teen_patti_private", "TeenPattiPrivate", SmallGames, new SKColor(0xFF8A2A6E),
            TileArt.Fan("bp7", "rs7", "bl7").WithBadge(Illustrations.Get("noto:key")), "Your boot, your friends"),
        new("Custom Boot", "custom_boot", "TeenPattiCustom", SmallGames, new SKColor(0xFFA8481C),
            TileArt.Fan("rp9", "rp10", "rpj").WithChip(500), "Teen patti at the stake you pick"),
        new("Poker", "poker", "PokerList", SmallGames, new SKColor(0xFF1F5FA8),
            TileArt.Fan("bpa", "bpk").WithChip(1000), "Hold'em against the table"),
        new("Roulette 2D", "roulette", "Roulette", GameCategory.Roulette, new SKColor(0xFF8E1B3A),
            TileArt.Of("noto:crown"), "Red or black, odd or even"),
        new("Roulette 3D", "roulette", "Roulette3D", GameCategory.Roulette, new SKColor(0xFF1B7A4B),
            TileArt.Of("noto:trophy"), "Every bet on the cloth"),
        new("VozUdavir", "fun_rolette", "VozUdavir", GameCategory.Roulette, new SKColor(0xFF1F5FB8),
            TileArt.Of("noto:game-die"), "Three wheels, one number"),
        new("Triple Fun", "fun_rolette", "TripleFun", GameCategory.Roulette, new SKColor(0xFF2C7A9E),
            TileArt.Of("noto:slot-machine"), "Bet the digits round by round"),
        new("Practice Rummy", "practice_rummy", "Rummy_13", GameCategory.Rummy, new SKColor(0xFF5560D8),
            TileArt.Fan("rp2", "rp3", "jkr1").WithBadge(Illustrations.Get("noto:graduation-cap")), "Learn with nothing at stake")
        {
            // Set in the initialiser, so it takes effect after the constructor has run and
            // replaces whatever Open held. Practice Rummy and Rummy Tournament are the two tiles
            // that do this; the others keep the Open they are built with. The lobby comes in as an
            // argument because the list outlives any one lobby, so a function here must use the
            // one it is given and not hold on to another. Practice needs nothing from it and
            // ignores it, while the tournament tile asks it to show the tournament types.
            Open = _ => GameSelection.PracticeRummy(),
        },
        new("Rummy Tournament", "tournament_rummy", "Select_Tournament", GameCategory.Rummy, new SKColor(0xFF7134C4),
            TileArt.Of("noto:trophy"), "Play on to the prize")
        {
            Open = lobby => lobby.ShowTournamentType(),
        },
        new("Ludo", "ludo_computer", "LudoOffline", SmallGames, new SKColor(0xFF1E9E6A),
            TileFaces.Ludo, "Race the computer home"),
        new("Ludo Pass & Play", "ludo_local", "LudoOffline", SmallGames, new SKColor(0xFFD8882A),
            TileFaces.Ludo, "Friends on one screen"),
        new("Ludo Online", "ludo_online", "LudoOffline", SmallGames, new SKColor(0xFF3566D6),
            TileFaces.Ludo, "Find a table online"),
    ];
}
