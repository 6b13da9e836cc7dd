namespace Ulvanta.Games.Rounds;

/// <summary>The numbers 0 to 9 of the colour predictions. Odd is green, even is red, and 0 and 5 are half violet.</summary>
public static class NumberColours
{
    public static readonly SKColor Green = new(0xFF12864E);
    public static readonly SKColor Red = new(0xFFD12F45);
    public static readonly SKColor Violet = new(0xFF7B3FE4);

    public static bool IsNumber(int number) => number is >= 0 and <= 9;

    public static bool IsGreen(int number) => number % 2 == 1;

    public static bool IsViolet(int number) => number is 0 or 5;

    public static bool IsBig(int number) => number > 4;

    public static SKColor Of(int number) => IsGreen(number) ? Green : Red;

    /// <summary>The colour of a number's other half, which is its own unless it is 0 or 5.</summary>
    public static SKColor SecondOf(int number) => IsViolet(number) ? Violet : Of(number);

    public static string NameOf(int number) => IsGreen(number) ? "Green" : "Red";
}
