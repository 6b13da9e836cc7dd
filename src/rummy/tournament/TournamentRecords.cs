/*
 * Carries the tournament requests' replies as plain fields, with no logic of their own. The types
 * derived from Reply wrap the records: the tournaments for the list's rows, one tournament with
 * its rounds and prizes for the details window, and the winners.
 */
namespace Ulvanta.Rummy.Tournament;

/// <summary>One tournament as the list shows it.</summary>
public sealed class Tournament
{
    public long id;
    public string start_date = "";
    public string start_time = "";
    public int registration_fee;
    public int winning_amount;
    public string name = "";
    public int max_player;
    public int total_round;
    /// <summary>
    /// A 1 here outranks tournament_status: the row then offers "Check Prize" whatever the status
    /// is.
    /// </summary>
    public int is_completed;
    public int total_participants;
    /// <summary>
    /// Picks the row's button: 0 joins, 2 and 4 take a seat, 1 and 5 show a disabled label.
    /// </summary>
    public int tournament_status;
    public int upcoming_round_time;
    /// <summary>
    /// Null when there is no next round to count down to; the row then tells when registration
    /// starts.
    /// </summary>
    public string? upcoming_round;
    public string registration_start_time_format = "";
    public string registration_start_date_format = "";
    public string start_date_format = "";
    public string start_time_format = "";
    /// <summary>
    /// Seconds as text: if it does not parse as a whole number, the row's start countdown stays
    /// blank.
    /// </summary>
    public string start_time_in_second = "";
}

public sealed class TournamentListResponse : Reply
{
    public List<Tournament> tournaments = [];
}

public sealed class TournamentParticipateResponse : Reply;

public sealed class Tournament_Info : Reply
{
    public TournamentInfo tournament = new();
}

public sealed class TournamentInfo
{
    public long id;
    public string start_date = "";
    public int registration_fee;
    public int winning_amount;
    public string name = "";
    public int max_player;
    public List<Round> rounds = [];
    public List<Prize> prizes = [];
}

public sealed class Round
{
    public int round;
    public string start_time = "";

    /// <summary>How many players go through the round, or win it in the last.</summary>
    public int winner_user_count;
}

public sealed class Prize
{
    /// <summary>
    /// From 2 to 5 reads as "2-5 Positions", from 2 to 2 as "2 Position".
    /// </summary>
    public int from_position;
    public int to_position;
    public string players = "";
    public string winning_price = "";
}

public sealed class winResponse : Reply
{
    public List<Winner> winners = [];
}

public sealed class Winner
{
    public decimal amount;
    public long user_id;
    public int position;
    public string user_name = "";
    public string profile_pic = "";
}
