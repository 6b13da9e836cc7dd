/*
 * Runs the private-table popup from opening to entering a table. Open fills in the wallet and
 * slider range, then shows the page asked for. The two buttons each post a form through Post, and
 * Enter turns the reply into a stored code and boot plus a scene change, or into a toast. Joining
 * a table where the player already sits skips Enter.
 */
using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.PrivateTables;

/// <summary>Creates a private points table with a boot of the player's choice, or joins one by its code.</summary>
sealed class PrivateTableHandler
{
    const int AlreadySeated = 406;

    /// <summary>Beyond this a slider cannot tell whole numbers apart. A larger boot can be typed.</summary>
    const decimal LargestOnSlider = 10_000_000;

    readonly PrivateTableView view = new();

    public PrivateTableHandler(Node screen)
    {
        screen.Add(view);
        view.slider.Changed += _ => view.PrintSliderValue(m_bootValue);
        view.Create.OnTap(createtable);
        view.Join.OnTap(JoinRummyPrivate);
    }

    /// <summary>
    /// A float cast straight to decimal is rounded to seven significant digits, so 1234567.5 would
    /// floor to 1234568; passing through double gives 1234567.
    /// </summary>
    decimal m_bootValue => decimal.Floor((decimal)(double)view.slider.Value);

    public void Open(bool join)
    {
        view.ShowWallet(Configuration.GetWallet());
        // The lower clamp keeps the range valid for a small wallet: a balance of 0.4 floors to 0
        // and becomes 1.
        view.SetSliderRange(1, Math.Clamp(decimal.Floor(Configuration.Balance), 1, LargestOnSlider));
        view.PrintSliderValue(m_bootValue);
        view.ShowPage(join);
        view.Open();
    }

    async Task createtable()
    {
        var typed = view.bootinputfield.Text;
        // An empty field means the slider decides; typed text wins over it.
        if (typed != "" && Money.Parse(typed) > Configuration.Balance)
        {
            CommonUtil.ShowToast("You cannot enter an amount greater than your wallet");
            return;
        }

        var form = new PlayerForm { { "boot_value", typed == "" ? Money.Plain(m_bootValue) : typed } };
        Enter(await Post("/api/rummy/get_private_table", form));
    }

    async Task JoinRummyPrivate()
    {
        var reply = await Post("/api/rummy/join_table", new PlayerForm { { "table_id", view.joincode.Text } });
        // A null reply fails this test too, and Enter reports it.
        if (reply?.code == AlreadySeated) GameSelection.loaddynamicscenebyname(RummyScenes.PointsTable);
        else Enter(reply);
    }

    async Task<PrivateRummyTable?> Post(string path, Form form)
    {
        view.IsBusy = true;
        var reply = await APIManager.Instance.TryPost<PrivateRummyTable>(Configuration.Admin(path), form);
        view.IsBusy = false;
        return reply;
    }

    static void Enter(PrivateRummyTable? reply)
    {
        if (reply is { code: 200, table_data: [var seat, ..] })
        {
            RummyScriptable.Instance.tableCode = seat.table_id;
            // Stored before the scene loads, so the table can find it.
            Configuration.Store.Set("Getpointboot", seat.boot_value);
            GameSelection.loaddynamicscenebyname(RummyScenes.PointsTable);
        }
        else
        {
            // Code 200 lands here only when no seat came with it.
            CommonUtil.ShowToast(reply is null or { code: 200 } ? "The table could not be reached. Please try again." : reply.message);
        }
    }
}
