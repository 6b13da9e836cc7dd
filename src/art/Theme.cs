namespace Ulvanta.Art;

/// <summary>The palette.</summary>
public static class Theme
{
    public static readonly SKColor Night = new(0xFF0B0E1F);
    public static readonly SKColor Dusk = new(0xFF232B5C);
    public static readonly SKColor Panel = new(0xFF151A36);

    /// <summary>Rows and cards that lie on a panel.</summary>
    public static readonly SKColor Raised = new(0xFF1F2650);

    /// <summary>Hairlines and the borders of panels.</summary>
    public static readonly SKColor Line = new(0xFF343B66);

    public static readonly SKColor Gold = new(0xFFF5C451);
    public static readonly SKColor Text = new(0xFFF4F1EA);
    public static readonly SKColor Quiet = new(0xFFA9B0D6);

    /// <summary>Text on gold and other light fills.</summary>
    public static readonly SKColor Ink = new(0xFF241A05);

    public static readonly SKColor Good = new(0xFF3DDC84);
    public static readonly SKColor Bad = new(0xFFE5485A);

    /// <summary>A lighter red that stays readable as text on a panel.</summary>
    public static readonly SKColor BadText = new(0xFFFF8592);

    public static readonly SKColor Felt = new(0xFF1B8F5E);
    public static readonly SKColor FeltEdge = new(0xFF0A4A31);
}
