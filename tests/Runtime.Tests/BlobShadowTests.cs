/*
 * Checks that a blob shadow lies on the ground below its object, grows fainter with height and is
 * left out when the object is far up.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests;

public class BlobShadowTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AShadowLiesOnTheGroundUnderItsObjectAndFadesWithHeight()
    {
        PhysicsQueryTests.Ground(field => field.Fill((x, z) => 0.5f));
        var animal = new SceneObject("animal");
        animal.Transform.Position = new Vector3(5, 1.5f, 5);
        animal.AddComponent<BlobShadow>();
        // Shadows are drawn by the cameras whose layers hold their objects; one that sees everything.
        new SceneObject("eye").AddComponent<Camera>();

        _run.Frames();

        ShadowDraw shadow = Assert.Single(_run.Host.LastDrawList.Shadows);
        // The ground is at 0.5, and the shadow lies 0.02 above it.
        Near.Equal(new Vector3(5, 0.52f, 5), shadow.Position);
        // One unit above the ground leaves three quarters of 0.6, which is 0.45.
        Near.Equal(0.6f * 0.75f, shadow.Opacity);
        animal.Transform.Position = new Vector3(5, 9, 5);
        _run.Frames();
        Assert.Empty(_run.Host.LastDrawList.Shadows);
    }
}
