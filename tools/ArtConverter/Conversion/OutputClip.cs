using System.Numerics;
using Runtime.Assets.Models;

namespace ArtConverter.Conversion;

/// <summary>Linear keys that move one node (a joint or a named node), in seconds from the clip's start.</summary>
public sealed record TranslationTrack(string Node, IReadOnlyList<float> Times, IReadOnlyList<Vector3> Values);

public sealed record RotationTrack(string Node, IReadOnlyList<float> Times, IReadOnlyList<Quaternion> Values);

/// <summary>A clip as it goes into the model; nodes without a track keep their rest pose.</summary>
public sealed record OutputClip(string Name, float Length, bool Loop, IReadOnlyList<ModelClipEvent> Events, IReadOnlyList<TranslationTrack> Translations, IReadOnlyList<RotationTrack> Rotations)
{
    public ModelClipInfo Info => new(Name, Length, Loop, Events.Count > 0 ? Events : null);
}
