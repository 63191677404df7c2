using Runtime.Assets;
using Runtime.Rendering;

namespace Runtime.Ui;

/// <summary>A named picture: a region of a texture with optional nine-slice borders.</summary>
public sealed record SpriteFrame(Texture Texture, ScreenRect Source, UiBorder Border);

/// <summary>
/// Pictures by name (icons, frames), each from a built-in image, loaded through the backend on first use and kept.
/// A name with no registration, or whose file is missing, has no frame, and a sprite naming it draws nothing.
/// </summary>
public static class SpriteCatalog
{
    private static readonly Dictionary<string, (string Path, UiBorder Border)> s_registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteFrame?> s_loaded = new(StringComparer.Ordinal);
    private static object? s_loadedFor;

    /// <summary>Names a built-in image (a path inside the built-in folder).</summary>
    public static void Register(string name, string path, UiBorder border = default) => s_registered[name] = (path, border);

    /// <summary>Names every PNG of a built-in folder by its file name without the extension ("icons/coin.png" is "coin"); returns how many.</summary>
    public static int RegisterFolder(string folder)
    {
        IReadOnlyList<string> files = BuiltinResources.ListFiles(folder, "*.png");
        foreach (string file in files)
        {
            Register(Path.GetFileNameWithoutExtension(file), file);
        }

        return files.Count;
    }

    public static bool IsRegistered(string name) => s_registered.ContainsKey(name);

    /// <summary>The picture of a name, or null when it has none.</summary>
    public static SpriteFrame? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // Textures belong to the backend of a run; a new run loads them afresh.
        object? run = Platform.Host.Current;
        if (!ReferenceEquals(run, s_loadedFor))
        {
            s_loaded.Clear();
            s_loadedFor = run;
        }

        if (s_loaded.TryGetValue(name, out SpriteFrame? frame))
        {
            return frame;
        }

        frame = null;
        if (s_registered.TryGetValue(name, out var entry) && BuiltinResources.LoadTexture(entry.Path) is { } texture)
        {
            frame = new SpriteFrame(texture, new ScreenRect(0, 0, texture.Width, texture.Height), entry.Border);
        }

        s_loaded[name] = frame;
        return frame;
    }
}
