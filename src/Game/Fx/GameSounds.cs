using Runtime.Assets;
using Runtime.Audio;

namespace Game.Fx;

/// <summary>
/// The game's sounds by name ("bow/release_01"), decoded once. The one place that says where a sound comes from:
/// today the built-in copies shipped with the game; the resource facade takes this over when it serves sounds.
/// </summary>
public static class GameSounds
{
    /// <summary>The account's level-up chime.</summary>
    public const string LevelUp = "reward/level_up";

    private static readonly Dictionary<string, AudioClip?> s_loaded = new(StringComparer.Ordinal);

    /// <summary>Finds a sound by name; tests put their own clips here.</summary>
    public static Func<string, AudioClip?> Source { get; set; } = LoadBuiltin;

    /// <summary>The sound of that name, or none when there is no such sound or it cannot be read.</summary>
    public static AudioClip? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!s_loaded.TryGetValue(name, out var clip))
            s_loaded[name] = clip = Source(name);
        return clip;
    }

    /// <summary>Forgets the decoded sounds (and, with <paramref name="resetSource"/>, a source a test put in).</summary>
    public static void Clear(bool resetSource = false)
    {
        s_loaded.Clear();
        if (resetSource)
            Source = LoadBuiltin;
    }

    private static AudioClip? LoadBuiltin(string name) =>
        BuiltinResources.LoadBytes("sounds/" + name + ".ogg") is { } bytes ? AudioClip.FromEncoded(bytes, name) : null;
}
