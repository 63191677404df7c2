using System.Numerics;
using Runtime.Physics;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// The bones of an animal's skeleton a jointed ragdoll and the leg IK hang on: the neck carrying the head, and the top
/// bone of each leg with the chain of bones down to its foot. The converted rigs name them differently ("l_thigh", "BackLeg1_L", "Boar_Front_Leg_Left", "Ursidae_Leg_R"),
/// so they are found by the words in their names; a rig without a head or with fewer than two legs has none.
/// </summary>
public sealed class AnimalRagdollRig
{
    private static readonly string[] s_legWords = ["thigh", "upperarm", "leg"];

    private readonly HashSet<Transform> m_bones;

    private AnimalRagdollRig(Transform neck, Transform head, List<Transform> legs, HashSet<Transform> bones)
    {
        Neck = neck;
        Head = head;
        Legs = legs;
        m_bones = bones;
    }

    /// <summary>The bone the head's body sits on: the highest neck bone above the head, or the head itself.</summary>
    public Transform Neck { get; }

    public Transform Head { get; }

    /// <summary>The top bone of each leg, in the skeleton's order.</summary>
    public IReadOnlyList<Transform> Legs { get; }

    public static AnimalRagdollRig? Find(SceneObject root)
    {
        if (root.GetComponentInChildren<ModelInstance>(true) is not { } instance || instance.Nodes.Length == 0)
            return null;
        var bones = new HashSet<Transform>(instance.Nodes);
        var ordered = new List<Transform>();
        Walk(instance.Transform, bones, ordered);

        Transform? head = ordered.Find(bone => Has(bone, "head"));
        if (head is null)
            return null;
        var legs = new List<Transform>();
        foreach (var bone in ordered)
            if (IsLeg(bone) && bone.ChildCount > 0 && !(bone.Parent is { } parent && bones.Contains(parent) && IsLeg(parent)) && !IsAbove(bone, head))
                legs.Add(bone);
        if (legs.Count < 2)
            return null;

        // The neck's body must not carry the front legs (some rigs hang the shoulders from the neck's root).
        Transform neck = head;
        for (var above = head.Parent; above is not null && bones.Contains(above); above = above.Parent)
            if (Has(above, "neck") && !legs.Exists(leg => IsAbove(above, leg)))
                neck = above;
        return new AnimalRagdollRig(neck, head, legs, bones);
    }

    /// <summary>
    /// The bones from the top of a leg down to its tip, as the skeleton stands now: at each joint the child bone that
    /// reaches lowest, so a dewclaw or a helper bone beside the leg is passed by.
    /// </summary>
    public List<Transform> ChainToFoot(Transform leg)
    {
        var chain = new List<Transform> { leg };
        for (var at = leg; ;)
        {
            Transform? next = null;
            float lowest = float.PositiveInfinity;
            for (int i = 0; i < at.ChildCount; i++)
            {
                var child = at.GetChild(i);
                if (m_bones.Contains(child) && LowestBoneBelow(child) is var y && y < lowest)
                    (next, lowest) = (child, y);
            }
            if (next is null)
                return chain;
            chain.Add(next);
            at = next;
        }
    }

    private float LowestBoneBelow(Transform bone)
    {
        float lowest = bone.Position.Y;
        for (int i = 0; i < bone.ChildCount; i++)
            if (m_bones.Contains(bone.GetChild(i)))
                lowest = MathF.Min(lowest, LowestBoneBelow(bone.GetChild(i)));
        return lowest;
    }

    /// <summary>The lowest point of the bone's chain as the skeleton stands now: where the leg reaches the ground.</summary>
    public static Vector3 LowestBelow(Transform bone)
    {
        Vector3 lowest = bone.Position;
        for (int i = 0; i < bone.ChildCount; i++)
        {
            Vector3 candidate = LowestBelow(bone.GetChild(i));
            if (candidate.Y < lowest.Y)
                lowest = candidate;
        }
        return lowest;
    }

    private static void Walk(Transform at, HashSet<Transform> bones, List<Transform> into)
    {
        if (bones.Contains(at))
            into.Add(at);
        for (int i = 0; i < at.ChildCount; i++)
            Walk(at.GetChild(i), bones, into);
    }

    private static bool IsLeg(Transform bone)
    {
        foreach (string word in s_legWords)
            if (Has(bone, word))
                return true;
        return false;
    }

    private static bool IsAbove(Transform bone, Transform below)
    {
        for (var at = below.Parent; at is not null; at = at.Parent)
            if (ReferenceEquals(at, bone))
                return true;
        return false;
    }

    private static bool Has(Transform bone, string word) => bone.SceneObject.Name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
