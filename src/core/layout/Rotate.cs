namespace Ulvanta.Core;

/// <summary>Spins its content about the vertical axis while it is shown.</summary>
public sealed class Rotate : Node
{
    const float DegreesASecond = 100;

    public Rotate(params IEnumerable<Node> content) : base(content) =>
        this.EveryFrame(seconds => RotationY = (RotationY + DegreesASecond * seconds) % 360);
}
