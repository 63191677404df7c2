using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Lobby;

/// <summary>Sets the physics step for as long as its object lives, and puts the old one back when it goes.</summary>
public sealed class FixedUpdateDeltaTimeChangeObject : Behaviour
{
    public float changeTime = 0.02f;
    private float m_rememberedStep;

    protected override void OnCreate()
    {
        m_rememberedStep = Time.FixedDelta;
        Time.FixedDelta = changeTime;
    }

    protected override void OnDestroy() => Time.FixedDelta = m_rememberedStep;
}
