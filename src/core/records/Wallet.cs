namespace Ulvanta.Core;

/// <summary>The balance and its parts, as decimal text.</summary>
public class Wallet : Reply
{
    public string wallet = "";
    public string winning_wallet = "";
    public string unutilized_wallet = "";
    public string bonus_wallet = "";
}
