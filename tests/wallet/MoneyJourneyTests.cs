/*
 * Follows the money through one long session: deposits by every route in DepositInEveryWay, a lost
 * bet, one withdrawal that stands and one that is refunded. The steps build on each other's
 * balance, so their order matters. At the end the header, the sum of the statement's lines and the
 * ledger must all give the same figure.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;
using Ulvanta.Wallet.History;

namespace Ulvanta.Tests.WalletScreens;

public sealed class MoneyJourneyTests : WalletScreenTests
{
    [Fact]
    public void After_every_kind_of_deposit_a_bet_and_withdrawals_the_header_the_statement_and_the_ledger_agree()
    {
        var deposited = DepositInEveryWay();
        LoseABetOf100();

        Player.SavePayoutAccount("EasyPaisa", "Priya", "0300");
        // The account number "reject" makes the server turn the withdrawal down, which later shows
        // as the refund of 300.
        Player.SavePayoutAccount("JazzCash", "Priya", "reject");
        foreach (var (method, amount) in new[] { ("EasyPaisa", "123.45"), ("JazzCash", "300") })
        {
            Player.TapThrough("Withdraw", method);
            Player.Fill("Enter amount", amount);
            Player.Tap("Request withdrawal");
        }

        Player.Wait(11);
        Player.TapThrough("My History", "dragon_tiger");
        Reads("1", "100.00", "0.00 (0.00)");
        Player.TapThrough("Close", "Statement");

        // 1000 + 3258.33 - 100 - 123.45 = 4034.88. The 300 is missing because its withdrawal and
        // refund cancel out.
        var expected = 1000 + deposited - 100 - 123.45m;
        Reads("1", "Withdrawal Refund", "2", "(+300.00)", Money.Format(expected));
        // The lines add up from zero, so the opening 1000 must be among them.
        Assert.Equal(expected, Player.Find<DataTable<Statement>>().Rows.Sum(line => Money.Parse(line.amount)));
        Assert.Equal(expected, Player.Ledger);
        Player.Tap("Close");
        Player.Until(() => Player.CanTap("Statement"));
        Player.SeesNo("Withdrawal Refund");
        Reads(Money.Format(expected));
    }

    decimal DepositInEveryWay()
    {
        Player.TapThrough("Add Cash", "1000", "EASYPAISA PAY");
        Player.VisitPayPage();
        Player.TapThrough("JazzCash Auto", "200", "JAZZCASH PAY");
        Player.VisitPayPage();

        Player.TapThrough("Bank Transfer", "500", "MANUAL PAYMENT");
        Prove("bank");
        Player.TapThrough("100", "USDT");
        Prove("usdt");

        Player.Tap("Crypto");
        Player.Fill("Enter amount", "333.33");
        Player.Tap("Place order");
        Player.Sees("Pay now 1.33332 USDT");

        Player.TapThrough("Close", "Agent", "Agent Asha");
        Prove("agent");
        Player.Wait(11);

        // Bonuses are included: the chip of 1000 brings 1100 and that of 500 brings 525. The
        // agent's proof names no amount and is credited with 1000.
        var deposited = 1100 + 200 + 525 + 100 + 333.33m + 1000;
        Player.TapThrough("Close", "Close");
        Player.Until(() => Configuration.Balance == 1000 + deposited);
        return deposited;
    }

    void Prove(string transactionId)
    {
        Player.FillProof(transactionId);
        Player.SubmitProof();
    }

    void LoseABetOf100()
    {
        var table = Player.Open("DragonTiger").Find<RoundBettingGame>();
        // Tiger is fixed as the winner before the stake goes on Dragon, so the bet can't win by
        // chance.
        World.Server.Outcomes.Win(table.Game.Namespace, Player.Find<BetSpot>("Tiger").Code);
        Player.Until(() => table.Round is not null && table.Desk.IsOpen, within: 40);
        Player.TapThrough("Chip 100", "Dragon");
        Player.Sees("You Lost", within: 60);
        Player.Open(SceneKeys.Lobby);
    }
}
