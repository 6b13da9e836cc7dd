/*
 * Checks the drawn artwork, either by painting sprites to pixels or by looking at the objects and
 * texts that the art classes return. The pixel tests go through Pixels, which encodes a sprite as
 * PNG at the size asked for and decodes it again. The rest paint nothing: they compare references,
 * captions or thrown exceptions.
 */
using SkiaSharp;

namespace Ulvanta.Tests.Art;

public class PictureTests
{
    [Fact]
    public void Every_embedded_picture_paints_something()
    {
        Assert.NotEmpty(Embedded.PictureNames);
        Assert.All(Embedded.PictureNames, name =>
        {
            var picture = name.StartsWith("noto") ? Illustrations.Get(name) : Icons.Get(name);
            Assert.Contains(Pixels(picture, 48, 48), pixel => pixel.Alpha > 128);
        });
    }

    [Fact]
    public void A_name_that_the_build_could_not_see_is_refused_when_asked_for_and_not_when_painted()
    {
        // Only Get is called here and nothing is painted, so the exception has to come from the
        // lookup itself.
        Assert.Throws<ArgumentException>(() => Illustrations.Get("noto:" + "no-such-thing"));
        Assert.Throws<ArgumentException>(() => Icons.Get("noto:crown"));
    }

    [Fact]
    public void All_54_cards_can_be_told_apart_by_the_strip_that_shows_in_a_hand()
    {
        // Pixels run row by row, so in a card 50 wide index i lies at x = i % 50 and y = i / 50.
        // The filter keeps the left 17 columns of the top 35 rows: index 120 is x 20, y 2 and is
        // dropped.
        var strips = CardArt.Codes.Select(code => Pixels(CardArt.Face(code), 50, 70).Where((_, i) => i % 50 < 17 && i / 50 < 35));

        Assert.Equal(54, strips.Select(strip => string.Concat(strip)).Distinct().Count());
    }

    [Theory]
    [InlineData("RP_10", "rp10")]
    [InlineData("BLK", "blk")]
    [InlineData("JKR2", "jkr2")]
    [InlineData("rp1", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_card_code_is_read_in_any_spelling_and_an_unknown_one_shows_the_back(string? code, string? face)
    {
        Assert.Same(CardArt.Face(face), CardArt.Face(code));
        Assert.Equal(face is null, CardArt.Face(code) == CardArt.Back);
    }

    [Theory]
    [InlineData(0.5, "0.5")]
    [InlineData(500, "500")]
    [InlineData(1000, "1K")]
    [InlineData(2500, "2.5K")]
    [InlineData(1001, "1001")]
    [InlineData(2_000_000, "2M")]
    public void A_chip_never_shows_a_rounded_value(decimal value, string caption) => Assert.Equal(caption, Chips.Caption(value));

    [Fact]
    public void Equal_arguments_give_the_same_sprite_so_that_its_pixels_are_cached_once()
    {
        // 10m and 10.00m are equal but print differently, so a cache keyed by the text of the
        // value would fail here.
        Assert.Same(Chips.For(10m), Chips.For(10.00m));
        Assert.Same(TileArt.Fan("rsa", "bpa").WithChip(50), TileArt.Fan("rsa", "bpa").WithChip(50));
    }

    [Fact]
    public void Backdrops_and_avatars_cover_every_pixel()
    {
        Sprite[] covering = [Backdrops.Night, Backdrops.Tinted(Theme.Bad), Avatars.Unknown, .. Avatars.All];

        Assert.All(covering, sprite => Assert.DoesNotContain(Pixels(sprite, 33, 33), pixel => pixel.Alpha < 255));
    }

    static SKColor[] Pixels(Sprite sprite, int width, int height)
    {
        using var bitmap = SKBitmap.Decode(sprite.ToPng(width, height));
        return bitmap.Pixels;
    }
}
