using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>
/// Object templates by resource path: code that builds an object tree stands in for stored templates, and
/// instantiating runs the builder again.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<SceneObject>> s_builders = new(StringComparer.Ordinal);

    public static void Register(string path, Func<SceneObject> build) => s_builders[path] = build;

    public static bool Has(string path) => s_builders.ContainsKey(path);

    public static void Remove(string path) => s_builders.Remove(path);

    /// <summary>A new instance of the template, or null when no template has that path.</summary>
    public static SceneObject? Instantiate(string path) => s_builders.TryGetValue(path, out var build) ? build() : null;

    public static void Clear() => s_builders.Clear();
}
