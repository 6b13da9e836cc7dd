namespace Ulvanta.Account.Lobby;

/// <summary>The screens of other features that the lobby's buttons open. Each is handed the lobby that it opens over.</summary>
public sealed record LobbyLinks
{
    public Action<HomePage> AddCash { get; init; } = NotOffered;
    public Action<HomePage> Withdraw { get; init; } = NotOffered;
    public Action<HomePage> Statement { get; init; } = NotOffered;
    public Action<HomePage> MyHistory { get; init; } = NotOffered;

    static void NotOffered(HomePage lobby) => GameSelection.ShowComingSoon();
}
