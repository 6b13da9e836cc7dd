/*
 * Sums up a HandVerdict as three labelled ticks. ShowVerdict hides the row when there is no
 * verdict and otherwise passes one flag to each Tick, which picks its own icon, colour and
 * animation.
 */
using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>The three ticks that sum up the hand.</summary>
sealed class Ticks : Row
{
    readonly Tick puresequecetick = new("Pure sequence");
    readonly Tick sequencetick = new("Impure sequence");
    readonly Tick scoretick = new("All valid");

    public Ticks()
    {
        Gap = 10;
        this.Hide().Add(puresequecetick, sequencetick, scoretick);
    }

    /// <summary>
    /// On null the ticks keep their last state, so one that was on and is still on when the row
    /// returns doesn't pop again.
    /// </summary>
    public void ShowVerdict(HandVerdict? verdict)
    {
        Visible = verdict is not null;
        if (verdict is null) return;
        (puresequecetick.IsOn, sequencetick.IsOn, scoretick.IsOn) = (verdict.puresequence, verdict.sequence, verdict.AllMatched);
    }

    internal sealed class Tick : Row
    {
        static readonly SKColor Mint = Theme.Good.Lighten(0.3f);

        readonly Picture mark = new Picture().Sized(18);
        readonly Label text;

        public Tick(string name)
        {
            (Name, Background, Height, Padding, Gap) = (name, Skins.Pill, 40, (12, 0, 14, 0), 7);
            Add(mark, text = new Label(name, Texts.Small));
        }

        public bool IsOn
        {
            get;
            set
            {
                // Pops only on a change from off to on. This must read field before the next line
                // overwrites it.
                if (value && !field) mark.Animate(1.7f, 1, 0.35f, scale => mark.Scale = scale);
                text.Color = (field = value) ? Mint : Theme.Quiet;
                mark.Sprite = value ? Icons.Get("lucide:circle-check", Mint) : Icons.Get("lucide:circle", Theme.Quiet);
            }
        }
    }
}
