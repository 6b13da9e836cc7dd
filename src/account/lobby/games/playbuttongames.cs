namespace Ulvanta.Account.Lobby;

/// <summary>The lobby's tabs, in their order.</summary>
public enum GameCategory
{
    All,
    Rummy,
    SmallGames,
    Roulette,
    CoinGames,
    Slots,
}

/// <summary>One game of the lobby's catalogue.</summary>
/// <param name="name">What its tile says.</param>
/// <param name="backendname">The server's switch for it, spelt exactly.</param>
/// <param name="scene">Where its tile leads.</param>
/// <param name="Blurb">A few words more, for a tile that has the room.</param>
public sealed record playbuttongames(
    string name, string backendname, string scene, GameCategory Category, SKColor Color, Sprite Art, string Blurb)
{
    /// <summary>For a tile that does something other than downloading and opening its scene.</summary>
    public Action<HomePage>? Open { get; init; }
}
