using System.Collections.Concurrent;
using SkiaSharp.HarfBuzz;

namespace Ulvanta.Engine;

/// <summary>A typeface ready for shaping. Shared by all threads.</summary>
internal sealed class Face
{
    /// <summary>Shaping works in these units to the em, whatever the text's size.</summary>
    public const int Em = 2048;

    static readonly ConcurrentDictionary<SKTypeface, Face> Faces = new();
    static readonly ConcurrentDictionary<int, Face?> SystemFaces = new();

    Face(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(Em, Em);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public HarfBuzzSharp.Font Shaper { get; }

    public static Face Of(SKTypeface typeface) => Faces.GetOrAdd(typeface, static key => new Face(key));

    /// <summary>The first of the style's font, its fallback and the system's fonts that has the letter.</summary>
    public static Face For(int letter, TextStyle style)
    {
        var own = Of(style.Font);
        if (own.Has(letter))
        {
            return own;
        }

        return style.Fallback is { } fallback && Of(fallback).Has(letter) ? Of(fallback) : SystemFaces.GetOrAdd(letter, FromSystem) ?? own;
    }

    public bool Has(int letter) => Shaper.TryGetNominalGlyph(letter, out _);

    static Face? FromSystem(int letter)
    {
        // Without fontconfig Skia lists the installed families but cannot match a letter, so they are tried one by one.
        var fonts = SKFontManager.Default;
        var found = fonts.MatchCharacter(letter) ?? fonts.FontFamilies.Select(fonts.MatchFamily).FirstOrDefault(typeface =>
        {
            using var font = typeface?.ToFont();
            return font?.ContainsGlyph(letter) == true;
        });
        return found is null ? null : Of(found);
    }
}
