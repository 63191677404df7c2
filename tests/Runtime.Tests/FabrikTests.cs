/*
 * Builds a three-joint chain in the constructor and hands it to a FabrikChain placed on the hip.
 * The tests set the solver's target, its weight or the component's Enabled flag, run frames
 * through TestRun, and then read the joints' world positions. The straight rest pose puts the foot
 * at y = -2, which is the value expected wherever the solver should have no effect.
 */
using System.Numerics;
using Runtime.Animation.IK;
using Runtime.Scene;

namespace Runtime.Tests;

/// <summary>The IK chain: a two-bone leg of unit bones hanging from the origin bends its foot onto a target.</summary>
public class FabrikTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly List<Transform> _leg = new();
    private readonly FabrikChain _chain;

    public FabrikTests()
    {
        Transform parent = new SceneObject("hip").Transform;
        _leg.Add(parent);
        foreach (string name in new[] { "knee", "foot" })
        {
            var joint = new SceneObject(name).Transform;
            // The offset set next is relative to the joint above, so the knee lands at y = -1 and
            // the foot at y = -2.
            joint.SetParent(parent, keepWorld: false);
            joint.LocalPosition = new Vector3(0, -1, 0);
            _leg.Add(joint);
            parent = joint;
        }

        _chain = _leg[0].SceneObject.AddComponent<FabrikChain>();
        _chain.Joints.AddRange(_leg);
    }

    public void Dispose() => _run.Dispose();

    private Vector3 Foot => _leg[2].Position;

    [Fact]
    public void AReachableTargetIsReachedWithTheBonesKeepingTheirLengths()
    {
        // This target is about 1.37 from the hip, less than the full length of 2, so the leg has
        // to bend.
        _chain.Solver.IKPosition = new Vector3(0.6f, -1.2f, 0.3f);
        _run.Frames();

        Near.Equal(0, Vector3.Distance(Foot, _chain.Solver.IKPosition), 0.01f);
        Near.Equal(1, Vector3.Distance(_leg[0].Position, _leg[1].Position));
        Near.Equal(1, Vector3.Distance(_leg[1].Position, _leg[2].Position));
    }

    [Fact]
    public void AHalfWeightAimsHalfwayAndNoWeightLeavesThePose()
    {
        _chain.Solver.IKPosition = new Vector3(0, -1.5f, 0);
        _chain.Solver.IKPositionWeight = 0f;
        _run.Frames();
        Near.Equal(-2, Foot.Y);

        _chain.Solver.IKPositionWeight = 0.5f;
        _run.Frames();
        // Half of the way from the rest height -2 to the target height -1.5 is -1.75.
        Near.Equal(-1.75f, Foot.Y, 0.01f);
    }

    [Fact]
    public void ATargetOutOfReachStretchesTheLegTowardsIt()
    {
        _chain.Solver.IKPosition = new Vector3(5, 0, 0);
        _run.Frames();
        // The target is 5 away and the bones add up to 2, so the foot stops at (2, 0, 0).
        Near.Equal(2, Foot.X, 1e-3f);
        Near.Equal(0, Foot.Y, 1e-3f);
    }

    [Fact]
    public void ASwitchedOffChainLeavesTheAnimatedPose()
    {
        _chain.Enabled = false;
        _chain.Solver.IKPosition = new Vector3(0.6f, -1.2f, 0.3f);
        _run.Frames();
        Near.Equal(-2, Foot.Y);
    }
}
