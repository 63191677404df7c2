using System.Numerics;
using Game.Fx;
using Game.Fx.SceneSounds;
using Runtime.Audio;
using Runtime.Scene;

namespace Game.Match;

/// <summary>
/// The sounds a hunting ground carries at a place of its own: an owl in a forest's tree, the wind on a ridge's rock.
/// They sound only while a match is on (the lobby stands on the same ground and keeps quiet), fading with distance
/// as the archer walks the course.
/// </summary>
public static class GroundSounds
{
    public const string ObjectName = "GroundCall";

    private const float Height = 5f;
    private const float NearDistance = 8f;
    private const float FarDistance = 150f;

    // Ground scene, the root whose first child hosts the sound, the sound.
    private static readonly (string Ground, string Host, string Clip)[] s_calls =
    {
        ("map_boreal_forest", "Trees", "ambience/owl"),
        ("map_rocky_ridge", "Rocks", "ambience/wind"),
    };

    /// <summary>Places the ground's sound under the first object of its host root; none for a ground without one.</summary>
    public static AudioObject3D? Attach(SceneHandle scene)
    {
        foreach (var (ground, hostName, clipName) in s_calls)
        {
            if (ground != scene.Name)
                continue;
            var host = scene.GetRootObjects().FirstOrDefault(root => root.Name == hostName);
            if (host is null || host.Transform.ChildCount == 0 || GameSounds.Get(clipName) is not { } clip)
                return null;
            return Build(host.Transform.GetChild(0), clip);
        }
        return null;
    }

    private static AudioObject3D Build(Transform host, AudioClip clip)
    {
        var call = new SceneObject(ObjectName);
        call.Transform.SetParent(host, keepWorld: false);
        call.Transform.Position = host.Position + new Vector3(0f, Height, 0f);
        var source = call.AddComponent<AudioSource>();
        (source.Clip, source.Loop, source.SpatialBlend) = (clip, true, 1f);
        (source.Rolloff, source.MinDistance, source.MaxDistance) = (AudioRolloff.Logarithmic, NearDistance, FarDistance);
        var sound = call.AddComponent<AudioObject3D>();
        sound.m_3DAudioSource = source;
        return sound;
    }
}
