/*
 * Supplies the tutorial's wording as one ordered list for each mode, with no state of its own. The
 * panel's Next raises its step, takes the entry at step minus one, and runs that step's moves and
 * scores from its own switch. Order is therefore the only link between a text and its lesson, and
 * moving an entry here means changing the panel too.
 */
using Ulvanta.Ludo.Rules;

namespace Ulvanta.Ludo.Tutorial;

/// <summary>The eight messages of each mode's tutorial, one a step.</summary>
static class TutorialMessages
{
    /// <summary>
    /// Step 1 reads index 0, and a step past the end repeats the last text. In Number, Next stays
    /// on at step 4, so the fifth text still asks for the tap; elsewhere that tap itself opens step
    /// 5, so the fourth asks. "Five minutes" is typed out and must match TableTiming.DiceGame, 300
    /// seconds.
    /// </summary>
    public static IReadOnlyList<string> For(LudoMode mode) => mode switch
    {
        LudoMode.Number =>
        [
            "Each turn you play the marked number of your strip. Everyone has the same 24 numbers, in another order.",
            "Tap your token to move it by the number. Every square it walks is a point.",
            "This shows how many moves you have left. When they are all played, the game ends.",
            "Land on an opponent's token to capture it.",
            "Tap your token to capture: you gain 5, and the opponent loses the squares the token had walked.",
            "Bring a token home for a bonus move.",
            "The best score after the last move wins.",
            "Level scores? The token furthest along decides. Good luck!",
        ],
        LudoMode.Dice =>
        [
            "Tap the die to roll it, and move a token that many squares.",
            "Tap your token to move it. Every square it walks is a point.",
            "You have five minutes. When the time runs out, the best score wins.",
            "Land on an opponent's token to capture it. Tap your token.",
            "A capture gains you 5, and the opponent loses the squares the token had walked.",
            "Bring a token home for another turn. Tap your token.",
            "A six, a capture or a token home gives another turn.",
            "Level scores? The token furthest along decides. Good luck!",
        ],
        _ =>
        [
            "Tap the die to roll it. A six brings a token out of the yard.",
            "Tap your token to move it along the board.",
            "Stars are safe: nobody is captured on a star.",
            "Land on an opponent's token to send it back to its yard. Tap your token.",
            "A capture gains you 5 points and sends the token home to its yard.",
            "Bring all four tokens home. Tap your token to bring this one in.",
            "The first to bring all four tokens home wins. Let's play!",
            "Level scores? The token furthest along decides. Good luck!",
        ],
    };
}
