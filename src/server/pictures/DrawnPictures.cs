using Ulvanta.Art;
using Ulvanta.Engine;

namespace Ulvanta.Server;

/// <summary>The avatars and banners as files. Each is drawn when it is first asked for, once for the whole process.</summary>
static class DrawnPictures
{
    const int AvatarSide = 192;

    /// <summary>Banners have two pixels to the unit, so that they stay sharp on a dense display.</summary>
    const int Density = 2;

    static readonly (string Path, Content Picture)[] All =
    [
        .. AvatarFiles.All.Select((name, i) => ("/data/post/" + name, Png(() => Avatars.All[i].ToPng(AvatarSide, AvatarSide)))),
        .. Poster.All.Select(poster => ("/uploads/banner/" + poster.File, Png(() => Render(BannerArt.Portrait(poster))))),
        .. Poster.All.Select(poster => ("/uploads/images/" + poster.File, Png(() => Render(BannerArt.Landscape(poster))))),
    ];

    public static void Register(Backend backend)
    {
        foreach (var (path, picture) in All)
            backend.Routes.ForAnyone(path, _ => picture);
    }

    static byte[] Render(Sprite banner) => banner.ToPng((int)banner.Size.X * Density, (int)banner.Size.Y * Density);

    static Content Png(Func<byte[]> draw)
    {
        var bytes = new Lazy<byte[]>(draw);
        return new Content("image/png", () => bytes.Value);
    }
}
