/*
 * Handles the requests by which a player adds cash, and turns each into a Deposit for the shared
 * DepositBook. Gateway and crypto orders and transfer proofs get their price and coins from
 * Priced, while an agent's proof has a fixed amount. Both kinds of proof end in Submit, which
 * stores them with their picture. A gateway order is settled when its link is opened and Pay runs.
 * WalletArea opens the book before it calls Register.
 */
using System.Security.Cryptography;

namespace Ulvanta.Server.Wallet;

/// <summary>The requests that add cash: orders, payment proofs and their history.</summary>
sealed class Deposits(Backend backend, DepositBook book)
{
    /// <summary>
    /// Serves both as the route in Register and as the middle of the link in PlaceGatewayOrder, so
    /// the link leads back to Pay.
    /// </summary>
    const string PayPage = "/pay/";

    public void Register()
    {
        backend.Routes.ForPlayer("/api/Plan/Place_Order_Upi_Gateway", PlaceGatewayOrder);
        backend.Routes.ForAnyone(PayPage, Pay);
        backend.Routes.ForPlayer("/api/Plan/Place_Order_NowPayment", PlaceCryptoOrder);
        backend.Routes.ForUploads("/api/Plan/addcash", ProveTransfer);
        backend.Routes.ForUploads("/api/User/addPaymentProof", ProveAgentPayment);
        backend.Routes.ForApp("/api/User/purchase_history", History);
    }

    object PlaceGatewayOrder(Request request, Player player)
    {
        // Checked before anything is added, so a refused request leaves no order in the book.
        if (request.Text("pay_type") is not ("EP" or "JZ"))
            throw new Refusal("Invalid pay_type");
        var order = Priced(request, "amount", DepositKind.Gateway, NewReference());
        var id = book.Add(order);
        var link = request.Origin + PayPage + book.OpenPage(id);
        return new
        {
            order_id = id,
            Total_Amount = Wire.Money(order.Price),
            intent_url = link,
            intentData = link,
            message = "Success",
            code = 200,
        };
    }

    Content Pay(Request request)
    {
        // An unknown tail ends in a 404 before anything is decided. The result of Decide then
        // picks the page: true is reported as coins added by this visit, false as added earlier.
        var order = book.FindOrder(request.Tail) ?? throw new Refusal("There is no such order", 404);
        return book.Decide(order, PaymentStatus.Approved)
            ? Page.Of("Play money added", $"{Wire.Money(order.Coin)} is in your wallet. Go back to Ulvanta and refresh your balance.")
            : Page.Of("Already added", $"The play money of order {order.Id} has been added to your wallet before.");
    }

    /// <summary>The app sends its own conversion too, but the price is worked out here.</summary>
    object PlaceCryptoOrder(Request request, Player player)
    {
        // Despite its name, the "coin" field is read as the price to pay; the coins to credit come
        // from the plan, if there is one.
        var order = Priced(request, "coin", DepositKind.Crypto, NewReference());
        // One reference serves as payment id and as the end of the pay address. The pay amount is
        // the price divided by the dollar rate: at a rate of 250, a price of 1000 would give 4.
        return new
        {
            order_id = book.Add(order),
            Total_Amount = Wire.Money(order.Price),
            payment_id = order.Reference,
            pay_address = "PLAY-MONEY-" + order.Reference,
            pay_amount = (double)(order.Price / Platform.DollarRate),
            coin_type = "USDT",
            message = "Success",
            code = 200,
        };
    }

    object ProveTransfer(Request request, Player player)
    {
        // Any type other than "USDT", a missing one included, counts as manual, and only then must
        // the payment method be a listed one.
        var kind = request.Text("type") == "USDT" ? DepositKind.Usdt : DepositKind.Manual;
        if (kind == DepositKind.Manual && PaymentMethods.Methods.All(method => method.Id != request.Integer("payment_method_id")))
            throw new Refusal("Invalid payment method");
        // Arguments are evaluated from left to right, so a bad price, plan or reference is refused
        // before the picture is kept.
        return Submit(Priced(request, "price", kind, ReferenceIn(request, "utr")), backend.Uploads.Keep(request, "ss_image"));
    }

    object ProveAgentPayment(Request request, Player player)
    {
        const int Amount = PaymentMethods.AgentAmount;
        if (PaymentMethods.Agents.All(agent => agent.Id != request.Integer("agent_id")))
            throw new Refusal("Invalid agent");
        if (!request.Has("image"))
            throw new Refusal("Please upload the Screen Shot of your payment");
        // Price and coins are the same fixed amount, so no plan bonus applies here.
        var proof = new Deposit(player.Id, DepositKind.Agent, Amount, Amount, ReferenceIn(request, "txn_id"));
        return Submit(proof, backend.Uploads.Keep(request, "image"));
    }

    object Submit(Deposit proof, string photo)
    {
        book.Add(proof with { Photo = photo });
        return new { message = "Payment proof received", Utr = proof.Reference, code = 200 };
    }

    /// <summary>The USDT screen asks without a login token, so it is answered, but without the screenshots' names.</summary>
    object History(Request request)
    {
        var signed = request.Has("token");
        var history = book.HistoryOf(signed ? request.Player.Id : request.Integer("user_id"), withPhotos: signed);
        return new { message = "Success", purchase_history = history, code = 200 };
    }

    /// <summary>A plan brings its bonus only at its own price; without a plan the coins equal the price.</summary>
    static Deposit Priced(Request request, string priceField, DepositKind kind, string reference)
    {
        var price = request.Amount(priceField);
        if (price > WalletArea.LargestPayment)
            throw new Refusal($"The maximum deposit is {WalletArea.LargestPayment}");

        var deposit = new Deposit(request.Player.Id, kind, price, price, reference);
        if (!request.Has("plan_id"))
            return deposit;
        // Id and price must both match: plan 3 at 500 gives 525 coins, but plan 3 at 600 is
        // refused. Without a plan, 600 gives 600.
        var plan = PaymentMethods.Plans.FirstOrDefault(plan => plan.Id == request.Integer("plan_id") && plan.Price == price)
            ?? throw new Refusal("The amount does not match the plan");
        return deposit with { PlanId = plan.Id, Coin = plan.Coin };
    }

    static string ReferenceIn(Request request, string field) =>
        request.Has(field) ? request.Text(field, longest: 100).Trim() : throw new Refusal("Please enter the transaction id");

    /// <summary>
    /// Gives 20 hexadecimal characters, which is 80 random bits.
    /// </summary>
    static string NewReference() => RandomNumberGenerator.GetHexString(20);
}
