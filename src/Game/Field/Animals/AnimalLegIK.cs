using System.Numerics;
using Runtime.Animation;
using Runtime.Animation.IK;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// The leg IK an animal template carries: an IK chain from the top of each leg down to the sole of its foot, and the
/// animal's <see cref="AnimalIK"/> with one entry per leg, named by where the leg stands in the model's own frame
/// (forward +Z, right +X).
/// </summary>
public static class AnimalLegIK
{
    public const string FootEndName = "FootEnd";

    /// <summary>
    /// Adds the leg IK for the rig's legs, the model standing as it was built on its sole at height
    /// <paramref name="soleHeight"/> of its own frame; none for a rig whose legs have no bone below their top.
    /// </summary>
    public static AnimalIK? Attach(SceneObject root, AnimalRagdollRig rig, Animator? animator, float soleHeight)
    {
        var chains = new List<List<Transform>>();
        foreach (var leg in rig.Legs)
            if (rig.ChainToFoot(leg) is { Count: >= 2 } chain)
                chains.Add(chain);
        if (chains.Count == 0)
            return null;

        // The component goes on first: each frame it sets the legs' targets before their chains solve.
        var ik = root.AddComponent<AnimalIK>();
        ik.targetAnim = animator;
        float middle = chains.Average(chain => LocalOf(root, chain[0]).Z);
        foreach (var chain in chains)
        {
            chain.Add(FootEnd(root, chain[^1], soleHeight));
            var solver = chain[0].SceneObject.AddComponent<FabrikChain>();
            solver.Joints.AddRange(chain);
            solver.Enabled = ik.m_isEnabled;
            ik.listIKData.Add(new AnimalIK.IKData
            {
                target = Which(LocalOf(root, chain[0]), middle),
                scriptIK = solver,
                ikSolver = solver.Solver,
                transEndPoint = chain[^1],
            });
        }
        return ik;
    }

    // The last bone's joint stands above the hoof or paw it carries: the chain ends under it, where the sole met the
    // ground as the model was built, so the IK puts the sole and not the joint on the floor.
    private static Transform FootEnd(SceneObject root, Transform foot, float soleHeight)
    {
        var end = new SceneObject(FootEndName).Transform;
        end.SetParent(foot, keepWorld: false);
        Vector3 local = LocalOf(root, foot);
        end.Position = root.Transform.TransformPoint(local with { Y = MathF.Min(local.Y, soleHeight) });
        return end;
    }

    private static Vector3 LocalOf(SceneObject root, Transform bone) => root.Transform.InverseTransformPoint(bone.Position);

    private static AnimalRunStep Which(Vector3 local, float middle) => (local.Z >= middle, local.X < 0) switch
    {
        (true, true) => AnimalRunStep.Foreleg_Left,
        (true, false) => AnimalRunStep.Foreleg_Right,
        (false, true) => AnimalRunStep.Hindleg_Left,
        _ => AnimalRunStep.Hindleg_Right,
    };
}
