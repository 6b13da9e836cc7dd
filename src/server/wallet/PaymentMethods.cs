using QRCoder;

namespace Ulvanta.Server.Wallet;

/// <summary>An amount on offer: the price paid, and the coins credited with their bonus.</summary>
sealed record Plan(int Id, int Price, int Coin);

/// <summary>Somewhere to pay. Its QR picture holds the address.</summary>
sealed record Payee(int Id, string Name, string Address, string Picture);

/// <summary>
/// The ways to add cash. No address here could receive a real payment: the USDT one has the shape of a real one, but
/// letters that no real address holds.
/// </summary>
static class PaymentMethods
{
    /// <summary>An agent's proof names no amount, so each is worth this much.</summary>
    public const int AgentAmount = 1000;

    /// <summary>The address that tells the app to place a gateway order.</summary>
    const string Automatic = "AUTO";

    static readonly Payee Upi = new(0, "UPI", Platform.UpiId, "qr_upi.png");
    static readonly Payee Usdt = new(0, "USDT", "TPlayMoneyUlvantaUSDT7Qx2Kp9Lm4Wdz", "qr_usdt.png");

    public static IReadOnlyList<Plan> Plans { get; } =
    [
        new(1, 100, 100), new(2, 200, 200), new(3, 500, 525), new(4, 1000, 1100),
        new(5, 2000, 2200), new(6, 5000, 5750), new(7, 10_000, 12_000), new(8, 20_000, 25_000),
    ];

    public static IReadOnlyList<Payee> Methods { get; } =
    [
        new(1, "EasyPaisa Auto", Automatic, ""),
        new(2, "JazzCash Auto", Automatic, ""),
        new(3, "EasyPaisa", "PLAY-MONEY-EP-0000", "qr_easypaisa.png"),
        new(4, "JazzCash", "PLAY-MONEY-JZ-0000", "qr_jazzcash.png"),
        new(5, "Bank Transfer", "PLAY-MONEY-BANK-0000-0000", "qr_bank.png"),
    ];

    public static IReadOnlyList<Payee> Agents { get; } =
    [
        new(1, "Agent Asha", "PLAY-MONEY-AGENT-1", "qr_agent_1.png"),
        new(2, "Agent Bilal", "PLAY-MONEY-AGENT-2", "qr_agent_2.png"),
        new(3, "Agent Chandni", "PLAY-MONEY-AGENT-3", "qr_agent_3.png"),
    ];

    public static void Register(Routes routes)
    {
        routes.ForPlayer("/api/PaymentMethod", (_, _) => new { code = 200, message = "Success", data = Methods.Select(Offer) });
        routes.ForPlayer("/api/Plan/get_qr", (request, _) =>
            new { code = 200, message = "Success", qr_image = Link(request, Upi), upi_id = Upi.Address });
        routes.ForPlayer("/api/Plan/get_usdt_qr", (request, _) =>
            new { code = 200, message = "Success", qr_image = Link(request, Usdt), upi_id = Upi.Address, usdt_address = Usdt.Address });
        routes.ForPlayer("/api/User/get_payment_method_by_user_id", (_, player) => AgentsFor(player));

        foreach (var payee in Methods.Where(method => method.Address != Automatic).Append(Upi).Append(Usdt))
            routes.ForAnyone("/uploads/images/" + payee.Picture, _ => QrPicture(payee));
        foreach (var agent in Agents)
            routes.ForAnyone("/uploads/banner/" + agent.Picture, _ => QrPicture(agent));
    }

    static object Offer(Payee method) => new
    {
        id = Wire.Text(method.Id),
        name = method.Name,
        status = "1",
        image = method.Picture,
        address = method.Address,
        chips = Plans.Select(plan =>
            new { id = Wire.Text(plan.Id), coin = Wire.Text(plan.Coin), price = Wire.Text(plan.Price), title = $"{plan.Coin} coins" }),
    };

    static object AgentsFor(Player player) => new
    {
        message = "Success",
        code = 200,
        agent_name = "Play-money agents",
        data = Agents.Select(agent => new
        {
            id = Wire.Text(agent.Id),
            user_id = Wire.Text(player.Id),
            name = agent.Name,
            image = agent.Picture,
            created_at = Platform.Opened,
            updated_at = Platform.Opened,
            isDeleted = "0",
        }),
    };

    static string Link(Request request, Payee payee) => $"{request.Origin}/uploads/images/{payee.Picture}";

    static Content QrPicture(Payee payee) =>
        new("image/png", () => PngByteQRCodeHelper.GetQRCode(payee.Address, QRCodeGenerator.ECCLevel.Q, size: 16));
}
