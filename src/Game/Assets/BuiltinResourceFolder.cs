using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Assets;

/// <summary>
/// The built-in resource folder the facade loads by path: objects registered by code (controllers), templates built by
/// code (<see cref="Templates"/>), and files shipped in builtin/, found through the alias list "resources.txt" (a
/// "path = file" line per resource, "folder/ = folder/" for a whole folder) or by the path itself with ".png", ".txt"
/// or ".template.json" after it.
/// </summary>
public static class BuiltinResourceFolder
{
    public const string AliasFileName = "resources.txt";

    private static readonly Dictionary<string, object> s_registered = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? s_aliases;

    /// <summary>Registers an object made by code under a resource path (an animator controller).</summary>
    public static void Register(string path, object resource) => s_registered[path] = resource;

    /// <summary>The resource at the path, or none: a texture, a text, or a template (an inactive object kept across loads).</summary>
    public static object? Load(string path)
    {
        if (s_registered.TryGetValue(path, out object? registered))
            return registered;
        if (Templates.Has(path))
            return Keep(Templates.Instantiate(path));
        string? file = Resolve(path);
        if (file is null)
            return null;
        if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return BuiltinResources.LoadBytes(file) is { } png ? Texture.FromEncoded(png, path) : null;
        if (file.EndsWith(".template.json", StringComparison.OrdinalIgnoreCase))
            return BuiltinResources.LoadText(file) is { } json && ObjectDescription.Parse(json) is { } description ? Keep(description.Build()) : null;
        return BuiltinResources.LoadText(file) is { } text ? new TextAsset(Path.GetFileNameWithoutExtension(file), text) : null;
    }

    /// <summary>Forgets the aliases and the registered objects (tests start from nothing).</summary>
    public static void Reset()
    {
        s_aliases = null;
        s_registered.Clear();
    }

    private static SceneObject? Keep(SceneObject? template)
    {
        if (template is null)
            return null;
        template.SetActive(false);
        SceneObject.KeepAcrossLoads(template);
        return template;
    }

    private static string? Resolve(string path)
    {
        var aliases = s_aliases ??= ReadAliases();
        if (aliases.TryGetValue(path, out string? file))
            return file;
        foreach (var (from, to) in aliases)
        {
            if (from.EndsWith('/') && path.StartsWith(from, StringComparison.Ordinal))
                return Probe(to + path[from.Length..]);
        }

        return Probe(path);
    }

    private static string? Probe(string path)
    {
        foreach (string candidate in new[] { path, path + ".png", path + ".txt", path + ".template.json" })
        {
            if (BuiltinResources.Resolve(candidate) is not null)
                return candidate;
        }

        return null;
    }

    private static Dictionary<string, string> ReadAliases()
    {
        var aliases = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string raw in (BuiltinResources.LoadText(AliasFileName) ?? "").Split('\n'))
        {
            string line = raw.Trim();
            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (line.Length == 0 || line.StartsWith('#') || equals <= 0)
                continue;
            aliases[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }

        return aliases;
    }
}
