/*
 * Gives the betting games their addresses on two hosts and in two forms. Constants are tails for
 * AppSettings.Resolve, while properties are complete once Admin or Game has put its host in front.
 * The two hosts may be one server, as AppSettings.OneHost sets them up, so a property moved to the
 * wrong helper can go unnoticed until the hosts differ.
 */
namespace Ulvanta.Core;

/// <summary>Addresses of the round betting games and slots.</summary>
public abstract class BettingEndpoints : TableEndpoints
{
    // Relative to the API base, or to the admin host where they begin with "api/".
    public const string AnderBaharPlaceBet = "AnderBahar/place_bet";
    public const string SevenUpDownBet = "SevenUp/place_bet";
    public const string BaccaratBet = "baccarat/place_bet";
    public const string RoulettePlaceBetmultiple = "Roulette/place_bet_multiple";
    public const string Roulettedouble_bet = "Roulette/double_bet";
    /// <summary>
    /// Resolve makes this the admin host plus "/api/roulette/repeat_bet". RoulettePlacePreviousBet
    /// names the same action with a doubled slash and a capital R, so the two are different texts
    /// on the wire.
    /// </summary>
    public const string RouletteRepeat = "roulette/repeat_bet";
    public const string RouletteCancel_bet = "roulette/cancel_bet";
    /// <summary>
    /// Begins with "api/", so Resolve adds just the admin host and a slash, giving
    /// "/api/user/slot_spin". Without that case the path would become "/api/api/user/slot_spin".
    /// The match is case-sensitive.
    /// </summary>
    public const string SlotPlacebet = "api/user/slot_spin";
    public const string slotWinPayout = "api/user/slot_payout";

    // The doubled slash goes on the wire as it stands.
    public static string SevenUpDownResult => Admin("//api/SevenUp/get_result");
    /// <summary>
    /// Differs from BaccaratBet once that is resolved: "//api/Baccarat/place_bet" here,
    /// "/api/baccarat/place_bet" there.
    /// </summary>
    public static string Bacarrat_PutBet => Admin("//api/Baccarat/place_bet");
    public static string BaccaratResult => Admin("//api/baccarat/get_result");
    public static string Jackpot_TeenPatti_PutBet => Admin("//api/jackpot/place_bet");
    public static string JackpotTeenPatiResult => Admin("//api/jackpot/get_result");
    public static string JhundiMunda_Prediction_PutBet => Admin("//api/JhandiMunda/place_bet");
    public static string AnimalRoulletePutBet => Admin("//api/AnimalRoulette/place_bet");
    public static string AnimalRouletteResult => Admin("//api/AnimalRoulette/get_result");
    public static string RoulettePlaceBet => Admin("//api/Roulette/place_bet");
    public static string rouletteresult => Admin("//api/roulette/get_result");
    public static string RouletteCancelBet => Admin("//api/Roulette/cancel_bet");
    public static string RoulettePlacePreviousBet => Admin("//api/Roulette/repeat_bet");

    // On the admin host.
    public static string VCPmindetails => Admin("/api/ColorPrediction/get_bet_details");
    /// <summary>
    /// The round length sits in the middle segment, so each length has a path of its own. Bet
    /// details come from the admin host, while the bets and results of the same rounds go through
    /// Game.
    /// </summary>
    public static string VCP1mindetails => Admin("/api/ColorPrediction1Min/get_bet_details");
    public static string VCP3mindetails => Admin("/api/ColorPrediction3Min/get_bet_details");
    public static string VCP5mindetails => Admin("/api/ColorPrediction5Min/get_bet_details");

    // On the game server.
    public static string ColorPredictionResult => Game("/api/ColorPrediction/get_result");
    public static string JColor_Prediction_PutBet => Game("/api/ColorPrediction/place_bet");
    /// <summary>
    /// The same address as JColor_Prediction_PutBet. The version without minutes in its path stands
    /// beside the 1, 3 and 5 minute ones.
    /// </summary>
    public static string Color_Prediction_PutBet => Game("/api/ColorPrediction/place_bet");
    public static string Color_Prediction_1Min_PutBet => Game("/api/ColorPrediction1Min/place_bet");
    public static string Color_Prediction_3Min_PutBet => Game("/api/ColorPrediction3Min/place_bet");
    public static string Color_Prediction_5Min_PutBet => Game("/api/ColorPrediction5Min/place_bet");
    /// <summary>
    /// The same address as ColorPredictionResult, so the two must change together.
    /// </summary>
    public static string VCPResult => Game("/api/ColorPrediction/get_result");
    public static string VCP1MinResult => Game("/api/ColorPrediction1Min/get_result");
    public static string VCP3MinResult => Game("/api/ColorPrediction3Min/get_result");
    public static string VCP5MinResult => Game("/api/ColorPrediction5Min/get_result");
    /// <summary>
    /// The path shares no word with the property's name. Search for the path itself to trace a
    /// logged request back to here.
    /// </summary>
    public static string triplefunPlaceBet => Game("/api/vozUdavir/place_bet");
    public static string triplefunResult => Game("/api/vozUdavir/get_result");
    public static string AviatorAddBet => Game("/api/aviator/place_bet");
    public static string AviatorCancelBet => Game("/api/aviator/cancelBet");
    public static string AviatorRedeem => Game("/api/aviator/redeem");
}
