/*
 * Creates a private table at a chosen boot, or joins one by its code. The slider and the boot
 * field both write through ShowBoot into the labels, and createtable reads the boot back from
 * valueText, so that label holds the panel's only copy of it. Both requests, on code 200 or 406,
 * leave the table id and a create or join mark in the store, then load the table scene.
 */
namespace Ulvanta.Tables.TeenPatti.Lobbies;

/// <summary>Opens a private table with a boot of the player's choosing, or joins a friend's by its code.</summary>
sealed class PrivatePanel : Popup
{
    const int Accepted = 200;
    const int Refused = 406;

    readonly Slider slider = Inputs.Slider(1, 1, 1);
    readonly TextField bootField = Inputs.Digits("Boot", 9, "lucide:coins");
    readonly TextField code = Inputs.Digits("Table code", 6, "lucide:key-round");
    readonly Label chips = Ui.Note("");
    readonly Label valueText = Ui.Text("");
    readonly Label maxBlind = Ui.Text("");
    readonly Label potLimit = Ui.Text("");
    readonly Label min = Ui.Note("1");
    readonly Label max = Ui.Note("");
    readonly Button create = Ui.Primary("Create table", "lucide:plus").Named("Create table");
    readonly Button join = Ui.Primary("Join", "lucide:log-in").Named("Join");

    public PrivatePanel() : base("Private table")
    {
        PanelWidth = 560;
        slider.Changed += value => ShowBoot((long)value);
        // Typing changes the labels but not the slider, so whichever input changed last decides
        // the boot. An emptied field gives 0.
        bootField.Changed += text => ShowBoot(BootRules.FirstDigits(text));
        create.OnTap(() => this.Run(createtable));
        join.OnTap(() => this.Run(JoinTPPrivate));
        Body.Add(
            chips,
            new Row(min, slider.Grow(), max) { Gap = 10 },
            bootField,
            new Row(valueText.Grow(), maxBlind.Grow(), potLimit.Grow()) { Gap = 8 },
            create.FillWidth(),
            Ui.Divider(),
            Ui.Heading("Join with a code"),
            new Row(code.Grow(), join) { Gap = 10 });
        Opened += Refresh;
    }

    void Refresh()
    {
        chips.Text = $"You have {Money.Format(Configuration.GetWallet())} chips";
        (slider.Max, slider.Value) = (BootRules.Highest(Configuration.GetWallet()), 1);
        max.Text = $"{slider.Max}";
        bootField.Text = "";
        // This comes last because clearing the field can run its Changed handler, which would show
        // a boot of 0.
        ShowBoot(1);
    }

    /// <summary>
    /// A boot of 10 shows a max blind of 320 and a pot limit of 2560.
    /// </summary>
    void ShowBoot(long boot) => (valueText.Text, maxBlind.Text, potLimit.Text) = BootRules.Texts(boot);

    /// <summary>The boot is read from the text shown, so a typed boot and the slider's agree.</summary>
    async Task createtable()
    {
        // "Boot Amount: 250" gives 250. The label's wording must keep the boot as its first
        // digits, or another number would be posted.
        var boot = BootRules.FirstDigits(valueText.Text);
        var reply = await APIManager.Instance.TryPost<TeenPattiRootObject>(
            Configuration.Admin("/api/game/get_private_table"), new PlayerForm { { "boot_value", $"{boot}" } });
        if (reply is null) return;
        if (reply.code is Accepted or Refused)
        {
            // The store is filled before the scene loads, so the values are already there when the
            // table starts.
            Configuration.Store.Set("table_id", $"{reply.table_id}");
            Configuration.Store.Set("create", "create");
            GameSelection.loaddynamicscenebyname(TablesScenes.TeenPattiTable);
        }
        else
        {
            CommonUtil.ShowToast(reply.message);
        }
    }

    async Task JoinTPPrivate()
    {
        var typed = code.Text.Trim();
        var reply = await APIManager.Instance.TryPost<Reply>(Configuration.teenpattijointable, new PlayerForm { { "table_id", typed } });
        if (reply is null) return;
        if (reply.code is Accepted or Refused)
        {
            // The plain Reply carries no table id here, so the typed code itself is stored.
            Configuration.Store.Set("table_id", typed);
            Configuration.Store.Set("join", "join");
            GameSelection.loaddynamicscenebyname(TablesScenes.TeenPattiTable);
        }
        else
        {
            // Said, not only written down: the player must learn why the code did not work.
            CommonUtil.ShowToast(reply.message);
        }
    }
}
