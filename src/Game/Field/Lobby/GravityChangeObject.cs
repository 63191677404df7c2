using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Lobby;

/// <summary>Sets the physics gravity for as long as its object lives, and puts the old one back when it goes.</summary>
public sealed class GravityChangeObject : Behaviour
{
    public Vector3 changeGravity = new(0f, -9.81f, 0f);
    private Vector3 m_rememberedGravity;

    protected override void OnCreate()
    {
        m_rememberedGravity = PhysicsWorld.Gravity;
        PhysicsWorld.Gravity = changeGravity;
    }

    protected override void OnDestroy() => PhysicsWorld.Gravity = m_rememberedGravity;
}
