using System.Numerics;
using Game.Core;
using Game.Field.Animals;
using Runtime.Physics;
using Runtime.Scene;

namespace Game.Field.Archer;

// The arrow's whole path, computed in the frame of the release: a straight line along the aim that drops under a
// fixed gravity, one point per 1/Arrow_fps seconds, cut at the first segment that touches something. Points are
// arrow pivots, each placed so that the arrow's tip lies on the line.
public sealed partial class PlayerManager
{
    public const float CastRadius = 0.01f;
    private const int AnimalHitCapacity = 64;

    // Segments are probed ten at a time with one wider cast along their chord; only a run that touches anything is
    // cast segment by segment. The wide cast holds every narrow one, so the path is the same with fewer casts.
    private const int ProbeSteps = 10;
    private const float ProbeMargin = 0.05f;

    public Dictionary<int, List<Vector3>> m_dicArrowMovePath = new();
    public RaycastHit m_hitResult;

    // Forgotten paths are reused, so a release allocates nothing once the field has warmed up.
    private readonly Stack<List<Vector3>> m_pathPool = new();
    private readonly RaycastHit[] m_animalHits = new RaycastHit[AnimalHitCapacity];
    private readonly RaycastHit[] m_probeHit = new RaycastHit[1];
    private Vector3[] m_pathTips = Array.Empty<Vector3>();

    public void CalculateArrowMove(ArrowObject? _arrow, Vector3 start_pos, Vector3 forward)
    {
        InitHitInfos();
        if (_arrow is null)
            return;
        int steps = FillTips(start_pos, forward);
        var points = RentPath(steps + 1);
        var archer = m_MyCharacter;
        points.Add(archer?.GetTransformArrow()?.Position ?? _arrow.GetCalculateOffsetPos(start_pos, forward));

        Vector3 from = start_pos;
        bool isClear = false;
        for (int i = 0; i < steps; i++)
        {
            if (i % ProbeSteps == 0)
                isClear = IsClear(from, i, Math.Min(steps, i + ProbeSteps));
            Vector3 to = m_pathTips[i];
            Vector3 segment = to - from;
            float length = segment.Length();
            Vector3 direction = length > 0 ? segment / length : forward;
            RaycastHit? hit = null;
            Transform? hitParent = null;
            int result = 0;
            if (!isClear)
                GetHitInfo(from, direction, length, out hit, out hitParent, out result);
            if (result > 0)
            {
                float distance = archer is null ? 0f : Vector3.Distance(archer._position, hit!.Value.Point);
                int damage = archer?.GetDamage(result, distance, m_isPerfect) ?? 0;
                m_HitDamage = damage;
                m_isLastShot = AnimalManager.Instance.CheckHitLastDie(hit!.Value.Collider, damage, result);
                m_HitInfo = hit;
                m_HitParent = hitParent;
                m_HitResultValue = result;
                points.Add(_arrow.GetCalculateOffsetPos(hit.Value.Point, direction));
                break;
            }
            points.Add(_arrow.GetCalculateOffsetPos(to, direction));
            if (result < 0)
                break;
            from = to;
        }

        m_ArrowCount++;
        ForgetPath(m_ArrowCount);
        m_dicArrowMovePath[m_ArrowCount] = points;
    }

    /// <summary>Where the tip is after each step: along the aim, dropped by 0.5 x g x (i x h)^2 (none at the first step).</summary>
    private int FillTips(Vector3 start, Vector3 forward)
    {
        var tuning = TempInfoManager.Instance;
        int seconds = tuning.ArrowMove_CalculateSec;
        int fps = tuning.Arrow_fps;
        int steps = Math.Max(0, seconds * fps);
        if (m_pathTips.Length < steps)
            m_pathTips = new Vector3[steps];
        float stepTime = 1f / fps;
        float stepLength = (float)tuning.Arrow_speed / fps;
        float gravity = -2f * m_ArrowGravity / (seconds * seconds);
        Vector3 line = start;
        for (int i = 0; i < steps; i++)
        {
            line += forward * stepLength;
            float t = i * stepTime;
            m_pathTips[i] = line with { Y = line.Y + 0.5f * gravity * t * t };
        }
        return steps;
    }

    /// <summary>True when one wide cast along the chord of the steps [begin, end) touches nothing they could touch.</summary>
    private bool IsClear(Vector3 from, int begin, int end)
    {
        Vector3 to = m_pathTips[end - 1];
        Vector3 chord = to - from;
        float length = chord.Length();
        if (!(length > 0))
            return false;
        float sag = 0f;
        for (int i = begin; i < end - 1; i++)
            sag = MathF.Max(sag, DistanceToSegment(m_pathTips[i], from, to));
        var ray = new Ray(from, chord / length);
        return PhysicsWorld.SphereCastAll(ray, sag + CastRadius + ProbeMargin, m_probeHit, length, m_LayerMask) == 0;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, a + ab * t);
    }

    /// <summary>
    /// What one straight segment touches: an obstacle by its tag (a negative result), or the body zones of the
    /// animal whose hit shape it meets (positive). False when nothing is met.
    /// </summary>
    public bool GetHitInfo(Vector3 pos, Vector3 dir, float distance, out RaycastHit? _Info, out Transform? hitParent, out int hitResult)
    {
        _Info = null;
        hitParent = null;
        hitResult = 0;
        var ray = new Ray(pos, dir);
        if (!PhysicsWorld.SphereCast(ray, CastRadius, out m_hitResult, distance, m_LayerMask) || m_hitResult.Collider is null)
            return false;
        var collider = m_hitResult.Collider;
        if (collider.SceneObject.Layer != m_AnimalLayer)
        {
            hitResult = HitZones.ObstacleOf(collider);
            _Info = m_hitResult;
            hitParent = collider.Transform;
            return true;
        }
        var animal = AnimalManager.Instance.FindAnimal(collider);
        if (animal is null)
            return false;
        int count = PhysicsWorld.SphereCastAll(ray, CastRadius, m_animalHits, distance + 1f, CommonDefine.LAYERMASK_ANIMAL);
        if (count == 0)
            return false;
        count = KeepShapesOf(animal._transform, count);
        hitResult = HitZones.Resolve(m_animalHits.AsSpan(0, count));
        _Info = m_hitResult;
        hitParent = collider.Transform;
        return true;
    }

    /// <summary>Drops the hits on other animals' shapes, keeping the order; returns how many are left.</summary>
    private int KeepShapesOf(Transform animal, int count)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (IsInHierarchy(m_animalHits[i].Collider.Transform, animal))
                m_animalHits[kept++] = m_animalHits[i];
        return kept;
    }

    private static bool IsInHierarchy(Transform? node, Transform root)
    {
        for (; node is not null; node = node.Parent)
            if (ReferenceEquals(node, root))
                return true;
        return false;
    }

    public List<Vector3>? GetArrowMovePath(int number) => m_dicArrowMovePath.GetValueOrDefault(number);

    private List<Vector3> RentPath(int capacity)
    {
        var path = m_pathPool.Count > 0 ? m_pathPool.Pop() : new List<Vector3>(capacity);
        path.Clear();
        return path;
    }

    private void ForgetPath(int number)
    {
        if (m_dicArrowMovePath.Remove(number, out var path))
            m_pathPool.Push(path);
    }

    private void ForgetAllPaths()
    {
        foreach (var path in m_dicArrowMovePath.Values)
            m_pathPool.Push(path);
        m_dicArrowMovePath.Clear();
    }
}
