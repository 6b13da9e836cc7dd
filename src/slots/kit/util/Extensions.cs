using System.Globalization;

namespace Ulvanta.Slots.Kit.Util;

public static class StringExtension
{
    static readonly string[] LineEnds = ["\r\n", "\n", "\r"];

    extension(string text)
    {
        /// <summary>The text's lines, whichever of the three line ends each one has.</summary>
        public string[] GetLines() => text.Split(LineEnds, StringSplitOptions.None);

        public string RemoveChar(char c) => text.Replace(c.ToString(), "", StringComparison.Ordinal);
    }
}

/// <summary>Longs and flags in the preferences, as text that reads the same whatever the player's culture.</summary>
public static class PreferenceExtension
{
    extension(PreferenceStore store)
    {
        public void SetLong(string key, long value) => store.Set(key, value.ToString(CultureInfo.InvariantCulture));

        public long GetLong(string key, long fallback = 0) =>
            long.TryParse(store.Get(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

        public void SetBool(string key, bool value) => store.Set(key, value ? "1" : "0");

        public bool GetBool(string key, bool fallback = false) => store.Get(key) switch
        {
            "1" => true,
            "0" => false,
            _ => fallback,
        };
    }
}

/// <summary>Setters that let a missing label or picture be, for parts of a view that a layout may leave out.</summary>
public static class TextExtension
{
    public static void SetText(this Label? label, string text) => label?.Text = text;

    public static void SetText(this Label? label, int value) => label?.Text = value.ToString(CultureInfo.InvariantCulture);
}

public static class ImageExtension
{
    public static void SetSprite(this Picture? picture, Sprite? sprite)
    {
        if (picture is not null && sprite is not null) picture.Sprite = sprite;
    }

    public static void SetAlpha(this Node? node, float alpha) => node?.Opacity = Math.Clamp(alpha, 0, 1);
}
