namespace Ulvanta.Wallet.History;

sealed class StatementOutputs : Reply
{
    public List<Statement> statement = [];
}

/// <summary>One movement of the wallet.</summary>
sealed class Statement
{
    public string source = "";
    public string source_id = "";

    /// <summary>Negative when money left.</summary>
    public string amount = "";

    /// <summary>The balance afterwards.</summary>
    public string current_wallet = "";

    public string added_date = "";
}

/// <summary>The history of any game. Each game fills one of the lists; its <see cref="HistoryTab"/> knows which.</summary>
sealed class GameLogResponse : Reply
{
    public List<GameLogEntry> GameLog = [];
    public List<GameLogEntry> JhandiMundalog = [];
    public List<GameLogEntry> game_data = [];
    public List<GameLogEntry> Pokerlog = [];
    public List<GameLogEntry> RummyGameLog = [];
    public List<GameLogEntry> TeenPattiGameLog = [];
}

/// <summary>A bet or a game. The games name their figures differently, and spell the commission in two ways.</summary>
sealed class GameLogEntry
{
    public string game_id = "";
    public string amount = "";
    public string invest = "";
    public string user_amount = "";
    public string win_amount = "";
    public string winning_amount = "";
    public string comission_amount = "";
    public string commission_amount = "";
    public string admin_commission = "";
    public string added_date = "";
}
