using Ulvanta.Rummy.Records;

namespace Ulvanta.Rummy.Rules;

public enum Outcome
{
    Won,
    Lost,
    Dropped,
}

/// <summary>A card on the results board, and how far along its strip it lies. Without a code it lies face down.</summary>
public readonly record struct ShownCard(string? Code, int X);

/// <summary>One player's row of the results board.</summary>
public sealed record ResultLine(GameUser User, Outcome Outcome, IReadOnlyList<ShownCard> Cards)
{
    const int MostPlayers = 6;
    const int MostEntries = 19;
    const int Backs = 10;
    const int CardStep = 30;

    /// <summary>The players and their hands come in two lists, which need not be in the same order.</summary>
    public static List<ResultLine> Of(CachetaGameData game) => Of(game, ResultsLook.Standard);

    public static List<ResultLine> Of(CachetaGameData game, ResultsLook look) =>
    [
        .. game.game_users.Take(MostPlayers).Select(user => new ResultLine(
            user,
            user.user_id == game.winner_user_id ? Outcome.Won : user.HasFolded ? Outcome.Dropped : Outcome.Lost,
            Strip(game.game_users_cards.Find(hand => hand.user.user_id == user.user_id)?.user.cards ?? [], look))),
    ];

    static List<ShownCard> Strip(List<CardGroup> groups, ResultsLook look)
    {
        // A null stands for the gap before a group.
        var entries = groups.SelectMany(group => group.cards.Prepend<string?>(null)).Skip(1).Take(MostEntries);
        var (strip, x) = (new List<ShownCard>(), 0);
        foreach (var code in entries)
        {
            if (code is not null) strip.Add(new ShownCard(code, x));
            x += code is null ? look.GroupGap : CardStep;
        }

        return strip.Count > 0 || !look.ShowsBacks ? strip : [.. Enumerable.Range(0, Backs).Select(slot => new ShownCard(null, slot * CardStep))];
    }
}
