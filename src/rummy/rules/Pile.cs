namespace Ulvanta.Rummy.Rules;

/// <summary>The three places in the middle of the table.</summary>
[Flags]
public enum Pile
{
    None = 0,
    Closed = 1,
    Open = 2,
    Finish = 4,
}
