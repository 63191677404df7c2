using System.Collections;
using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Animals;

// Death: the animated body gives way to its ragdoll, pushed at the body nearest the arrow's hit, until it rests.
public sealed partial class Animal
{
    private const float DeathSettleDelay = 0.1f;
    private const float DeathRestLimit = 5f;
    private const float DeathEndDelay = 0.5f;
    private const float GroundDrag = 2f;
    private const float LimbDragShare = 0.8f;

    private IEnumerator DeathUpdate(Vector3 hitPos, Vector3 dir)
    {
        if (!m_Animator.IsAlive())
        {
            m_DeathUpdateCorutine = null;
            yield break;
        }
        ActivateRagdoll(true, dir, hitPos, false, false);
        if (BaseRenderer is null)
        {
            m_DeathUpdateCorutine = null;
            yield break;
        }
        yield return new WaitSeconds(DeathSettleDelay);
        float timer = 0f;
        while (!IsDeadEnd() && timer < DeathRestLimit)
        {
            timer += Time.Delta;
            yield return null;
        }
        // At rest the fine physics step is no longer needed for this body.
        AnimalManager.Instance.FallPhysics.Release(this);
        yield return new WaitSeconds(DeathEndDelay);
        m_DeadDirectEnd = true;
        m_DeathUpdateCorutine = null;
    }

    private void InitRagdoll()
    {
        // Only showcase models keep their feet on the ground with leg IK.
        m_scriptIK = _gameObject.GetComponentInChildren<AnimalIK>(true);
        if (m_scriptIK is not null && m_AnimalLoadType != AnimalLoadTypes.UI)
        {
            m_scriptIK.SetEnable(false);
            m_scriptIK.Enabled = false;
            m_scriptIK = null;
        }
        m_dicJointData.Clear();
        m_listRagdollCollider.Clear();
        m_rigidRoot = null;
        foreach (var body in _gameObject.GetComponentsInChildren<RigidBody>(true))
        {
            m_rigidRoot ??= body;
            var capsule = CapsuleOf(body);
            if (capsule is not null && m_listRagdollCollider.Contains(capsule))
                continue;
            if (capsule is not null)
                m_listRagdollCollider.Add(capsule);
            if (m_dicJointData.ContainsKey(body))
                continue;
            var joint = body.SceneObject.GetComponent<CharacterJoint>();
            m_dicJointData[body] = joint is null ? null : JointInfo.Of(joint);
        }
        scriptCollision?.SetCallback(() => SetDragWeight(GroundDrag));
        ActivateRagdoll(false, true, false);
    }

    // On the body's object, or (a limb's, turned along the limb) on the object right under it.
    private static Collider? CapsuleOf(RigidBody body)
    {
        foreach (var collider in body.SceneObject.GetComponents<Collider>())
            if (collider.Shape == ColliderShape.Capsule)
                return collider;
        var transform = body.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            if (transform.GetChild(i).SceneObject is { Name: AnimalJointedRagdoll.CapsuleName } holder)
                foreach (var collider in holder.GetComponents<Collider>())
                    if (collider.Shape == ColliderShape.Capsule)
                        return collider;
        return null;
    }

    public void ActivateRagdoll(bool is_enable, bool initialize, bool isRagdollTest) =>
        ActivateRagdoll(is_enable, Vector3.Zero, Vector3.Zero, initialize, isRagdollTest);

    /// <summary>
    /// Switches between the animated body (hit shapes, agent and animator on) and the limp ragdoll. The fine physics
    /// step a fall needs is held by the animal manager while bodies fall, never written for good.
    /// </summary>
    public void ActivateRagdoll(bool is_enable, Vector3 dir, Vector3 hit_pos, bool is_init, bool isRagdollTest)
    {
        Vector3 moveVelocity = Vector3.Zero;
        var agent = BaseNavMeshAgent;
        if (is_enable && !isRagdollTest && agent is not null)
        {
            Vector3 towards = agent.Destination - _position;
            if (towards.LengthSquared() > 0f)
                moveVelocity = Vector3.Normalize(towards) * agent.Speed;
        }

        foreach (var collider in m_MeshColliders)
            if (collider.IsAlive())
                collider.Enabled = !is_enable;
        SetIKEnable(!is_enable);
        SetRagdollCollider(is_enable);
        if (!is_init && agent is not null)
            agent.Enabled = !is_enable;
        if (m_Animator.IsAlive())
            m_Animator!.Enabled = !is_enable;

        var physics = AnimalManager.Instance.FallPhysics;
        if (!is_enable)
        {
            physics.Release(this);
            return;
        }
        physics.Hold(this);
        SetDragWeight(0f);
        foreach (var joint in m_dicJointData.Values)
            joint?.Apply();
        if (NearestBody(hit_pos) is { } pushed)
        {
            var tuning = TempInfoManager.Instance;
            pushed.AddImpulseAtPosition(dir * tuning.RagdollPushPower + moveVelocity * tuning.RagdollPushPowerToMoveVel, hit_pos);
        }
    }

    // The first strictly nearer body wins; distance to the closest point of its bounds.
    private RigidBody? NearestBody(Vector3 point)
    {
        RigidBody? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var body in m_dicJointData.Keys)
        {
            if (!body.IsAlive())
                continue;
            float distance = DistanceToBounds(body, point);
            if (distance < best)
            {
                best = distance;
                nearest = body;
            }
        }
        return nearest;
    }

    private static float DistanceToBounds(RigidBody body, Vector3 point)
    {
        var collider = CapsuleOf(body) ?? body.SceneObject.GetComponent<Collider>();
        if (collider is null)
            return Vector3.DistanceSquared(body.Transform.Position, point);
        var bounds = collider.Bounds;
        Vector3 closest = Vector3.Clamp(point, bounds.Min, bounds.Max);
        return Vector3.DistanceSquared(closest, point);
    }

    /// <summary>The root body's drag; the other bodies take 80 % of it.</summary>
    public void SetDragWeight(float value)
    {
        if (!(value > float.Epsilon))
            value = 0f;
        foreach (var body in m_dicJointData.Keys)
            if (body.IsAlive())
                body.Drag = ReferenceEquals(body, m_rigidRoot) ? value : value * LimbDragShare;
    }

    /// <summary>Bodies move and capsules collide exactly while the ragdoll is on.</summary>
    public void SetRagdollCollider(bool enable)
    {
        foreach (var body in m_dicJointData.Keys)
            if (body.IsAlive())
                body.IsKinematic = !enable;
        foreach (var capsule in m_listRagdollCollider)
            if (capsule.IsAlive())
                capsule.Enabled = enable;
    }

    /// <summary>The ragdoll has come to rest: every body free and asleep.</summary>
    public bool IsDeadEnd()
    {
        if (m_Animator.IsAlive() && m_Animator!.Enabled)
            return false;
        int resting = 0;
        foreach (var body in m_dicJointData.Keys)
            if (body.IsAlive() && !body.IsKinematic && body.IsSleeping)
                resting++;
        return resting == m_dicJointData.Count;
    }

    public void SetIKEnable(bool is_enable) => m_scriptIK?.SetEnable(is_enable);
}
