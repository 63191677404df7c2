using System.Numerics;
using Runtime.Scene;

namespace Game.Core.Utilities;

/// <summary>Re-parenting and depth-first child searches.</summary>
public static class TransformUtility
{
    /// <summary>Moves under the target; without keep_coord the local pose resets. Layers follow the target's.</summary>
    public static void ChangeParent(Transform? transform, Transform? target, bool keep_coord)
    {
        if (transform is null || target is null)
            return;
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var scale = transform.LocalScale;
        transform.SetParent(target, keepWorld: false);
        if (keep_coord)
        {
            transform.LocalPosition = position;
            transform.LocalRotation = rotation;
            transform.LocalScale = scale;
        }
        else
        {
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = Vector3.One;
        }
        if (target.SceneObject.Layer != transform.SceneObject.Layer)
            SetLayerBelow(target, target.SceneObject.Layer);
    }

    /// <summary>The first descendant with the name; strType 1 compares upper-cased, -1 lower-cased, else exactly.</summary>
    public static Transform? FindChildByName(Transform? transform, string? name, int strType = 0)
    {
        if (transform is null)
            return null;
        if (string.IsNullOrEmpty(name))
            return transform;
        string wanted = Normalise(name, strType);
        return FindFirst(transform, child => Normalise(child.SceneObject.Name, strType) == wanted);
    }

    public static Transform? FindChildByTag(Transform? transform, string? tag)
    {
        if (transform is null || string.IsNullOrEmpty(tag))
            return null;
        return FindFirst(transform, child => child.SceneObject.Tag == tag);
    }

    public static void FindChildByTag(Transform? transform, string? tag, List<Transform> list)
    {
        if (transform is null || string.IsNullOrEmpty(tag))
            return;
        Walk(transform, child =>
        {
            if (child.SceneObject.Tag == tag)
                list.Add(child);
        });
    }

    /// <summary>One descendant per tag; each found tag is removed from the caller's list.</summary>
    public static void FindChildByTags(Transform? transform, List<string> tags, List<Transform> list)
    {
        if (transform is null)
            return;
        Walk(transform, child =>
        {
            if (tags.Remove(child.SceneObject.Tag))
                list.Add(child);
        });
    }

    /// <summary>
    /// Every T on the root and below it, depth first, skipping objects switched off (and everything under them).
    /// Only switches from the root down count: a root whose ancestor is hidden for the moment still gives its own.
    /// </summary>
    public static List<T> GetActiveComponentsBelow<T>(Transform? root)
        where T : class
    {
        var found = new List<T>();
        if (root is not null && root.SceneObject.ActiveSelf)
            CollectActive(root, found);
        return found;
    }

    private static void CollectActive<T>(Transform node, List<T> found)
        where T : class
    {
        found.AddRange(node.SceneObject.GetComponents<T>());
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                CollectActive(child, found);
        }
    }

    private static string Normalise(string text, int strType) => strType switch
    {
        1 => text.ToUpperInvariant(),
        -1 => text.ToLowerInvariant(),
        _ => text,
    };

    // Depth first: each child is tested, then its descendants, before the next child.
    private static Transform? FindFirst(Transform root, Func<Transform, bool> match)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (match(child))
                return child;
            var below = FindFirst(child, match);
            if (below is not null)
                return below;
        }
        return null;
    }

    private static void Walk(Transform root, Action<Transform> visit)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            visit(child);
            Walk(child, visit);
        }
    }

    private static void SetLayerBelow(Transform root, int layer) => Walk(root, child => child.SceneObject.Layer = layer);
}
