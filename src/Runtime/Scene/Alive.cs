namespace Runtime.Scene;

/// <summary>Null-and-destroyed checks for scene objects and components.</summary>
public static class Alive
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Is(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    /// <summary>False for null, for a destroyed component and for a component whose object is destroyed.</summary>
    public static bool Is(Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive(this SceneObject? sceneObject) => Is(sceneObject);

    public static bool IsAlive(this Component? component) => Is(component);
}
