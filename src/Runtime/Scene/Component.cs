namespace Runtime.Scene;

/// <summary>A part of a scene object: its data and behaviour hang off one object for their whole life.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject =>
        _owner ?? throw new InvalidOperationException($"{GetType().Name} was made with new instead of AddComponent and belongs to no object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>True once destroyed (or asked to be destroyed at the end of the frame), or when its object is.</summary>
    public bool IsDestroyed => DestroyRequested || _owner is null || _owner.IsDestroyed;

    internal bool DestroyRequested { get; set; }

    internal bool Removed { get; set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Called when the object becomes active in the hierarchy, or when the component is added to an active object.</summary>
    internal virtual void ActivateInHierarchy()
    {
    }

    /// <summary>Called when the object stops being active in the hierarchy.</summary>
    internal virtual void DeactivateInHierarchy()
    {
    }

    /// <summary>Called once when the component goes away for good, after it was deactivated.</summary>
    internal virtual void Teardown()
    {
    }

    public override string ToString() => _owner is null ? GetType().Name : $"{_owner.Name} ({GetType().Name})";
}
