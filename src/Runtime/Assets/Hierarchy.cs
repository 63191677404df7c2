/*
 * Lists an object tree lazily, each parent before its children; ComponentsUnder flattens the walk
 * of Under into components.
 */
using Runtime.Scene;

namespace Runtime.Assets;

/// <summary>Walks an object tree depth first in child order, inactive objects included.</summary>
public static class Hierarchy
{
    public static IEnumerable<SceneObject> Under(SceneObject root)
    {
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (SceneObject below in Under(root.Transform.GetChild(i).SceneObject))
                yield return below;
        }
    }

    /// <summary>
    /// Each object's components come out together, in the order GetComponents gives them, before
    /// those of the next object.
    /// </summary>
    public static IEnumerable<T> ComponentsUnder<T>(SceneObject root)
        where T : class
    {
        foreach (SceneObject item in Under(root))
        {
            foreach (T component in item.GetComponents<T>())
                yield return component;
        }
    }
}
