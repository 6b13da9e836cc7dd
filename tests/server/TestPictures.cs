namespace Ulvanta.Tests.Server;

static class TestPictures
{
    /// <summary>A small PNG in base64, different for each side.</summary>
    public static string Png(int side = 8) => Convert.ToBase64String(Chips.Coin.ToPng(side, side));
}
