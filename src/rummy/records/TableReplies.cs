namespace Ulvanta.Rummy.Records;

/// <summary>The reply to "start-game".</summary>
public sealed class GameResponse : Reply
{
    public long game_id;
}

/// <summary>The reply to "my-card".</summary>
public sealed class JsonCardData : Reply
{
    public List<MYCardData> cards = [];
}

public sealed class MYCardData
{
    public string card = "";
}

/// <summary>The reply to "get-card".</summary>
public sealed class OneCard : Reply
{
    public List<singlecarddata> card = [];
}

public sealed class singlecarddata
{
    /// <summary>One code, despite the name.</summary>
    public string cards = "";
}

/// <summary>The reply to "get-drop-card".</summary>
public sealed class DropCardResponse : Reply
{
    public List<DropCardData> card = [];
}

public sealed class DropCardData
{
    public string card = "";
}

/// <summary>The reply to "drop-card".</summary>
public sealed class OnDropCardData : Reply;
