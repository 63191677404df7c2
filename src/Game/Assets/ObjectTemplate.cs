using Runtime.Assets;
using Runtime.Scene;

/// <summary>A loaded scene-object template: each instance is a new copy of the object tree.</summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string path) => Path = path;

    public string Path { get; }

    /// <summary>A new copy, active, at the world origin; null when the template has gone.</summary>
    public SceneObject? Instantiate() => Templates.Instantiate(Path);

    public override string ToString() => Path;
}
