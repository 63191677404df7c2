using Runtime.Assets;
using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>A named picture: a region of a texture with optional nine-slice borders.</summary>
public sealed record SpriteFrame(Texture Texture, ScreenRect Source, UiBorder Border);

/// <summary>
/// Pictures by name (icons, frames), each from a built-in image, loaded through the backend on first use and kept.
/// A name with no registration, or whose file is missing, has no frame, and a sprite naming it draws nothing.
/// Images registered for the atlas share its pages (the first use of one lays them all out), so an interface of many
/// icons draws from a few textures.
/// </summary>
public static partial class SpriteCatalog
{
    private static readonly Dictionary<string, (string Path, UiBorder Border)> s_registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SpriteFrame?> s_loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Texture?> s_alone = new(StringComparer.Ordinal);
    private static object? s_loadedFor;

    /// <summary>Names a built-in image (a path inside the built-in folder).</summary>
    public static void Register(string name, string path, UiBorder border = default) => s_registered[name] = (path, border);

    /// <summary>
    /// Names every PNG of a built-in folder by its file name without the extension ("icons/coin.png" is "coin"); with
    /// <paramref name="atlas"/> its images go on the atlas pages. Returns how many.
    /// </summary>
    public static int RegisterFolder(string folder, bool atlas = false)
    {
        IReadOnlyList<string> files = BuiltinResources.ListFiles(folder, "*.png");
        foreach (string file in files)
        {
            Register(Path.GetFileNameWithoutExtension(file), file);
            if (atlas && s_atlasPaths.Add(file))
            {
                s_atlasVersion++;
            }
        }

        return files.Count;
    }

    /// <summary>
    /// The picture of a name as a texture of its own (for a texture widget, which draws a whole texture), loaded
    /// apart from the atlas and kept; null when it has none.
    /// </summary>
    public static Texture? FindTexture(string? name)
    {
        if (string.IsNullOrEmpty(name) || !s_registered.TryGetValue(name, out var entry))
        {
            return null;
        }

        ForgetOtherRuns();
        if (!s_alone.TryGetValue(entry.Path, out Texture? texture))
        {
            texture = BuiltinResources.LoadTexture(entry.Path);
            s_alone[entry.Path] = texture;
        }

        return texture;
    }

    public static bool IsRegistered(string name) => s_registered.ContainsKey(name);

    /// <summary>The picture of a name, or null when it has none.</summary>
    public static SpriteFrame? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        ForgetOtherRuns();
        if (s_loaded.TryGetValue(name, out SpriteFrame? frame))
        {
            return frame;
        }

        frame = null;
        if (s_registered.TryGetValue(name, out var entry))
        {
            if (s_atlasPaths.Contains(entry.Path) && AtlasPlace(entry.Path) is var (page, source))
            {
                frame = new SpriteFrame(page, source, entry.Border);
            }
            else if (BuiltinResources.LoadTexture(entry.Path) is { } texture)
            {
                frame = new SpriteFrame(texture, new ScreenRect(0, 0, texture.Width, texture.Height), entry.Border);
            }
        }

        s_loaded[name] = frame;
        return frame;
    }

    // Textures belong to the backend of a run; a new run loads them afresh.
    private static void ForgetOtherRuns()
    {
        object? run = Platform.Host.Current;
        if (ReferenceEquals(run, s_loadedFor))
        {
            return;
        }

        s_loaded.Clear();
        s_alone.Clear();
        ForgetAtlas();
        s_loadedFor = run;
    }
}
