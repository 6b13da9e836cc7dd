namespace Ulvanta.Account.Forms;

/// <summary>One thing that a form asks of a control, and what to tell the player when it is not so.</summary>
readonly record struct Check(Control Control, bool Holds, string Complaint)
{
    public static Check Filled(TextField field, string complaint) => new(field, !string.IsNullOrWhiteSpace(field.Text), complaint);

    /// <summary>Stops at the first check that fails: says why, and takes the player to its control.</summary>
    public static bool All(params IEnumerable<Check> checks)
    {
        foreach (var check in checks.Where(check => !check.Holds))
        {
            CommonUtil.ShowToast(check.Complaint);
            check.Control.Focus();
            (check.Control as TextField)?.MarkInvalid(check.Complaint);
            return false;
        }

        return true;
    }
}
