namespace Ulvanta.Server;

/// <summary>A computer player. Its coins are for show: bots have no wallet.</summary>
sealed record Bot(long Id, string Name, string Gender, string Avatar, decimal Coins);

static class Bots
{
    /// <summary>Far above any player's id, so that the two never meet at a table.</summary>
    const long FirstId = 900_001;

    static readonly string[] Names =
    [
        "Aarav", "Meera", "Kabir", "Diya", "Rohan", "Anika", "Vikram", "Pooja", "Arjun", "Isha", "Dev", "Tara",
        "Nikhil", "Zoya", "Farhan", "Kavya", "Sameer", "Riya", "Manav", "Leela", "Imran", "Naina", "Yash", "Sana",
    ];

    public static IReadOnlyList<Bot> All { get; } =
    [
        .. Names.Select((name, i) => new Bot(FirstId + i, name, i % 2 == 0 ? "m" : "f", AvatarFiles.Name(i), 4_000 + i * 7_930 % 46_000)),
    ];

    /// <summary>That many different bots.</summary>
    public static Bot[] Pick(Random chance, int count)
    {
        var shuffled = All.ToArray();
        chance.Shuffle(shuffled);
        return shuffled[..count];
    }

    /// <summary>A bot as the lobby and the betting tables list it.</summary>
    public static object Describe(Bot bot) => new
    {
        id = Wire.Text(bot.Id),
        name = bot.Name,
        gender = bot.Gender,
        coin = Wire.Text((long)bot.Coins),
        avatar = bot.Avatar,
        added_date = Platform.Opened,
        updated_date = Platform.Opened,
        isDeleted = "0",
    };
}
