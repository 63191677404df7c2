using System.Numerics;
using Runtime.Maths;

namespace Game.Field.Animals;

/// <summary>
/// A walk zone of a spawn point: its centre is an offset from the animal's spawn position, its extents the walk
/// ranges, and the time how long the animal stays in it.
/// </summary>
public sealed class IdleWalkBoundInfo
{
    public Bounds IdlwWalkBounds;
    public float IdleWalkTime;

    public IdleWalkBoundInfo()
    {
    }

    public IdleWalkBoundInfo(Bounds bounds, float time)
    {
        IdlwWalkBounds = bounds;
        IdleWalkTime = time;
    }

    public Vector3 center => IdlwWalkBounds.Centre;

    public Vector3 size => IdlwWalkBounds.Size;

    /// <summary>A zone with no size gives the animal nowhere to walk.</summary>
    public bool HasSize => size != Vector3.Zero;
}
