/*
 * Refuses a sidecar that breaks a rule, both after ModelSidecar.Parse has deserialized it and
 * before ToJson writes it. Validate walks the record and passes hit shapes to CheckShape, while
 * the Require helpers each test one value and hand Fail the wording. The first broken rule throws
 * InvalidDataException, so problems are neither collected nor repaired. Order matters, because
 * later checks read members of entries that an earlier one has shown to be present.
 */
using System.Numerics;

namespace Runtime.Assets.Models;

/// <summary>The rules a sidecar must keep, so a loader can trust every name, length and size it reads.</summary>
internal static class ModelSidecarCheck
{
    public static void Validate(ModelSidecar sidecar)
    {
        if (sidecar.Format != ModelSidecar.CurrentFormat)
        {
            Fail($"format {sidecar.Format} is not {ModelSidecar.CurrentFormat}");
        }

        RequireName(sidecar.Kind, "kind");
        // Nullable annotations do not reach the elements of a list, so a JSON null entry survives
        // deserializing. It must be caught before the lambdas and loops below read the entries.
        if (sidecar.Materials.Contains(null!) || sidecar.Clips.Contains(null!) || sidecar.Attachments.Contains(null!) || sidecar.Shapes.Contains(null!))
        {
            Fail("a list holds an empty entry");
        }

        // Negating the <= tests makes NaN fail too, since comparing with NaN gives false. Equal
        // min and max pass, as in the default box.
        if (sidecar.Bounds is null || !(sidecar.Bounds.Min.X <= sidecar.Bounds.Max.X && sidecar.Bounds.Min.Y <= sidecar.Bounds.Max.Y && sidecar.Bounds.Min.Z <= sidecar.Bounds.Max.Z))
        {
            Fail("bounds must have min at or below max");
        }

        RequireUnique(sidecar.Materials.Select(m => m.Name), "material");
        RequireUnique(sidecar.Clips.Select(c => c.Name), "clip");
        RequireUnique(sidecar.Attachments.Select(a => a.Name), "attachment");
        foreach (ModelClipInfo clip in sidecar.Clips)
        {
            if (!(clip.Length >= 0) || !float.IsFinite(clip.Length))
            {
                Fail($"clip {clip.Name} has length {clip.Length}");
            }

            foreach (ModelClipEvent clipEvent in clip.Events ?? [])
            {
                RequireName(clipEvent.Name, $"event of clip {clip.Name}");
                // Both ends are allowed: in a clip of length 2, events at 0 and 2 pass and one at
                // 2.1 fails.
                if (!(clipEvent.Time >= 0 && clipEvent.Time <= clip.Length))
                {
                    Fail($"event {clipEvent.Name} of clip {clip.Name} at {clipEvent.Time} lies outside its length {clip.Length}");
                }
            }
        }

        foreach (ModelAttachment attachment in sidecar.Attachments)
        {
            RequireName(attachment.Bone, $"bone of attachment {attachment.Name}");
            RequireRotation(attachment.Rotation, $"attachment {attachment.Name}");
        }

        foreach (ModelHitShape shape in sidecar.Shapes)
        {
            CheckShape(shape);
        }
    }

    private static void CheckShape(ModelHitShape shape)
    {
        RequireName(shape.Tag, "shape tag");
        RequireName(shape.Bone, $"bone of {shape.Tag} shape");
        switch (shape)
        {
            case SphereHitShape sphere:
                RequirePositive(sphere.Radius, $"{shape.Tag} sphere radius");
                break;
            case CapsuleHitShape capsule:
                RequirePositive(capsule.Radius, $"{shape.Tag} capsule radius");
                break;
            case BoxHitShape box:
                RequirePositive(MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)), $"{shape.Tag} box size");
                RequireRotation(box.Rotation, $"{shape.Tag} box");
                break;
            default:
                Fail($"{shape.Tag} shape has no type");
                break;
        }
    }

    private static void RequireName(string? name, string what)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Fail(what + " has no name");
        }
    }

    private static void RequireUnique(IEnumerable<string> names, string what)
    {
        // Ordinal matching agrees with the == in FindClip and FindAttachment, which return the
        // first match and would never reach a second entry of that name.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string name in names)
        {
            RequireName(name, what);
            if (!seen.Add(name))
            {
                Fail($"{what} {name} appears twice");
            }
        }
    }

    private static void RequirePositive(float value, string what)
    {
        if (!(value > 0) || !float.IsFinite(value))
        {
            Fail($"{what} must be above 0, not {value}");
        }
    }

    private static void RequireRotation(Quaternion rotation, string what)
    {
        // Rounding to four decimals on writing shifts the length by about 0.0001 at most, inside
        // this tolerance, so a unit rotation still passes when read back. An all-zero quaternion
        // has length 0 and fails.
        if (MathF.Abs(rotation.Length() - 1) > 1e-3f)
        {
            Fail(what + " rotation is not a unit quaternion");
        }
    }

    private static void Fail(string message) => throw new InvalidDataException("model sidecar: " + message);
}
