namespace Runtime.Physics;

/// <summary>What the trigger step last saw of one collider, so a volume that has not moved is not tested again.</summary>
internal struct TriggerNotes
{
    /// <summary>The trigger step that last saw the collider; -1 after it came alive.</summary>
    public long SeenAt;

    /// <summary>The collider's shape version at that step.</summary>
    public int ShapeVersion;

    public bool WasTrigger;

    /// <summary>The body that carried it at that step.</summary>
    public RigidBody? Body;

    /// <summary>True when the collider has not changed since the step before this one.</summary>
    public bool Still;

    /// <summary>The last query that met it, so one found in several cells counts once.</summary>
    public int QueryStamp;

    /// <summary>A solid that moved and is not yet placed this step: placed only when some trigger may be near it.</summary>
    public bool Unplaced;

    /// <summary>Index among this step's colliders.</summary>
    public int Index;
}
