namespace Ulvanta.Ludo.Events;

/// <summary>The events of a ludo table server, in the order that gives each its number.</summary>
public enum LudoNumberEventList
{
    CONNECTION_SUCCESS,
    MAIN_GAME_TIMER_START,
    GAME_TIMER_START,
    USER_TURN_START,
    DICE_ANIMATION_STARTED,
    MOVE_TOKEN,
    LEAVE_TABLE,
    USER_EXTRA_TIME_START,
    EXTRA_TIMER_STOPPED,
    ALERT_POPUP,
    HEART_BEAT,
    HEART_BEAT_CLIENT,
    TURN_MISSED,
    JOIN_TABLE,
    FLASH_TURN,
    SCORE_BREAKDOWN,
    TIE_BREAKER,
    BATTLE_FINISH,
    SCORE_CHECK,
    FRAUD_DATA,
    SHOW_POPUP,
    EMOJI,
}

/// <summary>Every message of a table server: the event's name, and its record.</summary>
public sealed record Envelope<T>(string en, T data);
