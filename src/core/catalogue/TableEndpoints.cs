/*
 * Covers table lists, status calls and private ludo tables, split over two hosts. Properties
 * arrive complete from Admin or Game, while the ludo constants at the end are tails that need
 * AppSettings.Resolve. Ludo appears in both forms and under more than one path, so check the path
 * and not just the name before replacing one entry with another.
 */
namespace Ulvanta.Core;

/// <summary>Addresses of the table games, tournaments and ludo.</summary>
public abstract class TableEndpoints : HistoryEndpoints
{
    // On the admin host.
    public static string RummySocket => Admin("/rummy");
    /// <summary>
    /// The same address as TeenpattiStatus; neither path names a game. GameRummyStatus is the one
    /// under "/api/rummy".
    /// </summary>
    public static string RummyStatus => Admin("/api/status");
    public static string GameRummyStatus => Admin("/api/rummy/status");
    public static string GamePoolRummyStatus => Admin("/api/RummyPool/status");
    public static string GameDealRummyStatus => Admin("/api/RummyDeal/status");
    public static string RummyGettablemaster => Admin("/api/rummy/get_table_master");
    public static string RummyPoolGettablemaster => Admin("/api/RummyPool/get_table_master");
    public static string RummyDealGettablemaster => Admin("/api/RummyDeal/get_table_master");
    public static string GetTableAPIURL => Admin("/api/callback/orvande_rummy_card");
    /// <summary>
    /// Built on the admin host and without "/api", although BaseSocketUrl in Hosts comes from
    /// SocketHost.
    /// </summary>
    public static string TeenpattiSocket => Admin("/teenpatti");
    public static string TeenpattiStatus => Admin("/api/status");
    /// <summary>
    /// In these paths the segment for teen patti is plain "game".
    /// </summary>
    public static string GameTeenPattiStatus => Admin("/api/game/status");
    public static string teenpattijointable => Admin("/api/game/join_table");
    public static string TeenPattiGettablemaster => Admin("/api/game/get_table_master");
    public static string poker_get_table_master => Admin("/api/poker/get_table_master");
    public static string Poker_Status => Admin("/api/poker/status");
    public static string LudoGettablemaster => Admin("/api/ludo/get_table_master");
    public static string GameLudoStatus => Admin("/api/ludo/status");
    /// <summary>
    /// Leads to "LudoOld", a different path from LudoGettablemaster, which asks for the same kind
    /// of list under "ludo".
    /// </summary>
    public static string ludoGetLobby => Admin("/api/LudoOld/get_table_master");
    public static string ludoGetStatus => Admin("/api/LudoOld/status");

    // Tournaments live on the game server.
    public static string GameTournamentRummyStatus => Game("/api/rummy-tournament/status");
    /// <summary>
    /// Ends in a slash, unlike its neighbours, so whatever follows is appended without another one.
    /// </summary>
    public static string GameTournamentPrizes => Game("/api/rummy-tournament/winners/");
    public static string TournamentType => Game("/api/rummy-tournament/types");
    public static string RummyTournamentList => Game("/api/rummy-tournament");
    public static string RummyTournamentParticipate => Game("/api/rummy-tournament/participate");
    public static string RummyTournamentInfo => Game("/api/rummy-tournament/info");
    /// <summary>
    /// Spelled with underscores, "rummy_tournament", where the other tournament paths have a
    /// hyphen.
    /// </summary>
    public static string RummyTournamenetSocket => Game("/api/rummy_tournament/start_time_in_second");

    // Relative to the API base.
    public const string opponentdetails = "Ludo/getOpponentProfile";
    /// <summary>
    /// Resolves to the admin host plus "/api/Ludo/get_private_table_ludo_quellon", so these calls
    /// do not go to the game server.
    /// </summary>
    public const string create_Table = "Ludo/get_private_table_ludo_quellon";
    public const string join_Table = "Ludo/join_table_with_code_quellon";
    public const string Leave_Table = "Ludo/leave_table_quellon";
    public const string Start_Game = "Ludo/start_game_quellon";
    public const string Statement = "Ludo/Statement";
    public const string Win_Game = "Ludo/make_winner_quellon";
    /// <summary>
    /// Not the same as LudoGettablemaster: the segment has a capital L and the last part ends in
    /// "_quellon".
    /// </summary>
    public const string Get_Table_Master = "Ludo/get_table_master_quellon";
    public const string get_table_ludo_quellon = "Ludo/get_table_ludo_quellon";
}
