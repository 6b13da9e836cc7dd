using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

/// <summary>The welcome bonus: shows the calendar and collects today's reward.</summary>
/// <param name="updateWallet">The lobby's wallet refresh.</param>
sealed class DailyRewards(Func<Task> updateWallet)
{
    BonusCalendar? calendar;

    /// <summary>For when the lobby comes up: opens the calendar if a reward is waiting, or the days have outrun the calendar.</summary>
    /// <param name="itsTurn">Ends when no other popup is in the way.</param>
    public async Task Offer(Func<Task> itsTurn)
    {
        if (await Fetch() is not { code: 200 } bonus || !(IsWaiting(bonus) || bonus.collected_days > bonus.welcome_bonus.Count)) return;
        await itsTurn();
        if (calendar is null) Open(bonus);
    }

    public async Task DailyRewardButton()
    {
        var bonus = await Fetch();
        if (bonus?.code == 200) Open(bonus);
        else Replies.Announce(bonus);
    }

    static bool IsWaiting(WelcomBonusRoot bonus) => bonus.today_collected == "0" && bonus.collected_days < bonus.welcome_bonus.Count;

    static Task<WelcomBonusRoot?> Fetch() => APIManager.Instance.TryPost<WelcomBonusRoot>(Configuration.Welcomebonus, new PlayerForm());

    void Open(WelcomBonusRoot bonus)
    {
        // One popup for the lobby's whole life, so that closing and reopening it cannot start a second collection.
        calendar ??= NewCalendar();
        calendar.Show([.. bonus.welcome_bonus.Select(day => day.coin)], bonus.collected_days, IsWaiting(bonus));
        calendar.Open();
    }

    BonusCalendar NewCalendar()
    {
        var made = new BonusCalendar();
        made.collect.OnTap(() => Collect(made));
        return made;
    }

    async Task Collect(BonusCalendar view)
    {
        var request = APIManager.Instance.TryPost<messageprint>(Configuration.Collect_welcome_bonus, new PlayerForm());
        var reply = await view.collect.During(request);
        Replies.Announce(reply);
        if (reply is not null) view.Close();

        // Even without a reply: the bonus may have been credited all the same.
        await updateWallet();
    }
}
