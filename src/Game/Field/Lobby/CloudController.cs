using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Field.Lobby;

/// <summary>Drifts a map's clouds leftwards; a cloud past the left end comes back in at the right end.</summary>
public sealed class CloudController : MonoBehaviourObject
{
    public const string Tag_Cloud = "Cloud";

    /// <summary>One drifting cloud and where it was when it was collected.</summary>
    public sealed class CloudInfo
    {
        public Transform CloudPos = null!;
        public Vector3 OriPos;
    }

    public float m_MoveSpeed = 1f;
    public Transform? m_LeftEnd;
    public Transform? m_RightEnd;
    public List<CloudInfo> m_listClouds = new();

    // The one drift routine: enabling and showing both restart it, so the drift never runs twice as fast.
    private Routine? m_driftRoutine;

    protected override void OnCreate() => CollectClouds();

    protected override void OnEnable() => StartDrift();

    public override void SetActive(bool state)
    {
        if (!state)
        {
            base.SetActive(false);
            foreach (var cloud in m_listClouds)
                if (cloud.CloudPos.IsAlive())
                    cloud.CloudPos.Position = cloud.OriPos;
            return;
        }
        base.SetActive(true);
        StartDrift();
    }

    /// <summary>Every transform tagged as a cloud below the controller, depth first, with its position now.</summary>
    public void CollectClouds()
    {
        m_listClouds.Clear();
        var found = new List<Transform>();
        TransformUtility.FindChildByTag(_transform, Tag_Cloud, found);
        foreach (var cloud in found)
            m_listClouds.Add(new CloudInfo { CloudPos = cloud, OriPos = cloud.Position });
    }

    private void StartDrift()
    {
        if (m_listClouds.Count == 0)
            CollectClouds();
        if (!_activeInHierarchy)
            return;
        UtilCoroutine.PlayCoroutine(ref m_driftRoutine, Drift(), this);
    }

    private IEnumerator Drift()
    {
        if (m_listClouds.Count == 0)
            yield break;
        while (true)
        {
            float step = Time.Delta * m_MoveSpeed;
            bool hasEnds = m_LeftEnd.IsAlive() && m_RightEnd.IsAlive();
            foreach (var cloud in m_listClouds)
            {
                if (!cloud.CloudPos.IsAlive())
                    continue;
                Vector3 at = cloud.CloudPos.Position;
                if (hasEnds && at.X < m_LeftEnd!.Position.X)
                    at.X = m_RightEnd!.Position.X;
                at.X -= step;
                cloud.CloudPos.Position = at;
            }
            yield return null;
        }
    }
}
