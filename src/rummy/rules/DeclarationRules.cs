namespace Ulvanta.Rummy.Rules;

/// <summary>How a kind of table lets its hand draw, put down and declare. The tables differ only in these.</summary>
/// <param name="OnTimer">Draws, discards and the finish desk wait for the seconds left in the turn to allow them.</param>
/// <param name="JudgesOnDesk">The declaration dialog opens only for a hand that the rule lets declare.</param>
/// <param name="SendsWrongDeclaration">
/// A closing discard that leaves no declarable hand is told to the server as a wrong declaration; where false, the table withdraws it.
/// </param>
/// <param name="JokerRefusal">Why a printed joker cannot close the game.</param>
public sealed record DeclarationRules(bool OnTimer, bool JudgesOnDesk, bool SendsWrongDeclaration, string JokerRefusal)
{
    public const string WrongDeclare = "Wrong Declare, Please declare ony after all the groups are valid";
    public const string Withdrawn = "Cannot accept wrong declare";

    public static DeclarationRules Standard { get; } = new(OnTimer: true, JudgesOnDesk: true, SendsWrongDeclaration: true, "Cannot Declare with Joker");

    /// <summary>
    /// Each snapshot that gives the player the turn grants one tap on the piles, which that tap uses up whether or not a draw
    /// follows; no time lock stands between taps. Where false, the hand's short locks space the taps out.
    /// </summary>
    public bool DrawsByGrant { get; init; }

    /// <summary>A second tap on a card, straight after the first, discards it at once.</summary>
    public bool QuickDiscard { get; init; }

    public bool MayDraw(int secondsLeft) => !OnTimer || TurnGates.MayDraw(secondsLeft);

    public bool MayPutDown(int secondsLeft) => !OnTimer || TurnGates.MayPutDown(secondsLeft);

    public bool MayConfirm(int secondsLeft) => !OnTimer || TurnGates.MayConfirm(secondsLeft);
}
