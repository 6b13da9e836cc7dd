namespace Ulvanta.Rummy.Rules;

/// <summary>Which moves the player's own timer allows, so that none crosses the change of turn on its way.</summary>
public static class TurnGates
{
    public static bool MayDraw(int secondsLeft) => secondsLeft > 2;

    /// <summary>For a card dragged to the open pile or the finish desk.</summary>
    public static bool MayPutDown(int secondsLeft) => secondsLeft is > 1 and < 29;

    public static bool MayConfirm(int secondsLeft) => secondsLeft > 1;
}
