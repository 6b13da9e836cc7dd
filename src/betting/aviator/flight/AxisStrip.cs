using System.Globalization;

namespace Ulvanta.Betting.Aviator;

/// <summary>The seconds since take-off, along the ground.</summary>
sealed class XaxisMovement() : AxisStrip(finestStep: 0.25)
{
    protected override double SpanOf(FlightChart chart) => chart.TimeSpan;

    protected override Vector2 PlaceOf(FlightChart chart, double value) => new(chart.XOf(value), chart.Plot.Bottom + 17);

    protected override string Caption(double value) => value.ToString("0.##'s'", CultureInfo.InvariantCulture);
}

/// <summary>The multiplier, up the left side.</summary>
sealed class YAxisMovement() : AxisStrip(finestStep: 0.25)
{
    protected override double SpanOf(FlightChart chart) => chart.GainSpan;

    protected override Vector2 PlaceOf(FlightChart chart, double value) => new(chart.Plot.Left - 29, chart.YOf(value));

    protected override string Caption(double value) => (1 + value).ToString("0.##'x'", CultureInfo.InvariantCulture);

    /// <summary>Whole steps sit on round multipliers, 16x, 32x and 48x rather than 17x, 33x and 49x.</summary>
    protected override double ValueOf(int mark, double step) => step >= 2 ? mark * step - 1 : mark * step;
}

/// <summary>Marks that slide towards the origin as their axis widens. Once crowded, every other fades and the step doubles.</summary>
abstract class AxisStrip : Node
{
    const int Marks = 6;

    readonly double finestStep;
    readonly Label[] marks = new Label[Marks];
    double captioned;

    protected AxisStrip(double finestStep)
    {
        this.finestStep = finestStep;
        for (var i = 0; i < Marks; i++)
        {
            marks[i] = Add(new Label("", Texts.Small.In(Theme.Quiet), TextFit.Shrink).Aligned(Align.Center).Sized(50, 20).CenteredAt(0, 0));
        }

        // Upright, the sky is drawn smaller, and its marks are lettered larger to read as large as before.
        WhenTurned(portrait =>
        {
            foreach (var mark in marks)
            {
                (mark.Style, mark.Width, mark.Height) = portrait ? (Texts.Small.Sized(20).In(Theme.Quiet), 70, 28) : (Texts.Small.In(Theme.Quiet), 50, 20);
            }
        });
    }

    public void Show(FlightChart chart)
    {
        var span = SpanOf(chart);
        var step = finestStep * Math.Pow(2, Math.Max(0, Math.Ceiling(Math.Log2(span / Marks / finestStep))));
        var fitting = span / step;
        for (var i = 1; i <= Marks; i++)
        {
            var (mark, value) = (marks[i - 1], ValueOf(i, step));
            if (step != captioned) mark.Text = Caption(value);
            mark.Position = PlaceOf(chart, value);

            var arrived = (span - value) / step * 4;
            var staying = i % 2 == 0 ? 1 : (Marks - fitting) * 2;
            mark.Opacity = (float)Math.Clamp(Math.Min(arrived, staying), 0, 1);
        }

        captioned = step;
    }

    protected abstract double SpanOf(FlightChart chart);

    protected abstract Vector2 PlaceOf(FlightChart chart, double value);

    protected abstract string Caption(double value);

    /// <summary>Where the mark of that number lies along the axis.</summary>
    protected virtual double ValueOf(int mark, double step) => mark * step;
}
