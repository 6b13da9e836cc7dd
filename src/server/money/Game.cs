using System.Text.RegularExpressions;

namespace Ulvanta.Server;

/// <summary>What money can be staked on. The names are stored with each stake, so they must not change.</summary>
enum Game
{
    AndarBahar,
    AndarBaharPlus,
    Baccarat,
    DragonTiger,
    RedBlack,
    JackpotTeenPatti,
    AnimalRoulette,
    CarRoulette,
    HeadTail,
    JhandiMunda,
    SevenUpDown,
    ColorPrediction,
    ColorPrediction1Min,
    ColorPrediction3Min,
    ColorPrediction5Min,
    Aviator,
    PointRummy,
    PoolRummy,
    DealRummy,
    RummyTournament,
    TeenPatti,
    Poker,
    Roulette,
    Slot,
    ReelSlot,
    FunTarget,
    TrippleFun,
}

static class GameTitles
{
    /// <summary>The name in words, as the statement shows it.</summary>
    public static string Title(this Game game) => Regex.Replace(game.ToString(), @"\B[A-Z\d]", " $0");
}
