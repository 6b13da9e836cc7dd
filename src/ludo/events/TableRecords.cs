/*
 * Gives the table messages typed shapes, to be carried as the data of an Envelope or nested in one
 * another. The sign-up answer, for example, holds player lists and the details of the current
 * turn, and the battle result holds a payload of players. Parameter names double as property
 * names, so their spelling and case are part of the format. Seats are referred to by index
 * throughout.
 */
namespace Ulvanta.Ludo.Events;

// The records that a ludo table server sends, by their names on the wire. The local game fills the join, tie-break and
// result records as a server would; the others are what a server's turns, moves, timers and popups carry.

public sealed record PlayerInfoData(int playerSeatIndex, string userId, string username, string userProfile);

/// <summary>
/// Lists compare by reference in a record's equality, so two answers with equal contents but
/// separate lists are not equal.
/// </summary>
public sealed record JoinTableResponseData(
    List<PlayerInfoData> playerInfo, int thisPlayerSeatIndex, int turnTimer, int extraTimer, List<int> playerMoves, string tableId,
    string queueKey, int maxPlayerCount);

/// <summary>
/// The srpt here is a number, while Metrics has it as text, so the two records cannot replace each
/// other.
/// </summary>
public sealed record JoinTableMetrics(long srpt, string tableId, string userId);

public sealed record JoinTableResponse(JoinTableResponseData data, JoinTableMetrics metrics, string userId, string tableId);

public sealed record Metrics(string uuid, string ctst, string srct, string srpt, string crst, string userId, int apkVersion, string tableId);

/// <summary>
/// Carries the state of play as well as the identity, unlike PlayerInfoData, and names the seat
/// seatIndex where that one says playerSeatIndex.
/// </summary>
public sealed record PlayerInfo(
    int seatIndex, string userId, string username, string avatar, List<int> tokenDetails, int score, int missedTurnCount, int highestToken,
    float remainingTimer);

public sealed record UserTurnDetails(int currentTurnSeatIndex, bool isExtraTurn, float remainingTimer, bool isExtraTime, int diceValue, bool isDiceAnimated);

/// <summary>
/// Both player lists have the same type and several timers are plain integers, so swapped arguments
/// would still compile; naming them avoids that.
/// </summary>
public sealed record SignUpResponceData(
    bool isAbleToReconnect, string roomName, int activePlayer, int numberOfPlayers, string tableState, List<PlayerInfo> leftPlayerInfo,
    List<PlayerInfo> playerInfo, int movesLeft, int thisPlayerSeatIndex, List<int> playerMoves, UserTurnDetails userTurnDetails,
    int turnTimer, int extraTimer, int gameTimer, double mainGameTimer, bool isSix, int userTurnCount);

public sealed record SignUpResponce(SignUpResponceData data, Metrics metrics, string userId, string tableId);

public sealed record GameTimeStart(int waitingTimer);

/// <summary>
/// Has the same shape as GameTimeStart but is a type of its own, so a handler can tell the two
/// apart by type.
/// </summary>
public sealed record GameMainTimer(int waitingTimer);

public sealed record TokenPosition(int seatIndex, List<int> tokenDetails);

public sealed record UserTimeStartData(int startTurnSeatIndex, int diceValue, bool isExtraTurn, int movesLeft, List<TokenPosition> tokenPosition, int userTurnCount);

public sealed record DiceAnimationData(int startTurnSeatIndex, int diceValue, bool autoMove, bool isExtraTurn, int autoMoveToken, bool isSix);

public sealed record UpdatedScore(int seatIndex, int score);

public sealed record PlayerFurthestTokenIndex(int seatIndex, int highestToken);

/// <summary>
/// The scores come as a list of seat and score pairs, so one move can change more than one seat's
/// score.
/// </summary>
public sealed record TokenMoveData(
    int tokenMove, int movementValue, bool isCapturedToken, int capturedTokenIndex, int capturedSeatIndex, List<UpdatedScore> updatedScore,
    bool isExtraScore, int extraScorePlayerIndex, int extraScore, int captureTokenDecScore, int killedTokenHomePosition,
    List<PlayerFurthestTokenIndex> playerFurthestTokenIndex);

public sealed record ExtraTimeData(int startTurnSeatIndex, int diceValue, long resumeTimeStamp, float remainingTimer);

public sealed record TurnMissData(int playerSeatIndex, int totalTurnMissCounter, float remainingTimer);

public sealed record LeaveTableEventData(int playerSeatIndex, bool userSelfLeave);

public sealed record AlertMessageData(string message, int errorCode);

public sealed record PopUpData(
    bool isPopup, string popupType, string title, string message, int buttonCounts, List<string> button_text, List<string> button_color,
    List<string> button_methods);

public sealed record UserDatum(int seatIndex, int furthestToken, int tokenIndex);

public sealed record TieBreakerModelData(int winnerIndex, bool isCancelToken, List<UserDatum> userData);

public sealed record AvtarData(string userId, string username, int seatIndex, bool isPlaying, string avatar, int score, double winAmount, string winType)
{
    /// <summary>
    /// Compares the text exactly: "0" is the local player, and any other id is not.
    /// </summary>
    public bool IsLocalPlayer => userId == "0";
}

/// <summary>
/// Wraps the list because the result nests it one level down, as payload.players.
/// </summary>
public sealed record Payload(List<AvtarData> players);

public sealed record BattleFinishData(string en, string showResultOnAlert, Payload payload);

public sealed record ScoreViewResData(int score, int tokenIndex, int seatIndex);

public sealed record EmojiResponseData(int seatIndex, string tableId, int emoji, string message);
