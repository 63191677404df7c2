using Runtime.Logging;
using Runtime.Platform;
using Runtime.Rendering;

namespace Runtime.Assets;

/// <summary>Files shipped next to the executable in the "builtin" folder (copied by the build from assets/builtin); every loader answers null when a file is missing.</summary>
public static class BuiltinResources
{
    /// <summary>The folder name next to the executable.</summary>
    public const string FolderName = "builtin";

    private static string? s_root;

    /// <summary>The folder the loaders read; tests may point it elsewhere, and null goes back to the one next to the executable.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string Root
    {
        get => s_root ?? Path.Combine(AppContext.BaseDirectory, FolderName);
        set => s_root = value;
    }

    /// <summary>
    /// The built-in file folder, read-only and shipped with the app: copies of downloadable files (version files,
    /// bundles) that the app may use instead of fetching them.
    /// </summary>
    public static string FilesFolder => Path.Combine(Root, "files");

    /// <summary>The full path of a resource, or null when the path leaves the folder or names no file.</summary>
    public static string? Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        string root = Path.GetFullPath(Root);
        string full = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return null;
        }

        return File.Exists(full) ? full : null;
    }

    /// <summary>The files of a built-in folder whose names match a pattern, as paths inside the built-in folder; empty when it is missing.</summary>
    public static IReadOnlyList<string> ListFiles(string relativeFolder, string pattern)
    {
        string root = Path.GetFullPath(Root);
        string folder = Path.GetFullPath(Path.Combine(root, relativeFolder));
        if (!folder.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !Directory.Exists(folder))
        {
            return [];
        }

        var files = new List<string>();
        foreach (string file in Directory.EnumerateFiles(folder, pattern))
        {
            files.Add(Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'));
        }

        files.Sort(StringComparer.Ordinal);
        return files;
    }

    public static string? LoadText(string relativePath)
    {
        byte[]? bytes = LoadBytes(relativePath);
        return bytes is null ? null : new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    public static byte[]? LoadBytes(string relativePath)
    {
        string? path = Resolve(relativePath);
        if (path is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"built-in resource {relativePath} could not be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>Decodes a PNG through the current backend; null when missing, undecodable, or there is no host.</summary>
    public static Texture? LoadTexture(string relativePath)
    {
        byte[]? bytes = LoadBytes(relativePath);
        if (bytes is null || Host.Current is not { } host)
        {
            return null;
        }

        return host.Backend.CreateTexture(bytes, relativePath);
    }
}
