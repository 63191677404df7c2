/*
 * Pins the numbers produced by the easing equations and the curve classes, mostly at their ends
 * and midpoints, where the expected value can be worked out by hand. The code under test is plain
 * arithmetic, so no headless game is set up. Easing calls pass elapsed time, start value, change
 * and duration, in that order.
 */
using System.Numerics;
using Game.Core.Curves;

namespace Game.Tests.Core;

public class EasingAndCurveTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added Ease member is tested without editing this
    /// file.
    /// </summary>
    public static IEnumerable<object[]> AllKinds() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryKindStartsAtTheStartAndEndsAtTheEnd(Ease ease)
    {
        Assert.Equal(3f, Equations.ChangeFloat(0, 3, 5, 2, ease), 3);
        // The third argument is the change, not the end value: 3 + 5 = 8 at the full duration of
        // 2.
        Assert.Equal(8f, Equations.ChangeFloat(2, 3, 5, 2, ease), 3);
    }

    [Fact]
    public void LinearIsProportionalAndUnknownKindsGiveZero()
    {
        Assert.Equal(5f * 0.25f + 1f, Equations.ChangeFloat(0.5f, 1, 5, 2, Ease.Linear), 5);
        // An unknown kind gives 0, not the start value of 1.
        Assert.Equal(0f, Equations.ChangeFloat(0.5f, 1, 5, 2, (Ease)41));
        Assert.Equal(0f, Equations.ChangeFloat(0.5f, 1, 5, 2, (Ease)(-1)));
    }

    [Fact]
    public void OutInRunsTheOutFormOverTheFirstHalf()
    {
        float firstQuarter = Equations.ChangeFloat(0.5f, 0, 1, 2, Ease.EaseOutInQuad);
        // At a quarter of the duration the out form is run with the time doubled to 1 and the
        // change halved to 0.5. It thus completes at the midpoint with 0.5.
        Assert.Equal(Equations.EaseOutQuad(1f, 0, 0.5f, 2), firstQuarter, 5);
        Assert.Equal(0.5f, Equations.ChangeFloat(1f, 0, 1, 2, Ease.EaseOutInQuad), 5);
    }

    [Fact]
    public void StraightBezierIgnoresAnEarlierControlPoint()
    {
        var bezier = new Bezier3();
        bezier.Set(true, Vector3.Zero, new Vector3(100, 100, 100), new Vector3(2, 0, 0));
        // The two-point Set turns the curve flag off, so the control point at 100 no longer counts
        // and the middle of 0 and 2 is 1.
        bezier.Set(Vector3.Zero, new Vector3(2, 0, 0));
        Assert.Equal(new Vector3(1, 0, 0), bezier.GetVec3(0.5f));
        Assert.False(bezier.m_IsCurve);
    }

    [Fact]
    public void NewBezierIsAZeroCurve()
    {
        var bezier = new Bezier3();
        Assert.True(bezier.m_IsCurve);
        Assert.Equal(Vector3.Zero, bezier.GetVec3(0.3f));
    }

    [Fact]
    public void CurvesPassThroughTheirEnds()
    {
        var p = new[] { new Vector3(-1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 2, 3), new Vector3(4, 0, 0) };
        // The spline runs only between the two inner points, p[1] at 0 and p[2] at 1. The outer
        // two just shape it.
        Assert.Equal(p[1], CatmullRomSpline.PointOnCurve(p[0], p[1], p[2], p[3], 0));
        Assert.Equal(p[2], CatmullRomSpline.PointOnCurve(p[0], p[1], p[2], p[3], 1));

        var cubic = new Bezier4();
        cubic.Set(p[0], p[1], p[2], p[3]);
        Assert.Equal(p[0], cubic.GetVec3(0));
        Assert.Equal(p[3], cubic.GetVec3(1));

        var quadratic = new Bezierfloat();
        quadratic.Set(1, 5, 3);
        // The middle argument is the control value: 0.25 * 1 + 0.5 * 5 + 0.25 * 3 = 3.5.
        Assert.Equal(3.5f, quadratic.GetResult(0.5f));
    }
}
