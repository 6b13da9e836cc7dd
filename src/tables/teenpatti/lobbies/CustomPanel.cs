/*
 * Takes a boot from the slider or the text field and asks the server for a table at that boot.
 * Opening the panel resets both inputs and sets the slider's range from the wallet. createtable
 * then posts the typed text if there is any, else the slider's last value, and loads the table
 * scene on code 200 or 406.
 */
namespace Ulvanta.Tables.TeenPatti.Lobbies;

/// <summary>Opens a table with bots at a boot of the player's choosing, from 1 up to the wallet.</summary>
sealed class CustomPanel : Popup
{
    const int Accepted = 200;
    const int Refused = 406;

    readonly Slider slider = Inputs.Slider(1, 1, 1);
    readonly TextField bootField = Inputs.Digits("Or type a boot", 9, "lucide:coins");
    readonly Label chips = Ui.Note("");
    readonly Label bootText = Ui.Text("");
    readonly Button create = Ui.Primary("Play", "lucide:play").Named("Play custom");
    long boot = 1;

    public CustomPanel() : base("Custom boot")
    {
        PanelWidth = 520;
        // The cast drops the fraction, so a slider at 12.7 gives a boot of 12.
        slider.Changed += value => ShowBoot((long)value);
        create.OnTap(() => this.Run(createtable));
        Body.Add(chips, bootText, slider.FillWidth(), bootField, create.FillWidth());
        Opened += () =>
        {
            chips.Text = $"You have {Money.Format(Configuration.GetWallet())} chips";
            (slider.Max, slider.Value, bootField.Text) = (BootRules.Highest(Configuration.GetWallet()), 1, "");
            ShowBoot(1);
        };
    }

    void ShowBoot(long value) => (boot, bootText.Text) = (value, $"Boot Value: {value}");

    async Task createtable()
    {
        var form = new PlayerForm();
        // Typed text wins over the slider. With 500 chips, typing 600 ends in the toast and
        // nothing is posted; a blank field falls through to boot.
        if (bootField.Text.Trim() is { Length: > 0 } typed)
        {
            if (BootRules.FirstDigits(typed) > Money.Parse(Configuration.GetWallet()))
            {
                CommonUtil.ShowToast("You cannot enter an amount greater than your wallet");
                return;
            }

            form.Add("boot_value", typed);
        }
        else
        {
            form.Add("boot_value", $"{BootRules.FirstDigits($"{boot}")}");
        }

        var reply = await APIManager.Instance.TryPost<PrivateRummyTable>(Configuration.Admin("/api/game/get_customise_table"), form);
        if (reply is null) return;
        if (reply.code is Accepted or Refused) GameSelection.loaddynamicscenebyname(TablesScenes.TeenPattiTable);
        else CommonUtil.ShowToast(reply.message);
    }
}
