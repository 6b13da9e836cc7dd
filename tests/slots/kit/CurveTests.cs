/*
 * Checks the curve code against geometry that can be worked out by hand: polylines, splines, arcs
 * and tangents, then the text, paylines and moving nodes that are laid on them. Most results are
 * compared through Near, which allows for float error, and the spline tests share Hill because its
 * symmetry gives a known middle. The last test needs time to pass, so it shows its node in a blank
 * Player and advances the clock with Wait.
 */
using Ulvanta.Slots.Kit.Util;
using Vector3 = System.Numerics.Vector3;

namespace Ulvanta.Tests.Slots.Kit;

public sealed class CurveTests
{
    // Symmetric about x = 1.5, so the spline's middle lies at half its length.
    static readonly Vector2[] Hill = [new(0, 0), new(1, 1), new(2, 1), new(3, 0)];

    /// <summary>
    /// Compares by distance, so one tolerance covers an error in any direction; callers widen it
    /// where the result comes from frames or sampling.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    [Fact]
    public void A_polyline_is_walked_by_distance_and_held_to_its_ends()
    {
        var line = new MultiLine([new(0, 0), new(3, 0), new(3, 4)]);
        Assert.Equal(7, line.Length);
        // The first leg uses 3 of the 3.5 units, which leaves 0.5 up the second.
        Near(new(3, 0.5f), line.GetPosition(3.5f));
        Near(new(0, 0), line.GetPosition(-1));
        Near(new(3, 4), line.GetPosition(100));
        Near(new(0, 1), line.GetDirection(5));
        // Three positions are spaced evenly with both ends included: distances 0, 3.5 and 7.
        Assert.Equal([new(0, 0), new(3, 0.5f), new(3, 4)], line.GetPositions(3));

        // Each index counts in the list the previous call left. After the insert, index 3 is the
        // old (3, 4); removing index 0 then leaves (0, 3), (3, 0), (3, 3). The length has to
        // follow the edits: 3√2 for the diagonal plus 3.
        line.AddPoint(1, new Vector2(0, 3));
        line.ChangePoint(3, new Vector2(3, 3));
        line.RemovePoint(0);
        Assert.Equal([new(0, 3), new(3, 0), new(3, 3)], line.Handles);
        Assert.Equal(3 * MathF.Sqrt(2) + 3, line.Length, 4);
    }

    [Fact]
    public void A_catmull_rom_spline_passes_its_handles_and_bends_between_them_as_worked_out_by_hand()
    {
        // The middle segment at t = ½: ½ (2 P1 + ½ (P2 − P0) + ¼ (2 P0 − 5 P1 + 4 P2 − P3) + ⅛ (3 P1 − P0 − 3 P2 + P3)).
        Near(new(1.5f, 1.125f), CatmullRom.Point(Hill[0], Hill[1], Hill[2], Hill[3], 0.5f));
        Near(Hill[1], CatmullRom.Point(Hill[0], Hill[1], Hill[2], Hill[3], 0));
        Near(Hill[2], CatmullRom.Point(Hill[0], Hill[1], Hill[2], Hill[3], 1));

        // Sixteen steps to a segment put handle i at sample i * 16, so handle 2 is sample 32. The
        // comparison is exact: a handle may not drift by rounding.
        var curve = new CRCurve(Hill) { resolution = 16 };
        foreach (var (handle, i) in Hill.Select((handle, i) => (handle, i))) Assert.Equal(handle, curve.controlPositions[i * 16]);
        Near(new(1.5f, 1.125f), curve.GetPosition(curve.Length / 2));
        // A bend is longer than the straight way through the same handles, but not by much.
        Assert.InRange(curve.Length, 2 * MathF.Sqrt(2) + 1, 4);
    }

    [Fact]
    public void Past_its_ends_a_spline_runs_on_along_its_end_tangents()
    {
        var curve = new CatmullRommCurve(Hill);

        // At the start the spline runs as ½ (P1 − P0′) with P0′ = 2 P0 − P1 mirrored: towards (1, 1).
        var diagonal = Vector2.Normalize(new Vector2(1, 1));
        // The left tangent points outwards, away from the curve, hence the minus.
        Near(-diagonal, curve.leftTangente.direction);
        // A distance of √2 along a diagonal moves one unit on each axis: (0, 0) goes back to (-1,
        // -1), and the far end (3, 0) runs on to (4, -1).
        Near(new Vector2(-1, -1), curve.GetPositionEL(-MathF.Sqrt(2)));
        Near(new Vector2(4, -1), curve.GetPositionEL(curve.Length + MathF.Sqrt(2)));
        Near(new(1.5f, 1.125f), curve.GetPositionEL(curve.Length / 2));
        var spread = curve.GetPositionsEL(-1, curve.Length + 1, 5);
        Near(curve.GetPositionEL(-1), spread[0]);
        Near(curve.GetPositionEL(curve.Length + 1), spread[^1]);
        Assert.All(curve.controlPositionsExt.Zip(curve.distances), pair => Assert.Equal(pair.Second, pair.First.distance));

        // The end tangent is derived from the handles, so moving the last handle must move it too.
        curve.ChangePoint(3, new Vector2(3, 1));
        Near(new Vector2(3, 1), curve.rightTangente.position);
    }

    [Fact]
    public void Tangents_from_an_outer_point_touch_the_circle_and_a_point_inside_has_none()
    {
        // From (2, 0) to the unit circle the tangents meet it at 60° either side: (½, ±√3⁄2).
        var outside = ProcCurve.Tangent(new(2, 0), Vector2.Zero, 1);
        Assert.True(outside.Found);
        Near(new(0.5f, MathF.Sqrt(3) / 2), outside.First);
        Near(new(0.5f, -MathF.Sqrt(3) / 2), outside.Second);

        // The point lies 2 above the centre (0, 1), which is the radius, so it is its own point of
        // contact.
        var onIt = ProcCurve.Tangent(new(0, 3), new(0, 1), 2);
        Near(new(0, 3), onIt.First);

        var inside = ProcCurve.Tangent(new(0.5f, 0), Vector2.Zero, 1);
        Assert.False(inside.Found);
        Assert.Equal("No tangents, point inside circle", inside.Problem);
    }

    [Fact]
    public void Arcs_circles_helices_and_bends_lie_where_their_rules_put_them()
    {
        // Angles are in degrees and both ends are included: the three points stand at 0°, 45° and
        // 90°, and 2 cos 45° is √2.
        var arc = ProcCurve.Arc(Vector2.Zero, 2, 0, 90, 3);
        Near(new(2, 0), arc[0]);
        Near(new(MathF.Sqrt(2), MathF.Sqrt(2)), arc[1]);
        Near(new(0, 2), arc[2]);

        // Four points step by 90° and do not repeat the first, so index 1 is at 90° and index 2 at
        // 180°; Z stays at the centre's 5.
        var circle = ProcCurve.Circle(new Vector3(1, 1, 5), 1, 4);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 5), circle[1]) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 5), circle[2]) < 1e-4f);

        var helix = ProcCurve.HelixPoints(Vector3.Zero, 1, 4, 1, 5);
        Assert.Equal([0f, 1, 2, 3, 4], helix.Select(point => MathF.Round(point.Z, 4)));
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 2), helix[2]) < 1e-4f);

        // A quadratic Bézier at t = ½ gives ¼ (0, 0) + ½ (1, 2) + ¼ (2, 0) = (1, 1), so the middle
        // handle pulls the curve without lying on it.
        Near(new(1, 1), ProcCurve.Curve(new(0, 0), new(1, 2), new(2, 0), 3)[1]);
        // NaN is refused outright, before it can spread into the points.
        Assert.Throws<ArgumentOutOfRangeException>(() => ProcCurve.Arc(Vector2.Zero, 1, float.NaN, 90, 3));
    }

    [Fact]
    public void Bent_text_puts_each_characters_centre_on_the_curve_turned_to_the_way_it_runs()
    {
        var arch = new CatmullRommCurve([new(0, 40), new(100, 0), new(200, 40)]);
        var line = new TextLine("A BC", _ => 20, 30, spacing: 4);
        // Four characters of 20, the space included, and three gaps of 4: 80 + 12 = 92.
        Assert.Equal(92, line.Width);
        line.Bend(arch);

        // The text is centred: half of the unused length comes first, then half a character, 10,
        // to reach the first centre.
        var along = (arch.Length - 92) / 2 + 10;
        foreach (var c in line.Chars)
        {
            Near(arch.GetPosition(along), c.Centre, 0.01f);
            var way = arch.GetDirection(along);
            // The angle is in radians with Y growing downwards, so a rising stretch gives a
            // negative angle.
            Assert.Equal(MathF.Atan2(way.Y, way.X), c.Angle, 3);
            // The top edge keeps its width of 20: a character is turned, not stretched.
            Assert.Equal(20, Vector2.Distance(c.Corners[0], c.Corners[1]), 3);
            // From one centre to the next is a width of 20 plus the spacing of 4.
            along += 24;
        }

        // Rising on the left of the arch, level at its top, falling on its right.
        Assert.True(line.Chars[0].Angle < 0 && line.Chars[^1].Angle > 0);
        Assert.True(line.Chars[1].IsEmpty);

        var spread = new TextLine("ABC", _ => 20, 30);
        // With adjusted spacing the text fills the curve, so the outer centres sit half a
        // character, 10, from either end.
        spread.Bend(arch, rotateSymbols: false, adjustSpacing: true);
        Near(arch.GetPosition(10), spread.Chars[0].Centre, 0.01f);
        Near(arch.GetPosition(arch.Length - 10), spread.Chars[^1].Centre, 0.01f);
        Assert.Equal(0, spread.Chars[0].Angle);
    }

    [Fact]
    public void A_laid_out_payline_runs_from_edge_to_edge_through_every_handle()
    {
        // The index is the column and the value the row. A null column gets no handle, so the line
        // runs from (1, 1) straight to (3, 1).
        var creator = LineCreator.ThroughCells([2, 1, null, 1, 2]);
        Assert.Equal([new(0, 2), new(1, 1), new(3, 1), new(4, 2)], creator.Handles);

        // Turns cells into pixels 100 apart with Y flipped: cell (0, 2) lands on (50, 50).
        static Vector2 Place(Vector2 cell) => new(50 + cell.X * 100, 250 - cell.Y * 100);
        var points = creator.Points(Place, (new(0, 40), new(500, 40)));
        Assert.Equal((new Vector2(0, 40), new Vector2(500, 40)), (points[0], points[^1]));
        Assert.All(creator.Handles, handle => Assert.Contains(Place(handle), points));
        // Without extension the line begins and ends on its outer handles, so the edge points can
        // be left at default.
        var within = new LineCreator(creator.Handles) { extendLine = false }.Points(Place, default);
        Assert.Equal((Place(new(0, 2)), Place(new(4, 2))), (within[0], within[^1]));
    }

    [Fact]
    public void A_node_sent_along_a_path_waits_out_its_delay_and_ends_on_the_last_point()
    {
        using var player = Player.Blank();
        player.Stage.MakeCurrent();
        var coin = new Node().Sized(10);
        player.Show(coin);
        var arrived = 0;
        new SceneCurve(new MultiLine([new(0, 0), new(100, 0), new(100, 100)])).MoveAlongPath(coin, 2, EaseAnim.EaseLinear, 0.5f, arrived: () => arrived++);

        // Still inside the delay of 0.5 s, so the coin may not have moved.
        player.Wait(0.4f);
        Assert.Equal(Vector2.Zero, coin.Position);
        // At 1.5 s the coin has travelled for 1 s of 2, half of the 200 units, which is the
        // corner. The tolerance of 4 is 0.04 s of travel at 100 units a second.
        player.Wait(1.1f);
        Near(new(100, 0), coin.Position, 4);
        // At 2.6 s the move, due to end at 2.5, is over; the coin must rest exactly on the last
        // point and the callback have run once.
        player.Wait(1.1f);
        Assert.Equal((new Vector2(100, 100), 1), (coin.Position, arrived));
    }
}
