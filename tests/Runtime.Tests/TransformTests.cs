/*
 * Checks how transforms combine local values with their parents', and how parenting, sibling
 * order, path lookup and Euler conversion behave. The expected numbers follow one convention: a
 * point is scaled, then rotated, then moved, with +Z forward, +X right and +Y up. Each test builds
 * a small hierarchy inside a TestRun and compares vectors through AssertClose, as rotations leave
 * rounding errors.
 */
using System.Numerics;
using Runtime.Scene;

namespace Runtime.Tests;

public class TransformTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void WorldPoseComposesThroughParents()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // A quarter turn about Y takes +Z to +X and +X to -Z.
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);

        child.LocalPosition = new Vector3(0, 0, 1);

        // Local (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0), then moved by 10 along X.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(-Vector3.UnitZ, child.Right);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPoseOrTheLocalValues(bool keepWorld)
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 1, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.Position = new Vector3(1, 1, 1);

        child.SetParent(parent, keepWorld);

        if (keepWorld)
        {
            AssertClose(new Vector3(1, 1, 1), child.Position);
            // The parent doubles sizes, so keeping world scale 1 needs a local scale of 0.5.
            AssertClose(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        }
        else
        {
            AssertClose(new Vector3(1, 1, 1), child.LocalPosition);
            // Each local 1 is doubled and the parent's position added: 2 + 5, 2 + 1 and 2 + 0.
            AssertClose(new Vector3(7, 3, 2), child.Position);
        }
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var top = new SceneObject("top").Transform;
        var below = new SceneObject("below").Transform;
        below.SetParent(top);

        // This would close a loop. The call is ignored without throwing, and both links stay as
        // they were.
        top.SetParent(below);

        Assert.Null(top.Parent);
        Assert.Same(top, below.Parent);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndSiblingIndexMovesThem()
    {
        var parent = new SceneObject("parent").Transform;
        Transform[] children = new[] { "a", "b", "c" }.Select(name => new SceneObject(name).Transform).ToArray();
        foreach (Transform child in children)
        {
            child.SetParent(parent);
        }

        // Moving "c" to the front pushes "a" to index 1 and "b" to index 2.
        children[2].SiblingIndex = 0;

        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.Name));
        Assert.Equal(1, children[0].SiblingIndex);
    }

    /// <summary>
    /// A path starts below the transform searched, so "body" is not part of it. The empty path
    /// gives the transform itself, and a missing step gives null.
    /// </summary>
    [Theory]
    [InlineData("arm/hand", "hand")]
    [InlineData("arm", "arm")]
    [InlineData("", "body")]
    [InlineData("arm/foot", null)]
    [InlineData("leg", null)]
    public void FindFollowsAPathOfChildNames(string path, string? expected)
    {
        var body = new SceneObject("body").Transform;
        var arm = new SceneObject("arm").Transform;
        arm.SetParent(body);
        new SceneObject("hand").Transform.SetParent(arm);

        Assert.Equal(expected, body.Find(path)?.SceneObject.Name);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var eye = new SceneObject("eye").Transform;
        eye.Position = new Vector3(1, 2, 3);

        // The target is 3 units away along +X at the same height, so no pitch or roll is needed.
        eye.LookAt(new Vector3(4, 2, 3));

        AssertClose(Vector3.UnitX, eye.Forward);
        AssertClose(Vector3.UnitY, eye.Up);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 130, 10)]
    public void EulerAnglesGoBackToTheSameRotation(float x, float y, float z)
    {
        Quaternion rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        Vector3 back = EulerAngles.FromQuaternion(rotation);

        // Angles are in degrees; the tolerance is wider than the default because the round trip
        // goes through single-precision trigonometry.
        AssertClose(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void AChildsWorldPoseFollowsItsParentAfterBeingRead()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(0, 0, 2);
        // Reading the position first matters: a world pose cached here must be discarded when the
        // parent changes below.
        AssertClose(new Vector3(0, 0, 2), child.Position);

        parent.Position = new Vector3(5, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // The turned offset (2, 0, 0) is added to the parent's (5, 0, 0).
        AssertClose(new Vector3(7, 0, 0), child.Position);
        // The point lies (0, 0, -2) from the child; undoing the quarter turn makes that (2, 0, 0).
        AssertClose(new Vector3(2, 0, 0), child.InverseTransformPoint(new Vector3(7, 0, -2)));
        AssertClose(new Vector3(7, 0, -2), child.TransformPoint(new Vector3(2, 0, 0)));
        // A direction is turned but not moved, so the child's position plays no part.
        AssertClose(Vector3.UnitX, child.TransformDirection(Vector3.UnitZ));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
