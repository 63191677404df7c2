using System.Numerics;
using Game.Core;
using Runtime.Animation;
using Runtime.Animation.IK;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// Leg IK of a showcase model: late in every frame each leg's foot is put on the ground when it has sunk into it.
/// A clip may give some legs a weight curve over its loop, so a lifted foot keeps its animated step. Field and lobby
/// animals drop it.
/// </summary>
public sealed class AnimalIK : Behaviour
{
    private const float GroundedWeight = 0.9f;
    private const float ProbeRise = 100f;

    /// <summary>One leg: which it is, its IK chain and the chain's solver, and its foot's end point.</summary>
    public sealed class IKData
    {
        public AnimalRunStep target;
        public FabrikChain? scriptIK;
        public FabrikSolver? ikSolver;
        public Transform? transEndPoint;
    }

    /// <summary>A leg's IK weight over the loop of a clip, 0 to 1.</summary>
    public sealed class IKLegWeight
    {
        public AnimalRunStep target;
        public Keyframes<float>? weight;
    }

    /// <summary>The legs whose weight follows a curve while the clip plays.</summary>
    public sealed class IKAniMaskData
    {
        public AnimationClip? targetClip;
        public List<IKLegWeight> listLegWeights = new();
    }

    public Animator? targetAnim;
    public List<IKData> listIKData = new();
    public List<IKAniMaskData> listAniIKMask = new();

    private readonly List<AnimatorClipInfo> m_listClipInfos = new();
    private readonly List<AnimalRunStep> m_listLegStates = new();
    public bool m_isEnabled;

    // The ground probes' one-entry buffer, shared by every leg.
    private static readonly RaycastHit[] s_hits = new RaycastHit[1];

    protected override void OnCreate()
    {
        SetEnable(true);
        foreach (var leg in listIKData)
            leg.ikSolver = leg.scriptIK?.Solver;
    }

    public void SetEnable(bool is_enable)
    {
        m_isEnabled = is_enable;
        foreach (var leg in listIKData)
            if (leg.scriptIK.IsAlive())
                leg.scriptIK!.Enabled = is_enable;
    }

    protected override void OnLateFrame()
    {
        if (targetAnim.IsAlive() && listIKData.Count > 0 && m_isEnabled)
            UpdateLegs();
    }

    /// <summary>Sets every leg's IK weight and target for this frame's pose.</summary>
    public void UpdateLegs()
    {
        m_listLegStates.Clear();
        if (FindMask() is { } mask)
        {
            float loop = targetAnim!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
            loop -= MathF.Floor(loop);
            foreach (var legWeight in mask.listLegWeights)
            {
                var leg = listIKData.Find(data => data.target == legWeight.target);
                if (leg?.ikSolver is not { } solver)
                    continue;
                m_listLegStates.Add(leg.target);
                float weight = legWeight.weight?.Evaluate(loop) ?? 1f;
                solver.IKPositionWeight = weight;
                if (leg.transEndPoint.IsAlive())
                {
                    Vector3 origin = leg.transEndPoint!.Position;
                    solver.IKPosition = weight >= GroundedWeight && ProbeGround(origin, out Vector3 ground) ? ground : origin;
                }
            }
        }

        foreach (var leg in listIKData)
        {
            if (m_listLegStates.Contains(leg.target) || leg.ikSolver is not { } solver)
                continue;
            solver.IKPositionWeight = 1f;
            if (leg.transEndPoint.IsAlive())
            {
                Vector3 origin = leg.transEndPoint!.Position;
                solver.IKPosition = ProbeGround(origin, out Vector3 ground) ? ground : origin;
            }
        }
    }

    // The mask of the first clip layer 0 plays now, found by the clip's name.
    private IKAniMaskData? FindMask()
    {
        if (listAniIKMask.Count == 0)
            return null;
        targetAnim!.GetCurrentAnimatorClipInfo(0, m_listClipInfos);
        if (m_listClipInfos.Count == 0)
            return null;
        string playing = m_listClipInfos[0].Clip.Name;
        return listAniIKMask.Find(mask => mask.targetClip?.Name == playing);
    }

    /// <summary>
    /// The ground under a foot that has sunk into it: only a foot below the surface (an upward ray meets its
    /// underside) is moved; a foot above the ground stays where the animation put it.
    /// </summary>
    public static bool ProbeGround(Vector3 origin, out Vector3 ground)
    {
        ground = origin;
        PhysicsWorld.QueriesHitBackFaces = true;
        int below = PhysicsWorld.RaycastAll(new Ray(origin, Vector3.UnitY), s_hits, float.PositiveInfinity, CommonDefine.LAYERMASK_GROUND);
        PhysicsWorld.QueriesHitBackFaces = false;
        if (below == 0)
            return false;
        if (PhysicsWorld.RaycastAll(new Ray(origin + Vector3.UnitY * ProbeRise, -Vector3.UnitY), s_hits, float.PositiveInfinity, CommonDefine.LAYERMASK_GROUND) == 0)
            return false;
        ground = s_hits[0].Point;
        return true;
    }
}
