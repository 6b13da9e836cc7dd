namespace Ulvanta.Core;

/// <summary>Addresses of the wallet, payments and withdrawals.</summary>
public abstract class WalletEndpoints : AccountEndpoints
{
    // Relative to the API base.
    public const string wallet = "User/wallet";
    public const string Plan = "Plan";
    public const string Place_Order_NowPayment = "Plan/Place_Order_NowPayment";
    public const string Callback_verify_NowPayment = "Callback/verify_NowPayment";
    public const string getCurrencyAvailable = "Plan/getCurrencyAvailable";
    public const string GameStatement = "User/getStatement";
    public const string Wallethistory = "user/wallet_history_all";
    public const string Redeem = "Redeem/list";
    public const string Redeem_list = "Redeem/list";
    public const string Redeem_Withdraw = "Redeem/Withdraw";
    public const string Redeem_Withdraw_custom = "Redeem/Withdraw_custom";
    public const string RedeemWithDrawallog = "Redeem/WithDrawal_log";
    public const string Withdraw = "User/withdrawal_log";
    public const string Wining_History = "User/winning_history";

    // On the admin host.
    public static string PlanChips => Admin("/api/plan");
    public static string CheckStatus => Admin("/api/plan/check_status");
    public static string addcash => Admin("/api/Plan/addcash");
    public static string addcashgetQR => Admin("/api/Plan/get_qr");
    public static string USDT_Get_QR => Admin("/api/Plan/get_usdt_qr");
    public static string AgentAddPaymentProof => Admin("/api/User/addPaymentProof");
    public static string GetPaymentData => Admin("/api/PaymentMethod");
    public static string paymentgateway => Admin("/api/plan/Place_Order_blinkpe");
    public static string paymentviaagnet => Admin("/api/User/get_payment_method_by_user_id");
    public static string BrannocPaymentGateway => Admin("/api/plan/Place_Order_upi");
    public static string UpiGateway => Admin("/api/Plan/Place_Order_Upi_Gateway");
    public static string Trudwinpaymentgateway => Admin("/api/plan/Place_Order_upi");
    public static string GameLogo => Admin("/api/plan/Place_Order_upi");
    public static string CryptoPayment => Admin("/api/Plan/Place_Order_NowPayment");
    public static string PurchaseHistory => Admin("/api/User/purchase_history");
    public static string purchasehistory => Admin("/api/User/purchase_history");
    public static string DepositBonusHistory => Admin("/api/User/getDepositeBonus");
    public static string BetCommission => Admin("/api/User/bet_commission_log");
    public static string RebateHistory => Admin("/api/User/rebateHistory");
    public static string salarystatement => Admin("/api/User/salary_bonus_log");
    public static string RedeemHistory => Admin("/api/Redeem/WithDrawal_log");
    public static string AgentChat => Admin("/api/user/agent_chats");
    public static string getAgentList => Admin("/api/User/getAgentList");
    public static string getAgentConversionID => Admin("/api/User/generateConversationId");
    public static string sendMessage => Admin("/api/User/startConversation");
    public static string puchaseFromAgent => Admin("/api/Plan/puchaseFromAgent");
    public static string withdrawFromAgent => Admin("/api/Redeem/withdrawRequestForAgent");
}
