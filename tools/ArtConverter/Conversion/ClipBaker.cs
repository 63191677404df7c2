using System.Numerics;
using ArtConverter.Formats;
using Runtime.Assets.Models;

namespace ArtConverter.Conversion;

/// <summary>Which part of a source clip becomes an output clip, how fast it plays, and the moments worth naming (fractions of the source clip).</summary>
public sealed record ClipCut(string Name, string Source, bool Loop, float Speed = 1, float From = 0, float To = 1, IReadOnlyList<(string Name, float At)>? Events = null);

/// <summary>Turns model-space source frames into per-joint local keys, leaving out joints that hold their rest pose.</summary>
public static class ClipBaker
{
    /// <summary>Bakes <paramref name="cut"/>; joints that <paramref name="shows"/> turns down get no keys (their pose is never seen).</summary>
    public static OutputClip Bake(ClipCut cut, PsaAnimation source, OutputSkeleton skeleton, OutputSpace space, Func<string, bool>? shows = null)
    {
        if (source.BoneCount != skeleton.Count)
        {
            throw new InvalidDataException($"clip {cut.Source} moves {source.BoneCount} bones, the skeleton has {skeleton.Count}");
        }

        int last = source.FrameCount - 1;
        int first = (int)MathF.Round(cut.From * last);
        int end = (int)MathF.Round(cut.To * last);
        if (first < 0 || end > last || end <= first)
        {
            throw new InvalidDataException($"clip {cut.Name}: frames {first} to {end} of {cut.Source} ({source.FrameCount} frames)");
        }

        int frames = end - first + 1;
        float[] times = [.. Enumerable.Range(0, frames).Select(f => f / PsaAnimation.FramesPerSecond / cut.Speed)];
        var local = new Rigid[frames][];
        for (int f = 0; f < frames; f++)
        {
            var world = new Rigid[skeleton.Count];
            for (int b = 0; b < skeleton.Count; b++)
            {
                world[b] = space.Pose(source.State(first + f, b));
            }

            local[f] = skeleton.ToLocal(world);
        }

        var translations = new List<TranslationTrack>();
        var rotations = new List<RotationTrack>();
        for (int b = 0; b < skeleton.Count; b++)
        {
            if (shows is not null && !shows(skeleton.Names[b]))
            {
                continue;
            }

            Vector3[] t = [.. local.Select(pose => pose[b].Translation)];
            Quaternion[] r = Continuous(local.Select(pose => pose[b].Rotation));
            Rigid rest = skeleton.RestLocal[b];
            if (t.Any(v => Vector3.Distance(v, rest.Translation) > KeyReduction.TranslationTolerance))
            {
                List<int> keep = KeyReduction.KeepTranslations(times, t);
                translations.Add(new TranslationTrack(skeleton.Names[b], [.. keep.Select(i => times[i])], [.. keep.Select(i => t[i])]));
            }

            if (r.Any(q => KeyReduction.Angle(q, rest.Rotation) > KeyReduction.RotationTolerance))
            {
                List<int> keep = KeyReduction.KeepRotations(times, r);
                rotations.Add(new RotationTrack(skeleton.Names[b], [.. keep.Select(i => times[i])], [.. keep.Select(i => r[i])]));
            }
        }

        float length = times[^1];
        if (translations.Count == 0 && rotations.Count == 0)
        {
            // A player reads a clip's length from its keys: a clip that moves nothing still needs one track.
            rotations.Add(new RotationTrack(skeleton.Names[0], [0, length], [skeleton.RestLocal[0].Rotation, skeleton.RestLocal[0].Rotation]));
        }

        float sourceLength = source.Length / cut.Speed;
        float start = first / PsaAnimation.FramesPerSecond / cut.Speed;
        // A cut starts on a whole frame, so an event at the cut may fall up to half a frame before it.
        float halfFrame = 0.5f / PsaAnimation.FramesPerSecond / cut.Speed;
        var events = (cut.Events ?? [])
            .Where(e => e.At * sourceLength >= start - halfFrame && e.At * sourceLength <= start + length + halfFrame)
            .Select(e => new ModelClipEvent(e.Name, Math.Clamp((e.At * sourceLength) - start, 0, length)))
            .ToList();
        return new OutputClip(cut.Name, length, cut.Loop, events, translations, rotations);
    }

    /// <summary>q and -q are the same turn; keeping neighbours in one hemisphere lets keys interpolate the short way.</summary>
    private static Quaternion[] Continuous(IEnumerable<Quaternion> rotations)
    {
        Quaternion[] result = [.. rotations.Select(Quaternion.Normalize)];
        for (int i = 1; i < result.Length; i++)
        {
            if (Quaternion.Dot(result[i - 1], result[i]) < 0)
            {
                result[i] = -result[i];
            }
        }

        return result;
    }
}
