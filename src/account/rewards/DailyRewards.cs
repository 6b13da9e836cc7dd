using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Rewards;

/// <summary>The welcome bonus: shows the calendar and collects today's reward.</summary>
/// <param name="updateWallet">The lobby's wallet refresh.</param>
sealed class DailyRewards(Func<Task> updateWallet)
{
    BonusCalendar? calendar;

    /// <summary>For when the lobby comes up: opens the calendar only if a reward is waiting.</summary>
    public async Task Offer()
    {
        if (await Fetch() is { code: 200 } bonus && IsWaiting(bonus)) Open(bonus);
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
        var reply = await view.collect.During(APIManager.Instance.TryPost<messageprint>(Configuration.Collect_welcome_bonus, new PlayerForm()));
        Replies.Announce(reply);
        if (reply is not null) view.Close();

        // Even without a reply: the bonus may have been credited all the same.
        view.Run(updateWallet);
    }
}
