namespace Ulvanta.Account.SignIn;

/// <summary>The sign-in screen: in with a password, as a new player or as a guest.</summary>
public sealed class AuthManager : Scene
{
    const string ReferralKey = "Reffral-ID";

    readonly SignInView view;

    public AuthManager() : base(Orientation.Both)
    {
        Background = Backdrops.Night;
        view = Add(new SignInView());
        var registration = new Registration(view);
        var reset = new PasswordReset(view);

        view.LogIn.Submit.OnTap(OnClickLogIn);
        view.LogIn.Guest.OnTap(OnClickGuest);
        view.SignUp.Submit.OnTap(registration.OnClickSignUp);
        view.Otp.Submit.OnTap(registration.OnClickOtp);
        view.Forgot.Submit.OnTap(reset.forgotpassword);
        view.Reset.Submit.OnTap(reset.clickreset);
        foreach (var terms in new[] { view.LogIn.Terms, view.SignUp.Terms }) terms.Read.OnTap(CommonUtil.OpenTandC);
        view.PrivacyPolicy.OnTap(() => Links.Open(Configuration.Website + "privacy-policy.php"));
    }

    static PreferenceStore Store => Configuration.Store;

    protected override void Start()
    {
        // A guest only comes here to register, and leaves the guest account behind.
        var wasGuest = Configuration.IsGuest;
        if (wasGuest) Configuration.SignOut();
        else if (!Store.Has(ReferralKey) && ReferralIn(Stage.Platform.Clipboard) is { } code) Store.Set(ReferralKey, code);

        view.SignUp.ReferralCodeInputfield.Text = Store.Get(ReferralKey);
        view.Show(wasGuest ? view.SignUp : view.LogIn);
    }

    /// <summary>An invitation link puts "777-" and the friend's code on the clipboard.</summary>
    static string? ReferralIn(string clipboard) => clipboard.Contains("777-") ? clipboard[(clipboard.IndexOf('-') + 1)..] : null;

    async Task OnClickLogIn()
    {
        var panel = view.LogIn;
        if (!FormChecks.IsOnline() || !FormChecks.Credentials(panel, shortestMobile: 5)) return;

        var countryCode = panel.CountryCode.Text;
        var form = new Form
        {
            { "mobile", panel.MobileInputfield.Text }, { "password", panel.PasswordInputfield.Text }, { "country_code", countryCode },
        };
        if (await view.Ask<newLogInOutputs>(Configuration.LogIn, form) is not { } reply) return;

        var user = reply.user_data.FirstOrDefault() ?? new UserDatum();
        if (!Admission.Store(user.id, user.token, countryCode)) return;
        Configuration.SetWallet(user.wallet);
        Store.Set("profile_pic", user.profile_pic);
        Store.Set("name", user.name);
        Store.Set("MyEmail", user.email);
        panel.Hide().EmptyFields();

        await view.Busy.During(FetchProfile());
        if (Configuration.IsSignedIn) Admission.OpenLobby();
        else view.Show(panel);
    }

    async Task OnClickGuest()
    {
        var region = Stage.Platform.RegionCode;

        // A real GUID and not the stage's chance: it must differ from every other device's.
        var form = new Form { { "unique_token", Guid.NewGuid().ToString() }, { "country_code", region } };
        if (await view.Ask<Guest>(Configuration.guest_register, form) is not { } reply) return;
        if (Admission.Store(reply.user_id, reply.token, region)) Admission.OpenLobby();
    }

    static async Task FetchProfile()
    {
        try
        {
            await SpriteManager.Instance.UpdateData(Configuration.GetId(), Configuration.GetToken());
        }
        catch (RequestFailedException)
        {
            // The player is signed in all the same, and the lobby fetches the profile again.
        }
    }
}
