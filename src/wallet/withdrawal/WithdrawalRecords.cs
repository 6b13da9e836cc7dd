namespace Ulvanta.Wallet.Withdrawal;

sealed class Redeem_Outputs : Reply
{
    public List<RedeemOption> List = [];
}

/// <summary>A fixed amount that can be withdrawn with one tap.</summary>
sealed class RedeemOption
{
    public string id = "";
    public string amount = "";
}

sealed class WithDrawalLogsOutputs : Reply
{
    public List<Datum> data = [];
}

/// <summary>One withdrawal request.</summary>
sealed class Datum
{
    public string coin = "";
    public string status = "";
    public string created_date = "";
}
