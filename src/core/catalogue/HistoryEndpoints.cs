/*
 * Gives the address from which a game's past rounds or wallet entries are fetched. The properties
 * are joined to the admin host at each read, and the two constants are tails that
 * AppSettings.Resolve completes. Path styles vary from game to game, so a new entry cannot be
 * derived from its neighbour's pattern. Several entries lead to one address in different forms,
 * which matters when a path changes.
 */
namespace Ulvanta.Core;

/// <summary>Addresses of each game's history.</summary>
public abstract class HistoryEndpoints : WalletEndpoints
{
    // Relative to the API base.
    public const string wallet_history_dragon = "User/wallet_history_dragon";
    /// <summary>
    /// Once resolved this equals RouletteGameHistory: the admin host plus
    /// "/api/User/wallet_history_roulette".
    /// </summary>
    public const string wallet_history_roulette = "User/wallet_history_roulette";

    // On the admin host.
    public static string AviatorHistory => Admin("/api//User/aviatorHistory");
    public static string AviatorGameHistory => Admin("/api/User/aviator_GameHistory");
    public static string AviatorMyHistory => Admin("/api/User/aviator_myHistory");
    public static string CarRoulletGameHistory => Admin("/api/User/wallet_history_car_roulette");
    public static string AnimalRoulletGameHistory => Admin("/api/User/wallet_history_animal_roulette");
    public static string JackPotGameHistory => Admin("/api/User/wallet_history_jackpot");
    public static string RedAndBlackGameHistory => Admin("/api/User/wallet_history_red_black");
    public static string BaccaratGameHistory => Admin("/api/User/wallet_history_baccarat");
    public static string Rummy_poolGameHistory => Admin("/api/User/wallet_history_rummy_pool");
    public static string Rummy_dealGameHistory => Admin("/api/User/wallet_history_rummy_deal");
    /// <summary>
    /// Point rummy reads a "gamelog" path, while pool and deal rummy read "wallet_history" ones.
    /// </summary>
    public static string Rummy_PointGameHistory => Admin("/api/User/rummy_gamelog_history");
    public static string JhandiMundaGameHistory => Admin("/api/User/jhandiMunda_gamelog_history");
    public static string PockerGameHistory => Admin("/api/User/poker_gamelog_history");
    public static string TeenPattiHistory => Admin("/api/User/teenpatti_gamelog_history");
    public static string sevenupdownHistory => Admin("/api/User/wallet_history_seven_up");
    /// <summary>
    /// The bare "wallet_history" path names no game, yet it serves this one. The Plus variant below
    /// has a suffix of its own.
    /// </summary>
    public static string AndarBaharHistory => Admin("/api/User/wallet_history");
    public static string AndarBaharPlusHistory => Admin("/api/User/wallet_history_andar_bahar_plus");
    public static string HeadAndTileGameHistory => Admin("/api/User/wallet_history_head_tail");
    public static string SlotGameHistory => Admin("/api/User/wallet_history_slot");
    /// <summary>
    /// The full form of wallet_history_dragon, which Resolve turns into this same text.
    /// </summary>
    public static string DragonTigerHistory => Admin("/api/User/wallet_history_dragon");
    public static string RouletteGameHistory => Admin("/api/User/wallet_history_roulette");
    public static string Color_PredicationGameHistory => Admin("/api/User/wallet_history_color_prediction");
    /// <summary>
    /// In this group the round length is a suffix, "_1_min", and the path without a suffix belongs
    /// to the version above.
    /// </summary>
    public static string Color_PredicationGameHistoryfor1min => Admin("/api/User/wallet_history_color_prediction_1_min");
    public static string Color_PredicationGameHistoryfor3min => Admin("/api/User/wallet_history_color_prediction_3_min");
    public static string Color_PredicationGameHistoryfor5min => Admin("/api/User/wallet_history_color_prediction_5_min");
    /// <summary>
    /// Here the round length moves into the middle segment, as in "ColorPrediction1Min/myHistory",
    /// and the last segment picks the list. These go to the admin host, although bets on the same
    /// games are placed through Game.
    /// </summary>
    public static string Color_Prediction_myHistory => Admin("/api/ColorPrediction/myHistory");
    public static string Color_Prediction_1Min_myHistory => Admin("/api/ColorPrediction1Min/myHistory");
    public static string Color_Prediction_3Min_myHistory => Admin("/api/ColorPrediction3Min/myHistory");
    public static string Color_Prediction_5Min_myHistory => Admin("/api/ColorPrediction5Min/myHistory");
    /// <summary>
    /// Differs from Color_Prediction_myHistory in the last segment alone, so the two are easily
    /// swapped by mistake.
    /// </summary>
    public static string Color_Prediction_GameHistory => Admin("/api/ColorPrediction/GameHistory");
    public static string Color_Prediction_1Min_GameHistory => Admin("/api/ColorPrediction1Min/GameHistory");
    public static string Color_Prediction_3Min_GameHistory => Admin("/api/ColorPrediction3Min/GameHistory");
    public static string Color_Prediction_5Min_GameHistory => Admin("/api/ColorPrediction5Min/GameHistory");
}
