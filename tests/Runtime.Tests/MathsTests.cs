/*
 * Checks the maths helpers against values worked out by hand: rounding, angles, rotations,
 * damping, bounds, and the camera's frustum and point conversions. Most are plain function calls;
 * the camera tests build a scene object, which is why a TestRun is set up and disposed around each
 * test. Float results are compared through Near, with a wider tolerance where error builds up.
 */
using System.Numerics;
using Runtime.Maths;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests;

public class MathsTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(2.5f, 2, 3)]
    [InlineData(3.5f, 4, 4)]
    [InlineData(-2.5f, -2, -3)]
    [InlineData(2.4999f, 2, 2)]
    [InlineData(-0.5f, 0, -1)]
    public void BothRoundingModesTreatHalvesTheirOwnWay(float value, int toEven, int awayFromZero)
    {
        Assert.Equal(toEven, Rounding.HalfToEven(value));
        Assert.Equal(awayFromZero, Rounding.HalfAwayFromZero(value));
    }

    /// <summary>
    /// Whole turns drop out: from -720 to 45 is 765 degrees, and taking away two turns leaves 45.
    /// Exactly half a turn comes out as +180 here, not -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 45f, 45f)]
    public void AngleDeltaIsTheShortestWayRound(float from, float to, float expected) =>
        Near.Equal(expected, Angles.Delta(from, to));

    [Fact]
    public void AngleAxisAndEulerTurnTheSameWay()
    {
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.AngleAxis(90, Vector3.UnitY)));
        // Positive pitch tips the forward axis, +Z, downwards, a sign that is easily reversed when
        // the rotation code is changed.
        Near.Equal(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        Near.Equal(90f, Rotations.Angle(Quaternion.Identity, Rotations.Euler(0, 90, 0)));
    }

    [Fact]
    public void NlerpTakesTheShortWayAndStaysNormalised()
    {
        Quaternion start = Quaternion.Identity;
        // A negated quaternion is the same rotation, but its dot product with the identity is
        // negative. Blending without flipping the sign would take the long way round, and the
        // halfway angle would not be 45.
        Quaternion end = Quaternion.Negate(Rotations.AngleAxis(90, Vector3.UnitY));

        Quaternion half = Rotations.Nlerp(start, end, 0.5f);

        Near.Equal(1f, half.Length(), 1e-5f);
        Near.Equal(45f, Rotations.Angle(start, half), 0.01f);
        // The amount 2 is clamped to 1, so the result is the end rotation and not one beyond it.
        Near.Equal(0f, Rotations.Angle(end, Rotations.Nlerp(start, end, 2f)));
    }

    [Fact]
    public void SmoothDampClosesInWithoutOvershootAndKeepsItsVelocity()
    {
        float value = 0;
        float velocity = 0;
        float previous = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // The velocity is carried from call to call through the ref argument, so the caller
            // must keep one variable per damped value. Sixty steps make one second, a little over
            // three smoothing times.
            value = Damping.SmoothDamp(value, 10, ref velocity, smoothTime: 0.3f, deltaTime: 1 / 60f);
            Assert.True(value >= previous && value <= 10, $"frame {frame}: {value}");
            previous = value;
        }

        Assert.InRange(value, 9.5f, 10f);
        Assert.True(velocity > 0);

        Vector3 at = Vector3.Zero;
        Vector3 speed = Vector3.Zero;
        for (int frame = 0; frame < 200; frame++)
        {
            at = Damping.SmoothDamp(at, new Vector3(3, 0, 4), ref speed, 0.05f, 1 / 60f);
        }

        Near.Equal(new Vector3(3, 0, 4), at);
    }

    [Fact]
    public void BoundsGrowAndFollowATurn()
    {
        // The second argument is the full size, not the half size, so this box reaches from (-1,
        // -1, -2) to (1, 1, 2) before it grows.
        var bounds = new Bounds(Vector3.Zero, new Vector3(2, 2, 4));
        bounds.Encapsulate(new Vector3(5, 0, 0));
        Near.Equal(new Vector3(-1, -1, -2), bounds.Min);
        Near.Equal(new Vector3(5, 1, 2), bounds.Max);

        // A quarter turn about Y swaps the half sizes in X and Z, so (1, 1, 2) becomes (2, 1, 1).
        // With its centre at X 10 the box starts at X 8, clear of the other, which ends at 5.
        Bounds turned = new Bounds(Vector3.Zero, new Vector3(2, 2, 4)).Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0));
        Near.Equal(new Vector3(10, 0, 0), turned.Centre);
        Near.Equal(new Vector3(2, 1, 1), turned.Extents);
        Assert.False(bounds.Intersects(turned));
        Assert.True(turned.Contains(new Vector3(11.9f, 0, 0)));
    }

    /// <summary>
    /// At depth 10 a 60 degree view reaches about 5.8 up and, on a 1280 by 720 screen, about 10.3
    /// sideways. A unit box at Y 8 is outside, while one centred at X 10.5 begins at 10 and counts
    /// as seen because it straddles the edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(0f, 8f, 10f, false)]
    [InlineData(10.5f, 0f, 10f, true)]
    public void TheFrustumKeepsWhatTheCameraCanSee(float x, float y, float z, bool seen)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.FarClip = 100;
        Span<System.Numerics.Plane> planes = stackalloc System.Numerics.Plane[6];
        camera.CalculateFrustumPlanes(planes);

        Assert.Equal(seen, Frustum.TestBounds(planes, new Bounds(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void ViewportAndWorldPointsMapBothWays()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1, 2, -5);
        camera.Transform.LookAt(new Vector3(0, 0, 5));
        var world = new Vector3(0.5f, 1, 3);

        Vector3 viewport = camera.WorldToViewportPoint(world);
        Near.Equal(world, camera.ViewportToWorldPoint(viewport));

        Vector3 screen = camera.WorldToScreenPoint(world);
        Near.Equal(world, camera.ScreenToWorldPoint(screen));
        Vector3 centre = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        // The camera looks straight at this point, so it lands in the middle of the screen. Z is
        // set to zero because only the pixel position is being compared.
        Near.Equal(new Vector3(640, 360, 0), centre with { Z = 0 }, 0.01f);

        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product gives the distance along the ray to the point nearest to world; the two
        // coincide only if the ray really passes through it.
        Near.Equal(world, ray.GetPoint(Vector3.Dot(world - ray.Origin, ray.Direction)));
    }
}
