/*
 * Holds the fields that log-in and sign-up share, and the row that ticks the terms. The base
 * constructor only builds the fields and does not place them: each subclass must add Phone,
 * PasswordInputfield and Terms itself, in the order it wants.
 */
namespace Ulvanta.Account.SignIn;

/// <summary>What signing in and signing up both ask for.</summary>
abstract class CredentialsPanel : FormPanel
{
    protected CredentialsPanel(string title, string explanation, string submit) : base(title, explanation, submit)
    {
        CountryCode = Inputs.Field("Code").Named("Country code").Wide(84);
        (CountryCode.Text, CountryCode.MaxLength) = ("+91", 5);
        Phone = new Row(CountryCode, MobileInputfield.Grow()) { Gap = 10 };
    }

    public TextField CountryCode { get; }
    public TextField MobileInputfield { get; } = MobileField();
    public TextField PasswordInputfield { get; } = Inputs.Password("Password");
    public TermsTick Terms { get; } = new();

    protected Row Phone { get; }

    /// <summary>
    /// Leaves the country code, the terms tick and any field that a subclass adds as they are.
    /// </summary>
    public void EmptyFields() => MobileInputfield.Text = PasswordInputfield.Text = "";
}

/// <summary>The player's agreement, and the link to what is agreed to.</summary>
sealed class TermsTick : Row
{
    public TermsTick()
    {
        // The toggle's label and the link read as one sentence but are separate controls, so
        // opening the terms does not tick the box.
        Margin = (-9, -4, 0, -4);
        Add(Agreed, Read.Padded((5, 0)).Spaced((-9, 0, 0, 0)));
    }

    public Toggle Agreed { get; } = Inputs.CheckBox("I agree to the").Named("Agree to the terms");
    public Button Read { get; } = Ui.Link("Terms & Conditions");
}
