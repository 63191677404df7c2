using System.Numerics;

namespace Runtime.Animation;

/// <summary>The keyed local pose of one node, found by its path of child names under the animated object ("" is the object itself).</summary>
public sealed class TransformCurve(string path)
{
    public string Path { get; } = path;

    public Keyframes<Vector3>? Position { get; init; }

    public Keyframes<Quaternion>? Rotation { get; init; }

    public Keyframes<Vector3>? Scale { get; init; }
}

/// <summary>A keyed number of a component under the animated object (a camera's "fieldOfView").</summary>
public sealed class FloatCurve(string path, string property, Keyframes<float> keys)
{
    public string Path { get; } = path;

    public string Property { get; } = property;

    public Keyframes<float> Keys { get; } = keys;
}

/// <summary>A component whose numbers clips may key by name.</summary>
public interface IAnimatedProperties
{
    /// <summary>Sets the named number; false when the component has no such property.</summary>
    bool SetAnimatedFloat(string property, float value);
}
