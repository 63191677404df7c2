using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>An idle zone along an escape course: a point where a fleeing animal may pause.</summary>
public sealed class IdleZoneInfo
{
    public Transform? IdlePoint;
    public float IdlePlayTime;
    public Bounds m_IdleBound = new(Vector3.Zero, new Vector3(20, 20, 20));
}
