namespace Ulvanta.Wallet.Proofs;

/// <summary>The reply to a proof of any kind.</summary>
sealed class UPISuccessResponse : Reply;

/// <summary>The platform's own QR picture; for USDT also its address.</summary>
sealed class GetQRApiResponse : Reply
{
    public string qr_image = "";
    public string usdt_address = "";
}

sealed class RootViaAgent : Reply
{
    public List<DatumViaAgnet> data = [];
}

sealed class DatumViaAgnet
{
    public string id = "";
    public string name = "";

    /// <summary>The file name of the agent's QR picture.</summary>
    public string image = "";
}
