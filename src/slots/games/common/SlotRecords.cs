namespace Ulvanta.Slots.Games;

/// <summary>The answer to a slot bet, and to a payout report, which carries only the wallet.</summary>
public sealed class SlotPlaceBetResponse : Reply
{
    public decimal win_amount;
    public long bet_id;
    public decimal wallet;
    public string slot_id = "";
}

/// <summary>The slot games' addresses.</summary>
public static class SlotConfig
{
    public static string SlotSpin => Hosts.Admin("/api/user/slot_spin");
    public static string SlotPayout => Hosts.Admin("/api/user/slot_payout");
    public static string SlotResult => Hosts.Game("/api/slotgame/get_result");
}
