using Runtime.Logging;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>Searching and destroying scene objects.</summary>
public sealed partial class SceneObject
{
    /// <summary>The first active object with this name, or null. A name with "/" is a path from a root object down through children.</summary>
    public static SceneObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        string rootName = slash < 0 ? name : name[..slash];
        foreach (SceneObject candidate in World.Current.Objects)
        {
            if (candidate.IsDestroyed || !candidate.ActiveInHierarchy || candidate.Name != rootName)
            {
                continue;
            }

            if (slash < 0)
            {
                return candidate;
            }

            if (candidate.Transform.Parent is null)
            {
                Transform? below = candidate.Transform.Find(name[(slash + 1)..]);
                if (below is not null && below.SceneObject.ActiveInHierarchy)
                {
                    return below.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>The first T on an active object, enabled when it is a behaviour; null when none.</summary>
    public static T? FindObjectOfType<T>()
        where T : class
    {
        foreach (SceneObject candidate in World.Current.Objects)
        {
            if (candidate.IsDestroyed || !candidate.ActiveInHierarchy)
            {
                continue;
            }

            foreach (Component component in candidate._components)
            {
                if (component is T match && IsFindable(component))
                {
                    return match;
                }
            }
        }

        return null;
    }

    /// <summary>Every T on active objects, enabled when it is a behaviour, in creation order.</summary>
    public static T[] FindObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject candidate in World.Current.Objects)
        {
            if (candidate.IsDestroyed || !candidate.ActiveInHierarchy)
            {
                continue;
            }

            foreach (Component component in candidate._components)
            {
                if (component is T match && IsFindable(component))
                {
                    found.Add(match);
                }
            }
        }

        return found.ToArray();
    }

    /// <summary>Destroys the object and its children at the end of the frame; it reads as destroyed at once.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.MarkDestroyRequested();
        World.Current.PendingDestroy.Add(target);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public static void Destroy(SceneObject? target, float seconds)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (seconds <= 0)
        {
            Destroy(target);
            return;
        }

        World.Current.TimedDestroy.Add((target, Time.Now + seconds));
    }

    /// <summary>Removes the component at the end of the frame; it reads as destroyed at once. A transform cannot be removed.</summary>
    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        if (target is Transform)
        {
            Log.Error($"the transform of {target.SceneObject.Name} cannot be destroyed; destroy the object instead");
            return;
        }

        target.DestroyRequested = true;
        World.Current.PendingDestroy.Add(target);
    }

    /// <summary>Destroys the object and its children now: disable, then destroy callbacks, then it leaves its parent.</summary>
    public static void DestroyImmediate(SceneObject? target) => target?.DestroyNow();

    public static void DestroyImmediate(Component? target)
    {
        if (target is null || target.Removed)
        {
            return;
        }

        if (target is Transform)
        {
            Log.Error($"the transform of {target.SceneObject.Name} cannot be destroyed; destroy the object instead");
            return;
        }

        target.SceneObject.RemoveComponentNow(target);
    }

    /// <summary>Marks the object's root to survive single scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        SceneObject root = target.Transform.Root.SceneObject;
        root.KeptAcrossLoads = true;
        root.OwnScene = World.Current.Scenes.KeptScene;
    }

    private static bool IsFindable(Component component) =>
        !component.IsDestroyed && (component is not Behaviour behaviour || behaviour.Enabled);
}
