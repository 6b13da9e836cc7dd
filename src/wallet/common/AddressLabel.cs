namespace Ulvanta.Wallet.Common;

/// <summary>
/// An address to pay to. One too long for its line is broken into lines of about equal length, after a hyphen where one is
/// near, so that the player can read it in pieces and compare it with what the wallet app shows.
/// </summary>
sealed class AddressLabel(TextStyle style) : Label("", style, TextFit.Wrap)
{
    /// <summary>How far from an even break a hyphen may be and still be preferred.</summary>
    const int Leeway = 3;

    /// <summary>As it is copied: the lines are only for the eye.</summary>
    public string Address { get; set => (field, Text) = (value, value); } = "";

    public static string Broken(string address, int lines)
    {
        var pieces = new List<string>();
        for (var start = 0; start < address.Length && lines > 0; lines--)
        {
            var even = start + (int)Math.Ceiling((address.Length - start) / (double)lines);
            var end = lines == 1 ? address.Length : HyphenNear(address, even) ?? even;
            pieces.Add(address[start..end]);
            start = end;
        }

        return string.Join('\n', pieces);
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        // A row also asks what the label would take with no limit, which must not undo the breaks for the room it has.
        if (float.IsFinite(room.X) && room.X > 0)
        {
            var wide = TextShaper.Measure(Address, Style);
            Text = wide <= room.X ? Address : Broken(Address, (int)Math.Ceiling(wide / room.X));
        }

        return base.MeasureContent(room);
    }

    /// <summary>The place just after the hyphen nearest to <paramref name="even"/>, when it is near enough.</summary>
    static int? HyphenNear(string address, int even)
    {
        for (var distance = 0; distance <= Leeway; distance++)
        {
            foreach (var at in (int[])[even - distance, even + distance])
            {
                if (at > 0 && at < address.Length && address[at - 1] == '-') return at;
            }
        }

        return null;
    }
}
