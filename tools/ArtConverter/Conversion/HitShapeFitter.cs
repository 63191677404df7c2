using System.Numerics;
using ArtConverter.Catalogue;
using ArtConverter.Formats;
using Runtime.Assets.Models;

namespace ArtConverter.Conversion;

/// <summary>Fits an animal's body-zone shapes to its rest pose: a capsule round the head's vertices, a box round the body's, capsules along the neck and leg bones, and organs placed inside.</summary>
public static class HitShapeFitter
{
    // Where the organs sit inside the body box, as fractions of its length (towards the head) and height (upwards), and their size by its height.
    private const float HeartForward = 0.26f, HeartUp = -0.18f, HeartSize = 0.13f;
    private const float LungForward = 0.14f, LungUp = 0.06f, LungSize = 0.27f;
    private const float BrainSize = 0.55f;

    // Bone segments shorter than this (metres) are folded into the next one.
    private const float ShortestSegment = 0.06f;

    public static List<ModelHitShape> Fit(OutputMesh body, OutputSkeleton skeleton, BodyZones zones)
    {
        var byJoint = new Dictionary<int, List<Vector3>>();
        for (int v = 0; v < body.Positions.Count; v++)
        {
            int joint = Dominant(body.Joints[v], body.Weights[v]);
            if (!byJoint.TryGetValue(joint, out List<Vector3>? points))
            {
                byJoint[joint] = points = [];
            }

            points.Add(body.Positions[v]);
        }

        List<Vector3> PointsOf(IReadOnlyList<string> bones, string zone)
        {
            var points = bones.SelectMany(b => byJoint.GetValueOrDefault(skeleton.IndexOf(b)) ?? []).ToList();
            return points.Count >= 4 ? points : throw new InvalidDataException($"the {zone} bones {string.Join(", ", bones)} carry {points.Count} vertices");
        }

        // A shape follows the bone that carries most of its vertices, so it moves as the skin does.
        string Carrier(IReadOnlyList<string> bones) => bones.MaxBy(b => byJoint.GetValueOrDefault(skeleton.IndexOf(b))?.Count ?? 0)!;

        Vector3 Joint(string bone) => skeleton.RestWorld[skeleton.IndexOf(bone)].Translation;

        List<Vector3> PointsOfBones(IEnumerable<string> bones) => [.. bones.SelectMany(b => byJoint.GetValueOrDefault(skeleton.IndexOf(b)) ?? [])];

        string headBone = Carrier(zones.Head), bodyBone = Carrier(zones.Body);
        Segment head = FitHead(PointsOf(zones.Head, "head"), Joint(zones.Head[0]));
        Box torso = FitBox(PointsOf(zones.Body, "body"));
        var shapes = new List<ModelHitShape>
        {
            Capsule("Head", headBone, head, skeleton),
            BoxShape("Chest", bodyBone, torso, skeleton),
        };

        if (zones.Neck.Count > 0)
        {
            // Neck bones are short for how thick the neck is: a cap by their length would leave most of it bare.
            foreach ((string bone, Segment segment) in FitChain(zones.Neck, PointsOfBones, Joint, widest: torso.Size.Y / 2))
            {
                shapes.Add(Capsule("Chest", bone, segment, skeleton));
            }
        }

        foreach (IReadOnlyList<string> leg in zones.Legs)
        {
            foreach ((string bone, Segment segment) in FitChain(leg, PointsOfBones, Joint))
            {
                shapes.Add(Capsule("Leg", bone, segment, skeleton));
            }
        }

        // The cranium sits just ahead of the skull's joint with the neck, a little above the head's axis.
        Vector3 brain = Vector3.Lerp(head.Start, head.End, 0.2f) + new Vector3(0, head.Radius * 0.15f, 0);
        shapes.Add(Sphere("Brain", headBone, brain, head.Radius * BrainSize, skeleton));
        shapes.Add(Sphere("Heart", bodyBone, torso.At(HeartForward, HeartUp), torso.Size.Y * HeartSize, skeleton));
        shapes.Add(Sphere("Lung", bodyBone, torso.At(LungForward, LungUp), torso.Size.Y * LungSize, skeleton));
        return shapes;
    }

    /// <summary>A capsule from the skull's joint towards the snout (the farthest tenth of the head's vertices), as thick as most of them reach from it.</summary>
    public static Segment FitHead(IReadOnlyList<Vector3> points, Vector3 joint)
    {
        float[] distance = [.. points.Select(p => Vector3.Distance(p, joint))];
        float far = Percentile(distance, 0.9f);
        Vector3 snout = Mean([.. points.Where((p, i) => distance[i] >= far)]);
        float radius = Thickness(joint, snout, points);
        Vector3 axis = Vector3.Normalize(snout - joint);
        float length = MathF.Max(Vector3.Distance(joint, snout) - radius, 0);
        return new Segment(joint, joint + (axis * length), radius);
    }

    /// <summary>
    /// Capsules from joint to joint along a chain of bones, each as thick as the vertices its bones carry; each follows
    /// the bone it starts at. A capsule is at most <paramref name="widest"/> thick when given, else two fifths of its length.
    /// </summary>
    public static IEnumerable<(string Bone, Segment Segment)> FitChain(IReadOnlyList<string> chain, Func<IEnumerable<string>, List<Vector3>> pointsOf, Func<string, Vector3> joint,
        float? widest = null)
    {
        int start = 0;
        for (int end = 1; end < chain.Count; end++)
        {
            Vector3 a = joint(chain[start]), b = joint(chain[end]);
            if (Vector3.Distance(a, b) < ShortestSegment && end < chain.Count - 1)
            {
                continue;
            }

            if (Vector3.Distance(a, b) >= 1e-4f)
            {
                yield return (chain[start], new Segment(a, b, Thickness(a, b, pointsOf(chain.Skip(start).Take(end - start)), widest)));
            }

            start = end;
        }
    }

    private static float Thickness(Vector3 a, Vector3 b, IReadOnlyList<Vector3> points, float? widest = null)
    {
        Vector3 axis = b - a;
        float length = axis.Length();
        axis /= length;
        float[] beside = [.. points
            .Select(p => (Along: Vector3.Dot(p - a, axis), Point: p))
            .Where(p => p.Along >= 0 && p.Along <= length)
            .Select(p => (p.Point - a - (axis * p.Along)).Length())];
        float radius = beside.Length > 0 ? Percentile(beside, 0.6f) : 0;
        return Math.Clamp(radius, 0.015f, MathF.Max(0.015f, widest ?? length * 0.4f));
    }

    /// <summary>A box round most of the points, square to the model: the animals stand along Z with their heads towards +Z.</summary>
    public static Box FitBox(IReadOnlyList<Vector3> points)
    {
        Vector3 min = default, max = default;
        for (int k = 0; k < 3; k++)
        {
            float[] extent = [.. points.Select(p => p[k])];
            min[k] = Percentile(extent, 0.04f);
            max[k] = Percentile(extent, 0.96f);
        }

        return new Box((min + max) / 2, max - min, Quaternion.Identity);
    }

    private static int Dominant(Joints4 joints, Vector4 weights)
    {
        (float Weight, int Joint) best = (weights.X, joints.A);
        best = weights.Y > best.Weight ? (weights.Y, joints.B) : best;
        best = weights.Z > best.Weight ? (weights.Z, joints.C) : best;
        best = weights.W > best.Weight ? (weights.W, joints.D) : best;
        return best.Joint;
    }

    private static Vector3 Mean(IReadOnlyList<Vector3> points) => points.Aggregate(Vector3.Zero, (s, p) => s + p) / points.Count;

    private static float Percentile(float[] values, float fraction)
    {
        float[] sorted = [.. values.Order()];
        return sorted[(int)MathF.Round(fraction * (sorted.Length - 1))];
    }

    private static Rigid ToBone(OutputSkeleton skeleton, string bone) => skeleton.RestWorld[skeleton.IndexOf(bone)].Inverse();

    private static CapsuleHitShape Capsule(string tag, string bone, Segment segment, OutputSkeleton skeleton)
    {
        Rigid toBone = ToBone(skeleton, bone);
        return new CapsuleHitShape(tag, bone, toBone.Apply(segment.Start), toBone.Apply(segment.End), segment.Radius);
    }

    private static SphereHitShape Sphere(string tag, string bone, Vector3 center, float radius, OutputSkeleton skeleton) =>
        new(tag, bone, ToBone(skeleton, bone).Apply(center), radius);

    private static BoxHitShape BoxShape(string tag, string bone, Box box, OutputSkeleton skeleton)
    {
        Rigid toBone = ToBone(skeleton, bone);
        return new BoxHitShape(tag, bone, toBone.Apply(box.Center), box.Size, OutputSpace.Canonical(toBone.Rotation * box.Rotation));
    }

    public readonly record struct Segment(Vector3 Start, Vector3 End, float Radius)
    {
        public Vector3 Middle => (Start + End) / 2;
    }

    /// <summary>A box in model space: its local X is the width, Y the height, Z the length towards the head.</summary>
    public readonly record struct Box(Vector3 Center, Vector3 Size, Quaternion Rotation)
    {
        /// <summary>The point <paramref name="forward"/> of the length ahead of the centre and <paramref name="up"/> of the height above it.</summary>
        public Vector3 At(float forward, float up) => Center + Vector3.Transform(new Vector3(0, up * Size.Y, forward * Size.Z), Rotation);
    }
}
