namespace Runtime.Rendering.Helpers;

/// <summary>The shader programs the backends know, found by name as materials name them.</summary>
public static class Shaders
{
    private static readonly string[] s_known = ["Lit", "Unlit", "XRay", "Silhouette"];

    /// <summary>The program of that name (letter case aside), or null when no backend has it.</summary>
    public static string? Find(string? name) =>
        name is null ? null : Array.Find(s_known, known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
}
