/*
 * Turns weighted clip samples into one pose in three steps: Begin zeroes the running sums, Add
 * accumulates a clip's sampled curves into them, and Apply divides by the gathered weights and
 * writes the nodes. Add may run several times between the other two, as a cross-fade needs. The
 * first time a clip is seen, Bind resolves its paths to slots, a slot being the index a node holds
 * in both the target and sum lists. Number curves bypass the sums: Add sets them at once.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Runtime.Scene;

namespace Runtime.Animation;

/// <summary>
/// Blends weighted clip samples into the local poses of the nodes under one object and writes them out. Nodes are
/// found by path once per clip; a mix allocates nothing once every clip has been seen.
/// </summary>
internal sealed class PoseMixer
{
    private readonly Transform _root;
    private readonly Dictionary<AnimationClip, Binding> _bindings = new();
    private readonly Dictionary<Transform, int> _slots = new();
    private readonly List<Transform> _targets = new();
    private readonly List<Sum> _sums = new();

    public PoseMixer(Transform root) => _root = root;

    public void Begin()
    {
        // Zeroes the elements but keeps the list's count, so slots handed out earlier stay valid;
        // clearing the list itself would break them.
        CollectionsMarshal.AsSpan(_sums).Clear();
    }

    /// <summary>Adds a clip sampled at its own time with a weight.</summary>
    public void Add(AnimationClip clip, float localTime, float weight)
    {
        // Returning here also keeps a fully faded clip from setting its number curves below.
        if (weight <= 0)
        {
            return;
        }

        // Must come before the span is taken: binding a new clip can grow the sum list and move
        // its storage, leaving an older span stale.
        Binding binding = Bind(clip);
        Span<Sum> sums = CollectionsMarshal.AsSpan(_sums);
        List<TransformCurve> curves = clip.TransformCurves;
        for (int i = 0; i < curves.Count; i++)
        {
            int slot = binding.Slots[i];
            if (slot < 0)
            {
                continue;
            }

            TransformCurve curve = curves[i];
            ref Sum sum = ref sums[slot];
            if (curve.Position is { } position)
            {
                sum.Position += position.Evaluate(localTime) * weight;
                sum.PositionWeight += weight;
            }

            if (curve.Rotation is { } rotation)
            {
                Quaternion q = rotation.Evaluate(localTime);
                // A quaternion and its negation are the same rotation, so opposite signs would
                // cancel in the sum; the sample is flipped to the side of what is already there.
                if (sum.RotationWeight > 0 && Quaternion.Dot(sum.Rotation, q) < 0)
                {
                    q = Quaternion.Negate(q);
                }

                sum.Rotation += q * weight;
                sum.RotationWeight += weight;
            }

            if (curve.Scale is { } scale)
            {
                sum.Scale += scale.Evaluate(localTime) * weight;
                sum.ScaleWeight += weight;
            }
        }

        List<FloatCurve> floats = clip.FloatCurves;
        for (int i = 0; i < floats.Count; i++)
        {
            // Set unweighted, so when two clips key the same number the one added last wins.
            binding.Properties[i]?.SetAnimatedFloat(floats[i].Property, floats[i].Keys.Evaluate(localTime));
        }
    }

    /// <summary>Writes every node that some clip keyed, blended over its current pose by <paramref name="weight"/>; other nodes keep theirs.</summary>
    public void Apply(float weight = 1f)
    {
        Span<Sum> sums = CollectionsMarshal.AsSpan(_sums);
        for (int i = 0; i < sums.Length; i++)
        {
            ref readonly Sum sum = ref sums[i];
            Transform target = _targets[i];
            if (target.IsDestroyed || (sum.PositionWeight <= 0 && sum.RotationWeight <= 0 && sum.ScaleWeight <= 0))
            {
                continue;
            }

            // Dividing by the channel's own weight makes weights relative: x = 2 at 0.25 and x = 6
            // at 0.75 give 5, while a node keyed by one clip alone at 0.25 with x = 8 gets 2 /
            // 0.25 = 8, the full value.
            Vector3 position = sum.PositionWeight > 0 ? sum.Position / sum.PositionWeight : target.LocalPosition;
            Quaternion rotation = sum.RotationWeight > 0 ? Quaternion.Normalize(sum.Rotation) : target.LocalRotation;
            if (weight < 1f)
            {
                position = Vector3.Lerp(target.LocalPosition, position, weight);
                rotation = Maths.Rotations.Nlerp(target.LocalRotation, rotation, weight);
            }

            target.SetLocalPose(position, rotation);
            if (sum.ScaleWeight > 0)
            {
                target.LocalScale = Vector3.Lerp(target.LocalScale, sum.Scale / sum.ScaleWeight, weight);
            }
        }
    }

    private Binding Bind(AnimationClip clip)
    {
        // Misses are cached too, so a node added under the root later is not picked up by a clip
        // already bound.
        if (_bindings.TryGetValue(clip, out Binding? binding))
        {
            return binding;
        }

        binding = new Binding(clip.TransformCurves.Count, clip.FloatCurves.Count);
        for (int i = 0; i < clip.TransformCurves.Count; i++)
        {
            // The full path wins; the bare name is tried only when it finds nothing. Number curves
            // below have no such fallback.
            Transform? target = _root.Find(clip.TransformCurves[i].Path) ?? FindByName(_root, LastName(clip.TransformCurves[i].Path));
            binding.Slots[i] = target is null ? -1 : Slot(target);
        }

        for (int i = 0; i < clip.FloatCurves.Count; i++)
        {
            Transform? target = _root.Find(clip.FloatCurves[i].Path);
            binding.Properties[i] = target?.SceneObject.GetComponent<IAnimatedProperties>();
        }

        _bindings[clip] = binding;
        return binding;
    }

    private int Slot(Transform target)
    {
        // Clips that key the same node share its slot, which is what lets their samples blend.
        if (!_slots.TryGetValue(target, out int slot))
        {
            slot = _targets.Count;
            _slots[target] = slot;
            _targets.Add(target);
            _sums.Add(default);
        }

        return slot;
    }

    private static string LastName(string path)
    {
        // "Hips/Spine/Head" gives "Head"; a path without a slash is returned whole.
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>Clips made for a model's skeleton may name a node alone; the first node of that name, depth first.</summary>
    private static Transform? FindByName(Transform at, string name)
    {
        if (name.Length == 0)
        {
            return null;
        }

        for (int i = 0; i < at.ChildCount; i++)
        {
            Transform child = at.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (FindByName(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>
    /// Both arrays run parallel to the clip's curve lists, so those lists must keep their count and
    /// order once bound.
    /// </summary>
    private sealed class Binding(int transforms, int floats)
    {
        public int[] Slots { get; } = new int[transforms];

        public IAnimatedProperties?[] Properties { get; } = new IAnimatedProperties?[floats];
    }

    /// <summary>
    /// Each channel has its own weight because a curve may key only some of them.
    /// </summary>
    private struct Sum
    {
        public Vector3 Position;
        public float PositionWeight;
        public Quaternion Rotation;
        public float RotationWeight;
        public Vector3 Scale;
        public float ScaleWeight;
    }
}
