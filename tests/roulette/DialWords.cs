namespace Ulvanta.Tests.Roulette;

static class DialWords
{
    /// <summary>What the dial reads now.</summary>
    public static string Reads(this CountdownDial dial) => dial.Children.OfType<Label>().Single().Text;
}
