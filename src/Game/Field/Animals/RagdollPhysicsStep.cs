using Runtime.Physics;
using Runtime.Timing;

namespace Game.Field.Animals;

/// <summary>
/// The fine physics step a falling ragdoll needs, held while any animal falls. The first hold saves the run's
/// step and iterations, the last release puts them back, so whatever else set them is kept.
/// </summary>
public sealed class RagdollPhysicsStep
{
    public const float FallStep = 0.005f;
    public const int FallSolverIterations = 10;
    public const int FallVelocityIterations = 10;

    private readonly HashSet<object> m_holders = new();
    private float m_savedStep;
    private int m_savedSolver;
    private int m_savedVelocity;

    public bool IsHeld => m_holders.Count > 0;

    public void Hold(object holder)
    {
        if (!m_holders.Add(holder) || m_holders.Count > 1)
            return;
        m_savedStep = Time.FixedDelta;
        m_savedSolver = PhysicsWorld.SolverIterations;
        m_savedVelocity = PhysicsWorld.VelocityIterations;
        Time.FixedDelta = FallStep;
        PhysicsWorld.SolverIterations = FallSolverIterations;
        PhysicsWorld.VelocityIterations = FallVelocityIterations;
    }

    public void Release(object holder)
    {
        if (!m_holders.Remove(holder) || m_holders.Count > 0)
            return;
        Time.FixedDelta = m_savedStep;
        PhysicsWorld.SolverIterations = m_savedSolver;
        PhysicsWorld.VelocityIterations = m_savedVelocity;
    }
}
