namespace Ulvanta.Server.Accounts;

static class AccountsArea
{
    public static void Register(Backend backend)
    {
        backend.Routes.ForApp("/api/user/guest_register", _ =>
        {
            var guest = backend.Players.Create($"Guest{1000 + backend.Database.NextId("guest")}");
            return new { message = "Success", user_id = Wire.Text(guest.Id), token = backend.Players.SignIn(guest.Id), code = 200 };
        });
        backend.Routes.ForPlayer("/api/User/wallet", (_, player) =>
        {
            var balance = backend.Ledger.BalanceOf(player.Id);
            return new
            {
                message = "Success",
                wallet = Wire.Money(balance.Total),
                winning_wallet = Wire.Money(balance.Winning),
                unutilized_wallet = Wire.Money(balance.Unutilized),
                bonus_wallet = Wire.Money(balance.Bonus),
                code = 200,
            };
        });
    }
}
