/*
 * Lays out the pages of the profile popup. Each passes its title, icon and button text to FormPage
 * and gives its controls to Compose, which places them, adds the footnote and the Save button, and
 * watches the text fields for typing. The controls are public so that the code behind a page can
 * read, check and fill them. C# runs property initialisers before the constructor bodies, so the
 * controls exist when Compose is called, although they are declared below it.
 */
using Ulvanta.Account.Forms;

namespace Ulvanta.Account.Details;

sealed class ProfilePage : FormPage
{
    public ProfilePage() : base("Profile", "lucide:user", "Save Profile")
    {
        // Framed like an input, but the number is a Label: the player cannot edit it, and Compose
        // does not count it among the text fields. That leaves the e-mail address as the last of
        // them, although it stands above the number.
        var mobile = new Row(Ui.Icon("lucide:smartphone", 20, Theme.Quiet), phonenumber.Grow(), Ui.Icon("lucide:lock", 18, Theme.Quiet))
        { Gap = 11, Height = Ui.ControlHeight, Padding = (15, 0), Background = Skins.Card };
        Card.Add(new Column(ChooseAvatar, UploadPhoto) { Gap = 10 });
        Compose(
            "You sign in with your mobile number.",
            Card,
            Inputs.Captioned("Name", entername),
            Inputs.Captioned("E-mail address", EmailAddressInputField),
            Inputs.Captioned("Mobile number", mobile));
    }

    public PlayerCard Card { get; } = new(pictureSize: 122);
    public Button ChooseAvatar { get; } = Ui.Secondary("Choose Avatar", "lucide:smile");
    public Button UploadPhoto { get; } = Ui.Secondary("Upload Photo", "lucide:camera");
    public TextField entername { get; } = Field("Your name", "lucide:user");
    /// <summary>
    /// An e-mail address can be far longer than the 60 characters that Field allows by default.
    /// </summary>
    public TextField EmailAddressInputField { get; } = Field("Your e-mail address", "lucide:mail", longest: 254);
    public Label phonenumber { get; } = new("", InputSkins.Field.Text, TextFit.Ellipsis);
}

sealed class PasswordPage : FormPage
{
    /// <summary>
    /// There is no upload box here, so Enter in the new password saves, by the rule in Compose.
    /// </summary>
    public PasswordPage() : base("Password", "lucide:lock", "Change Password") => Compose(
        "Never share your password with anyone.",
        new Headline("noto:locked-with-key", 180, "Change your password", "Choose one that you use nowhere else."),
        Inputs.Captioned("Old password", oldpassword),
        Inputs.Captioned("New password", newpassword));

    /// <summary>
    /// Both passwords come from Inputs.Password and not from Field, so Field's default limit of 60
    /// characters is not set on them.
    /// </summary>
    public TextField oldpassword { get; } = Inputs.Password("Your current password");
    public TextField newpassword { get; } = Inputs.Password("Your new password", "lucide:key-round");
}

sealed class BankPage : FormPage
{
    /// <summary>
    /// The row of two columns grows into the spare height, so Compose need not add a spacer above
    /// the foot. Since the page has an upload box, Enter in a text field does not save it.
    /// </summary>
    public BankPage() : base("Bank", "lucide:landmark", "Save Bank Details") => Compose(
        "Enter the details as your passbook shows them.",
        new Headline("noto:bank", 60, "Bank details", "The account that your withdrawals are paid to."),
        SideBySide(
            new Column(
                Inputs.Captioned("Bank name", bank_name),
                Inputs.Captioned("Account number", account_number),
                Inputs.Captioned("Account holder", account_holder_name),
                Inputs.Captioned("IFSC code", IFSCCode))
            { Gap = 8, Justify = Engine.Align.Stretch },
            Inputs.Captioned("Passbook", passbook_img.Grow())).Grow());

    public TextField bank_name { get; } = Field("Name of the bank", "lucide:landmark");
    public TextField account_number { get; } = Field("Your account number", "lucide:hash", longest: 34);
    public TextField account_holder_name { get; } = Field("Name on the account", "lucide:user");
    public TextField IFSCCode { get; } = Field("Code of the branch", "lucide:map-pin");
    public UploadBox passbook_img { get; } = new("passbook", "Upload passbook");
}

sealed class CryptoPage : FormPage
{
    /// <summary>
    /// The footnote states the rule that CryptoForm enforces: a QR code on file is shown in the box
    /// but does not pass the check. Keep the two in step.
    /// </summary>
    public CryptoPage() : base("Crypto", "lucide:qr-code", "Save Crypto Details") => Compose(
        "Each change needs the QR code picked again.",
        new Headline("noto:gem-stone", 60, "Crypto details", "Check the address: a transfer cannot be called back."),
        Inputs.Captioned("Crypto address", crypto_address),
        Inputs.Captioned("Wallet type", crypto_wallet_type),
        crypto_img.Grow());

    public TextField crypto_address { get; } = Field("Your wallet's address", "lucide:link", longest: 200);
    public TextField crypto_wallet_type { get; } = Field("For example USDT TRC20", "lucide:wallet");
    public UploadBox crypto_img { get; } = new("qr", "Upload QR code");
}

sealed class MobileWalletPage : FormPage
{
    /// <summary>
    /// The footnote follows from how MobileWalletForm saves: it posts through BankForm.SaveAccount,
    /// with the method as the bank's name, and so writes over the bank details.
    /// </summary>
    public MobileWalletPage() : base("Mobile Wallet", "lucide:smartphone", "Save Wallet") => Compose(
        "This takes the place of any bank details on file.",
        new Headline("noto:mobile-phone-with-arrow", 116, "Mobile wallet", "Have your withdrawals sent to your phone."),
        Inputs.Captioned("Method", Methods),
        Inputs.Captioned("Account holder", wallet_name),
        Inputs.Captioned("Wallet number", wallet_number));

    /// <summary>
    /// The tabs must keep the order of MobileWalletForm.Methods, because the form uses the selected
    /// index to look up the method there.
    /// </summary>
    public Tabs Methods { get; } = new(MobileWalletForm.Methods);
    public TextField wallet_name { get; } = Field("Name on the wallet", "lucide:user");
    public TextField wallet_number { get; } = Field("Number of the wallet", "lucide:hash", longest: 34);
}

sealed class KycPage : FormPage
{
    /// <summary>
    /// Each column holds one card's number above its picture, and both columns grow to share the
    /// width. With upload boxes on the page, Enter does not save it.
    /// </summary>
    public KycPage() : base("KYC", "lucide:shield-check", "Submit KYC") => Compose(
        "Make sure that every letter can be read.",
        new Headline("noto:identification-card", 60, "Verify your identity", "Your Aadhaar and PAN cards, each with a clear picture."),
        SideBySide(
            new Column(Inputs.Captioned("Aadhaar number", aadhar_no), aadhar_img.Grow()) { Gap = 14 },
            new Column(Inputs.Captioned("PAN number", pan_no), pan_img.Grow()) { Gap = 14 }).Grow());

    /// <summary>
    /// The limit of 20 leaves room beyond the 12 digits, so length alone proves nothing. KycForm
    /// judges the text with ProfileRules.IsAadhaar.
    /// </summary>
    public TextField aadhar_no { get; } = Field("12 digits", "lucide:fingerprint", longest: 20);
    /// <summary>
    /// Likewise longer than the ten characters of the sample, with ProfileRules.IsPan as the judge.
    /// </summary>
    public TextField pan_no { get; } = Field("Like ABCDE1234F", "lucide:id-card", longest: 20);
    public UploadBox aadhar_img { get; } = new("adhar", "Upload Aadhaar card");
    public UploadBox pan_img { get; } = new("pan", "Upload PAN card");
}
