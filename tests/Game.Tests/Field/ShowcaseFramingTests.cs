/*
 * Tests ShowcaseFraming.Fit from the outside: it rebuilds the camera's axes from the returned
 * position and look point, turns the corners of the model's box about the vertical axis and
 * projects each one. A corner outside the shown share of the view fails, and so does a camera so
 * far off that no corner comes near the edge.
 */
using System.Numerics;
using Game.Field.Lobby;

namespace Game.Tests.Field;

/// <summary>The showcase camera's place: the model whole inside the shown part of the view at every turn, seen from its front quarter.</summary>
public class ShowcaseFramingTests
{
    /// <summary>
    /// Tangent of 20 degrees, about 0.364.
    /// </summary>
    private static readonly float TanHalf = MathF.Tan(20f * MathF.PI / 180f);

    [Theory]
    // A deer, a boar, a rabbit and a model standing off its spot, in the book's wide band and in a tall view.
    [InlineData(-0.30f, 0.00f, -0.93f, 0.30f, 1.92f, 1.04f, 1f, 0.58f)]
    [InlineData(-0.26f, 0.04f, -0.80f, 0.26f, 0.93f, 0.83f, 1f, 0.58f)]
    [InlineData(-0.10f, -0.03f, -0.30f, 0.10f, 0.33f, 0.29f, 1f, 0.58f)]
    [InlineData(0.20f, 0.50f, -0.20f, 1.40f, 1.10f, 2.10f, 1f, 0.58f)]
    [InlineData(-0.30f, 0.00f, -0.93f, 0.30f, 1.92f, 1.04f, 0.5f, 1f)]
    public void TheModelIsWholeAndFillsTheViewAtEveryTurnFromItsFrontQuarter(
        float minX, float minY, float minZ, float maxX, float maxY, float maxZ, float shownWidth, float shownHeight)
    {
        var min = new Vector3(minX, minY, minZ);
        var max = new Vector3(maxX, maxY, maxZ);
        // The shown part shrinks the tangents by its share: a height of 0.58 leaves 0.364 × 0.58,
        // about 0.211.
        float tanH = TanHalf * shownWidth, tanV = TanHalf * shownHeight;
        var (camera, look) = ShowcaseFraming.Fit(min, max, 35f, 10f, tanH, tanV);

        Assert.True(camera.Z > 0 && camera.X > 0 && camera.Z > camera.X, $"three-quarter front, got {camera}");
        Assert.Equal((minY + maxY) / 2, look.Y, 3);
        var forward = Vector3.Normalize(look - camera);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float fullest = 0f;
        for (int degrees = 0; degrees < 360; degrees += 5)
        {
            // The turn is about the origin, not the middle of the box, so a model standing off its
            // spot sweeps a circle that must fit too.
            var turn = Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f);
            foreach (var corner in Corners(min, max))
            {
                var offset = Vector3.Transform(corner, turn) - camera;
                float depth = Vector3.Dot(offset, forward);
                Assert.True(depth > 0, "in front of the camera");
                // Sideways distance over depth is the tangent of the angle off the view axis;
                // divided by tanH, 1 is the edge of the shown part. Abs covers both sides, so the
                // sign of the right axis does not matter.
                float across = MathF.Abs(Vector3.Dot(offset, right)) / depth / tanH;
                float high = MathF.Abs(Vector3.Dot(offset, up)) / depth / tanV;
                Assert.True(across <= 1.001f && high <= 1.001f, $"corner {corner} turned {degrees}° leaves the view ({across:0.000}, {high:0.000})");
                fullest = MathF.Max(fullest, MathF.Max(across, high));
            }
        }

        Assert.True(fullest > 0.85f, $"the model fills the view, not a speck in it ({fullest:0.00})");
    }

    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        foreach (float x in new[] { min.X, max.X })
            foreach (float y in new[] { min.Y, max.Y })
                foreach (float z in new[] { min.Z, max.Z })
                    yield return new Vector3(x, y, z);
    }
}
