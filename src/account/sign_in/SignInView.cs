/*
 * Lays out the sign-in screen and moves the player between its forms. The constructor puts the
 * five forms into one node, wires the links and back buttons to Show, and places the parts for
 * each orientation. FormPanel hides each form as it is built, so none is seen until Show is
 * called. Show then makes one form visible, gives it the caret and pops it in.
 */
namespace Ulvanta.Account.SignIn;

/// <summary>The showcase, with one of the five forms beside it, or below it in portrait.</summary>
sealed class SignInView : Node
{
    const float PopSeconds = 0.5f;

    readonly Node panels;
    bool isAnimating;

    public SignInView()
    {
        var showcase = new Showcase();
        // The forms already exist here, because C# runs property initialisers before the
        // constructor body.
        panels = new Node(LogIn, SignUp, Otp, Forgot, Reset);
        this.Fill().Add(showcase, panels, PrivacyPolicy, Busy);

        LogIn.CreateAccount.OnTap(() => Show(SignUp));
        LogIn.ForgotPassword.OnTap(() =>
        {
            // A number typed at log-in is carried over, so it need not be typed twice.
            Forgot.MobileInputfield.Text = LogIn.MobileInputfield.Text;
            Show(Forgot);
        });
        SignUp.OnBack(() => Show(LogIn));
        Otp.OnBack(() => Show(SignUp));
        Forgot.OnBack(() => Show(LogIn));
        Reset.OnBack(() => Show(Forgot));

        WhenTurned(portrait =>
        {
            showcase.CenteredAt(portrait ? new Vector2(360, 320) : new Vector2(372, 340));
            // In landscape the box is 480 wide about x 976, so it spans 736 to 1216; in portrait
            // 600 about 360 gives 60 to 660.
            panels.Sized(portrait ? 600 : 480, 640).CenteredAt(portrait ? new Vector2(360, 920) : new Vector2(976, 360));
            PrivacyPolicy.CenteredAt(portrait ? new Vector2(360, 1246) : new Vector2(372, 680));
        });
    }

    public newLogInDetails LogIn { get; } = new();
    public newSignUpDetails SignUp { get; } = new();
    public OtpDetails Otp { get; } = new("Verify your number", "Register");
    public ForgotDetails Forgot { get; } = new();
    public ResetDetails Reset { get; } = new();
    public Button PrivacyPolicy { get; } = Ui.Button(Skins.Ghost, Texts.Quiet, "Privacy Policy").Tall(44);
    public BusyOverlay Busy { get; } = new();

    /// <summary>Puts this form in place of the one before it, ready for typing.</summary>
    public void Show(FormPanel panel)
    {
        // The panel must be a child of panels; any other would leave them all hidden.
        foreach (var other in panels.Children) other.Visible = other == panel;
        panel.FocusFirstField();
        AnimatePanel(panel);
    }

    void AnimatePanel(Node panel)
    {
        // A second Show within the half second still swaps the forms, but the new one appears
        // without a pop.
        if (isAnimating) return;
        isAnimating = true;
        panel.Scale = 0;
        panel.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Then(() => isAnimating = false);
    }
}
