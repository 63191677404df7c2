using Runtime.Logging;

namespace Runtime.Scene;

/// <summary>A named thing in a scene: a transform plus components, active or not, alive until destroyed.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private SceneHandle _scene;

    /// <summary>Creates the object, active, at the origin, in the active scene (or the scene being built).</summary>
    public SceneObject(string name = "SceneObject")
    {
        Name = name ?? string.Empty;
        World world = World.Current;
        _scene = world.Scenes.TargetScene;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = true;
        world.AddObject(this);
    }

    public string Name { get; set; }

    /// <summary>A free label for searches; empty when none.</summary>
    public string Tag { get; set; } = string.Empty;

    public int Layer { get; set; }

    /// <summary>Marked as never moving: light baked onto it stays true.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The transform, present for the object's whole life.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment <c>Destroy</c> is asked for, although the object goes away at the end of the frame.</summary>
    public bool IsDestroyed => DestroyRequested || Gone;

    /// <summary>The scene the object's root belongs to.</summary>
    public SceneHandle Scene => Transform.Root.SceneObject._scene;

    internal bool DestroyRequested { get; private set; }

    internal bool Gone { get; private set; }

    internal bool KeptAcrossLoads { get; set; }

    internal SceneHandle OwnScene
    {
        get => _scene;
        set => _scene = value;
    }

    /// <summary>Sets the own active flag; the object and its children get enable or disable callbacks as their hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || Gone)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a new component; on an active object its <c>OnCreate</c> and <c>OnEnable</c> run before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        if (typeof(T) == typeof(Transform))
        {
            return (T)(Component)Transform;
        }

        var component = new T();
        component.Attach(this);
        if (IsDestroyed)
        {
            Log.Warning($"component {typeof(T).Name} added to destroyed object {Name}");
            component.Removed = true;
            return component;
        }

        _components.Add(component);
        if (ActiveInHierarchy)
        {
            component.ActivateInHierarchy();
        }

        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.Removed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of that type (or a type derived from it), or null; the transform for <see cref="Scene.Transform"/>.</summary>
    public Component? GetComponent(Type type)
    {
        if (type == typeof(Transform))
        {
            return Transform;
        }

        foreach (Component component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.Removed)
            {
                return component;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (Component component in _components)
        {
            if (component is T match && !component.Removed)
            {
                found.Add(match);
            }
        }

        return found.ToArray();
    }

    /// <summary>The first T on this object or its descendants, depth first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first in child order; inactive objects are skipped unless asked for.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (Component component in _components)
        {
            if (component is T match && !component.Removed)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The first T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? at = Transform; at is not null; at = at.Parent)
        {
            if (!includeInactive && !at.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            T? found = at.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    /// <summary>How many components the object holds, its transform included; with <see cref="GetComponentAt"/> a walk that allocates nothing.</summary>
    internal int ComponentCount => _components.Count;

    internal Component GetComponentAt(int index) => _components[index];

    internal void RefreshActiveInHierarchy()
    {
        Transform? parent = Transform.Parent;
        bool should = _activeSelf && !Gone && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (should == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = should;
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (component.Removed)
            {
                continue;
            }

            if (should)
            {
                component.ActivateInHierarchy();
            }
            else
            {
                component.DeactivateInHierarchy();
            }

            // A callback may have flipped the object back; the nested call has done the rest.
            if (ActiveInHierarchy != should)
            {
                return;
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshActiveInHierarchy();
        }
    }

    internal void MarkDestroyRequested()
    {
        DestroyRequested = true;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.MarkDestroyRequested();
        }
    }

    /// <summary>Deactivates the whole subtree, then tears every component down, parent before children.</summary>
    internal void DestroyNow()
    {
        if (Gone)
        {
            return;
        }

        MarkDestroyRequested();
        _activeSelf = false;
        RefreshActiveInHierarchy();
        TeardownTree();
        Transform.DetachFromParent();
    }

    internal void RemoveComponentNow(Component component)
    {
        if (component.Removed || !_components.Contains(component))
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            component.DeactivateInHierarchy();
        }

        component.Teardown();
        component.Removed = true;
        _components.Remove(component);
    }

    private void TeardownTree()
    {
        Gone = true;
        ActiveInHierarchy = false;
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (!component.Removed)
            {
                component.Teardown();
                component.Removed = true;
            }
        }

        World.Current.ObjectRemoved();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.TeardownTree();
        }
    }
}
