namespace Ulvanta.Ludo.Launch;

/// <summary>How the app sets ludo up.</summary>
/// <param name="AuthToken">The access token of the online layer; empty unless set, and never logged.</param>
/// <param name="IsFirstTime">Opens the tutorial of a mode other than "CLASSIC" as soon as the module starts.</param>
/// <param name="RateUsPage">The web page of "Rate us"; the button shows only when there is one.</param>
/// <param name="GameModeName">The mode that ludo opens with, before the dashboard's choice.</param>
public sealed record LudoSettings(string AuthToken = "", bool IsFirstTime = false, string RateUsPage = "", string GameModeName = "CLASSIC")
{
    public static LudoSettings Default { get; } = new();

    public override string ToString() => $"{GameModeName}, first time {IsFirstTime}, rate us {(RateUsPage == "" ? "none" : RateUsPage)}";
}
