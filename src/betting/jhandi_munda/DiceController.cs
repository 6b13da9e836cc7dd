using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.JhandiMunda;

/// <summary>One symbol die on its way from the mat to a slot. It is out of sight between rounds.</summary>
public sealed class DiceController : Node
{
    const float Side = 37;

    readonly Vector2 startpos;

    /// <param name="thrown">The scale it tumbles at, for its poses in the air to be painted ahead.</param>
    public DiceController(Vector2 startpos, float thrown)
    {
        this.startpos = startpos;
        this.Sized(Side).CenteredAt(startpos).Hide().Add(Cube.Fill());
        Cube.Prepare(Side, thrown);
    }

    public DieCube Cube { get; } = new(SymbolArt.Marks);

    /// <summary>Two hops, each die to a height of its own.</summary>
    public void Tumble(float seconds, float scale)
    {
        (Visible, Scale) = (true, 0.4f);
        this.ScaleTo(scale, 0.2f).Eased(Ease.OutBack);
        this.Sequence(Hop, Hop);

        Activity Hop() => Cube.Tumble(seconds / 2, height: Stage.Random.Next(18, 52));
    }

    public void Land(int face, Vector2 slot, float seconds)
    {
        this.StopAll();
        this.MoveTo(slot, seconds).Eased(Ease.OutCubic);
        this.ScaleTo(1, seconds).Eased(Ease.InQuad);
        Cube.SetDiceSide(face, slant: 0, seconds, height: 50);
    }

    public void SetOriginalPosition()
    {
        this.StopAll();
        (Position, Visible) = (startpos, false);
    }
}
