using System.Text.RegularExpressions;

namespace BundlePacker;

/// <summary>A relative path pattern with '/' between segments: '*' and '?' match within a segment, "**" any number of folders.</summary>
public static class PathPattern
{
    public static bool IsMatch(string pattern, string relativePath) => ToRegex(pattern).IsMatch(relativePath);

    /// <summary>Every file under <paramref name="root"/> the pattern matches, as '/' paths relative to it, in ordinal order.</summary>
    public static List<string> Files(string root, string pattern) =>
        Matching(root, Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories), pattern);

    /// <summary>Every folder under <paramref name="root"/> the pattern matches, relative, in ordinal order.</summary>
    public static List<string> Folders(string root, string pattern) =>
        Matching(root, Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories), pattern);

    private static List<string> Matching(string root, IEnumerable<string> paths, string pattern) =>
        paths.Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => IsMatch(pattern, path))
            .Order(StringComparer.Ordinal)
            .ToList();

    private static Regex ToRegex(string pattern)
    {
        var parts = pattern.Split('/').Select(segment => segment == "**"
            ? "(?:[^/]+/)*"
            : Regex.Escape(segment).Replace(@"\*", "[^/]*", StringComparison.Ordinal).Replace(@"\?", "[^/]", StringComparison.Ordinal) + "/");
        string body = string.Concat(parts);
        // The last segment carries no trailing separator (a "**" at the end matches any depth of files).
        body = body.EndsWith("(?:[^/]+/)*", StringComparison.Ordinal) ? body + "[^/]+" : body[..^1];
        return new Regex("^" + body + "$", RegexOptions.CultureInvariant);
    }
}
