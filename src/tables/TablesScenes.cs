/*
 * Maps scene names to factories for the card table screens, so that a screen is built only when
 * its factory is called, and each call builds a new one.
 */
using Ulvanta.Tables.Poker;
using Ulvanta.Tables.TeenPatti;
using Ulvanta.Tables.TeenPatti.Lobbies;

namespace Ulvanta.Tables;

/// <summary>The teen patti and poker screens, by the names under which they are opened.</summary>
public static class TablesScenes
{
    public const string TeenPattiTable = "TeenPatti_GamePlay";
    public const string PokerTable = "PokerGamePlay";
    public const string TeenPattiList = "TeenPattiList";
    public const string TeenPattiPrivate = "TeenPattiPrivate";
    public const string TeenPattiCustom = "TeenPattiCustom";
    public const string PokerList = "PokerList";

    /// <summary>Opened directly: no tile leads here.</summary>
    public const string TeenPattiObserver = "TeenPattiObserver";

    public static void AddTo(IDictionary<string, Func<Scene>> scenes)
    {
        // Assigning by key replaces a factory already held under the same name, where Add would
        // throw.
        scenes[TeenPattiTable] = () => new TeenPattiSocketManager();
        // Three lobby names share one class and differ only in the panel passed to it.
        scenes[TeenPattiList] = () => new TeenPattiLobby(LobbyPanel.List);
        scenes[TeenPattiPrivate] = () => new TeenPattiLobby(LobbyPanel.Private);
        scenes[TeenPattiCustom] = () => new TeenPattiLobby(LobbyPanel.Custom);
        scenes[PokerTable] = () => new PokerGameSocketManager();
        scenes[PokerList] = () => new PokerTableListing();
        scenes[TeenPattiObserver] = () => new TPSocketManager();
    }
}
