/*
 * Checks the segment count chosen for rounded corners: it stays within 4 to 10, keeps the chords
 * near the arc and never drops as the radius grows.
 */
using Runtime.Backends.Raylib;

namespace Runtime.Tests.Rendering;

public sealed class CornerSegmentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    [InlineData(14f)]
    [InlineData(28f)]
    [InlineData(42f)]
    [InlineData(80f)]
    [InlineData(400f)]
    public void ACornersChordsStayCloseToItsArcWithinTheLibrarysRange(float radius)
    {
        int segments = LibraryShapes.CornerSegments(radius);

        // Below four the library works out its own, coarser count.
        Assert.InRange(segments, 4, 10);
        // A quarter circle in n chords gives each a half angle of π/4/n, and this is the distance
        // from chord to arc at its middle. Radius 28 in 6 segments gives about 0.24 px. At the cap
        // of 10 the gap may be larger, so it isn't checked there.
        float gap = radius * (1 - MathF.Cos(MathF.PI / 4 / segments));
        if (segments < 10)
        {
            Assert.True(gap <= 0.25f, $"a corner of radius {radius} in {segments} segments falls {gap} px inside its arc");
        }
    }

    [Fact]
    public void LargerCornersTakeNoFewerSegments()
    {
        int last = 0;
        for (float radius = 0; radius < 200; radius += 0.5f)
        {
            int segments = LibraryShapes.CornerSegments(radius);
            Assert.True(segments >= last, $"radius {radius} takes {segments} segments, a smaller one {last}");
            last = segments;
        }
    }
}
