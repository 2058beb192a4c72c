/*
 * Checks the curve arithmetic behind card flights as plain calculations, without a scene. Two
 * kinds of arc are compared: AnimationHelper bends its path sideways from the direction of flight,
 * while CurveHelper raises it. Both place a control point first and then sample a quadratic Bezier
 * curve through CalculateQuadraticBezierPath. Sampled paths start at the start point but leave out
 * the end, so a caller must not expect the last element to be the destination.
 */
using System.Numerics;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

public class PathTests
{
    /// <summary>
    /// Rows are start, end and expected control point: the midpoint moved 0.5 to the left of
    /// travel. Flying from X 2 to 0, left is downward, giving (1, -0.5, 0). The distance stays 0.5
    /// for flights of length 2 and 4.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> OffsetControls => new()
    {
        { new Vector3(0, 0, 1), new Vector3(2, 0, 1), new Vector3(1, 0.5f, 1) },
        { new Vector3(2, 0, 0), new Vector3(0, 0, 0), new Vector3(1, -0.5f, 0) },
        { new Vector3(0, 0, 0), new Vector3(0, 4, 0), new Vector3(-0.5f, 2, 0) },
    };

    /// <summary>
    /// A level flight of 6 units raises the midpoint by 5 in either direction; a vertical flight
    /// keeps the plain midpoint.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> RaisedControls => new()
    {
        { new Vector3(-3, 0, -1), new Vector3(3, 0, -1), new Vector3(0, 5, -1) },
        { new Vector3(3, 1, -1), new Vector3(-3, 1, -1), new Vector3(0, 6, -1) },
        { new Vector3(0, -2, 0), new Vector3(0, 2, 0), new Vector3(0, 0, 0) },
        { new Vector3(0, 2, 0), new Vector3(0, -2, 0), new Vector3(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(OffsetControls))]
    public void TheOffsetArcBendsToTheLeftOfTheFlight(Vector3 start, Vector3 end, Vector3 control) =>
        AssertClose(control, AnimationHelper.GetMidPoint(start, end));

    [Theory]
    [MemberData(nameof(RaisedControls))]
    public void TheRaisedArcBulgesUpwardWhicheverWayItFlies(Vector3 start, Vector3 end, Vector3 control)
    {
        AssertClose(control, CurveHelper.GetMidPoint(start, end));
        var path = CurveHelper.CalculateQuadraticBezierPath(start, end, 50);
        // Index 25 of 50 is t = 0.5. The first row gives 0.5 * 5 = 2.5 there, while vertical
        // flights only equal the midpoint, hence the small tolerance.
        Assert.True(path[25].Y >= (start.Y + end.Y) / 2 - 1e-4f);
    }

    [Fact]
    public void AnOffsetArcFromAPointToItselfStaysThere()
    {
        // A zero-length flight has no direction to bend from. A NaN coordinate would fail as well,
        // since a comparison with NaN is false.
        var p = new Vector3(1, 2, 3);
        var path = AnimationHelper.CalculateQuadraticBezierPath(p, p, 7);
        Assert.Equal(7, path.Length);
        Assert.All(path, point => AssertClose(p, point));
    }

    [Fact]
    public void FiftyPointsStopOneStepShortOfTheEnd()
    {
        var start = new Vector3(-2, -1, 0);
        var end = new Vector3(3, 1, -1);
        var offset = AnimationHelper.CalculateQuadraticBezierPath(start, end, 50);
        var raised = CurveHelper.CalculateQuadraticBezierPath(start, end, 50);
        Assert.Equal(50, offset.Length);
        Assert.Equal(start, offset[0]);
        // Point i lies at t = i / 50, so the last index, 49, gives 0.98.
        AssertClose(AnimationHelper.CalculateQuadraticBezierPoint(0.98f, start, AnimationHelper.GetMidPoint(start, end), end), offset[^1]);
        AssertClose(AnimationHelper.CalculateQuadraticBezierPoint(0.98f, start, CurveHelper.GetMidPoint(start, end), end), raised[^1]);
        Assert.NotEqual(end, raised[^1]);
    }

    [Fact]
    public void TheBezierPointWeighsTheThreePoints() =>
        AssertClose(new Vector3(1.5f, 1f, 0), AnimationHelper.CalculateQuadraticBezierPoint(0.5f, Vector3.Zero, new Vector3(1, 2, 0), new Vector3(4, 0, 0)));

    [Fact]
    public void NoPointsAskedGivesEmptyPaths()
    {
        Assert.Empty(AnimationHelper.CalculateQuadraticBezierPath(Vector3.Zero, Vector3.One, 0));
        Assert.Empty(CurveHelper.CalculateQuadraticBezierPath(Vector3.Zero, Vector3.One, 0));
        Assert.Empty(AnimationHelper.CalculateLinearBezierPath(Vector3.Zero, Vector3.One, 0));
    }

    [Fact]
    public void TheLinearPathIsEvenlySpacedShortOfTheEnd()
    {
        var path = AnimationHelper.CalculateLinearBezierPath(Vector3.Zero, new Vector3(4, 0, 0), 4);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, path.Select(p => p.X));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1f, 2f)]
    public void TheParabolaHopsAboveTheStraightLine(float t, float expectedY)
    {
        // Halfway, the straight line is at Y 1 and the hop adds its full height of 2, giving 3; at
        // both ends the hop adds nothing.
        var point = AnimationHelper.Parabola(new Vector3(0, 0, 1), new Vector3(4, 2, 3), 2f, t);
        AssertClose(new Vector3(4 * t, expectedY, 1 + 2 * t), point);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
