using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Profile;

/// <summary>The player's ludo profile, kept in the store: name, avatar, chips, statistics, tutorials and switches.</summary>
public sealed class LudoProfile(PreferenceStore store)
{
    public const string ChipsKey = "Totalchips";
    public const string NameKey = "userName";
    public const string AvatarKey = "avtarNo";
    public const string AvatarsKey = "AvatarDetails";
    public const string PlayedKey = "gamePlayed", WonKey = "gameWon", LostKey = "gameLoss";
    public const string MusicKey = "isMusic", SoundKey = "isSound", VibrateKey = "isVibrate";
    public const string On = "On", Off = "Off";
    public const int AvatarPrice = 500;

    public PreferenceStore Store => store;

    public int Chips { get => Whole(ChipsKey); set => store.Set(ChipsKey, Text(value)); }

    public string Name { get => store.Get(NameKey); set => store.Set(NameKey, value); }

    public int Avatar { get => Whole(AvatarKey); private set => store.Set(AvatarKey, Text(value)); }

    public (int Played, int Won, int Lost) Statistics => (Whole(PlayedKey), Whole(WonKey), Whole(LostKey));

    public bool Vibrates => store.Get(VibrateKey) == On;

    /// <summary>
    /// Fills in what is missing, and takes the chips from the app's wallet, as every opening does. A wallet that is not
    /// a number counts as none, as the app shows it.
    /// </summary>
    public void Open()
    {
        if (!store.Has(NameKey)) Name = Configuration.GetName();
        Chips = Money.TryParse(Configuration.GetWallet(), out var wallet) && wallet > 0 ? (int)decimal.Truncate(Math.Min(wallet, int.MaxValue)) : 0;
        foreach (var mode in LudoModes.All)
        {
            if (!store.Has(TutorialKey(mode))) store.Set(TutorialKey(mode), "false");
        }

        if (!store.Has(PlayedKey))
        {
            UpdateStatistics(0, 0, 0);
        }

        foreach (var key in new[] { MusicKey, SoundKey, VibrateKey })
        {
            if (!store.Has(key)) store.Set(key, On);
        }
    }

    public void UpdateStatistics(int played, int won, int lost)
    {
        store.Set(PlayedKey, Text(played));
        store.Set(WonKey, Text(won));
        store.Set(LostKey, Text(lost));
    }

    public void Count(Settlement settlement)
    {
        var (played, won, lost) = Statistics;
        Chips += settlement.Chips;
        UpdateStatistics(played, won + settlement.Won, lost + settlement.Lost);
    }

    public void CountPlayed()
    {
        var (played, won, lost) = Statistics;
        UpdateStatistics(played + 1, won, lost);
    }

    public void CountLoss()
    {
        var (played, won, lost) = Statistics;
        UpdateStatistics(played, won, lost + 1);
    }

    public static string TutorialKey(LudoMode mode) => mode switch
    {
        LudoMode.Dice => "diceFTUE",
        LudoMode.Number => "numberFTUE",
        _ => "classicFTUE",
    };

    public bool TutorialDue(LudoMode mode) => store.Get(TutorialKey(mode)) == "true";

    public void TutorialSeen(LudoMode mode) => store.Set(TutorialKey(mode), "false");

    /// <summary>Which avatars the player owns. The one in use is always among them.</summary>
    public IReadOnlyList<bool> OwnedAvatars(int count)
    {
        var owned = new bool[count];
        owned[0] = true;
        try
        {
            var stored = JsonSerializer.Deserialize(store.Get(AvatarsKey), AvatarJson.Default.AvatarList);
            for (var i = 0; stored is not null && i < Math.Min(count, stored.players.Count); i++)
            {
                owned[i] |= stored.players[i].isActive;
            }
        }
        catch (JsonException)
        {
            // A list that cannot be read leaves the free avatar alone owned.
        }

        owned[Math.Clamp(Avatar, 0, count - 1)] = true;
        return owned;
    }

    /// <summary>Selects an avatar, which makes it owned.</summary>
    public void UseAvatar(int avatar, int count)
    {
        var owned = OwnedAvatars(count).ToArray();
        owned[avatar] = true;
        store.Set(AvatarsKey, JsonSerializer.Serialize(new AvatarList([.. owned.Select(isActive => new AvatarEntry(isActive))]), AvatarJson.Default.AvatarList));
        Avatar = avatar;
    }

    int Whole(string key) => int.TryParse(store.Get(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal sealed record AvatarList(List<AvatarEntry> players);

    internal sealed record AvatarEntry(bool isActive);
}

/// <summary>The stored list of avatars, written and read without reflection.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LudoProfile.AvatarList))]
sealed partial class AvatarJson : JsonSerializerContext;
