using Runtime.Scene;

namespace Runtime.Animation.IK;

/// <summary>An IK chain on a limb: late in every frame, after the animation has posed it, its solver bends the joints.</summary>
public sealed class FabrikChain : Behaviour
{
    /// <summary>The joints from the limb's root to its tip (the foot).</summary>
    public List<Transform> Joints { get; set; } = new();

    public FabrikSolver Solver { get; } = new();

    protected internal override void OnLateFrame() => Solver.Solve(Joints);
}
