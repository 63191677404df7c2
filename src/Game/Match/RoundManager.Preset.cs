using System.Numerics;
using Game.Core;
using Game.Core.Curves;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Match;
using Runtime.Scene;
using Vendrel.Shared;

namespace Game.Match;

// The loaded preset as the field reads it: the archer's anchors, its escape courses and its spawn points.
public sealed partial class RoundManager
{
    private const string TutorialSpawnParent = "Tutorial";
    private const float NoDistance = 9999999f;

    /// <summary>The preset instance of the hunting ground; none while none is loaded.</summary>
    public BasePreset? m_CurrPreset;

    public List<CourseObject> m_listCourse = new();
    public List<SpawnInfo> m_listSpawnInfo = new();

    public Transform? GetStartTransform(bool is_spawnpos) =>
        m_CurrPreset is null ? null : is_spawnpos ? m_CurrPreset.SpawnPoint : m_CurrPreset.StartPoint;

    public Vector3 GetStartPos() => m_CurrPreset?.StartPoint?.Position ?? Vector3.Zero;

    public float GetMoveAbleX() => m_CurrPreset?.MoveAbleX ?? 0f;

    /// <summary>The hunting screen of the match's mode: the compete one in a compete match, else the solo one.</summary>
    public PanelIngameAim? GetAimScreen() =>
        m_CurrGameMode == EGameMode.Compete ? PrefabManager.Instance.panelInGameSquad : PrefabManager.Instance.panelInGame;

    /// <summary>Shows the aim controls of the active hunting screen.</summary>
    public void SetShowPressUI() => GetAimScreen()?.ShowUI(true);

    /// <summary>
    /// Gathers the preset's courses that have segments and its spawn points, from switched-on objects only (the
    /// hidden "Tutorial" group is no spawn point once the tutorial is over); before the solo tutorial is passed
    /// that group is switched on and only its points are used, when there are any.
    /// </summary>
    public void SetCoruse()
    {
        m_listCourse.Clear();
        m_listSpawnInfo.Clear();
        if (m_CurrPreset is null)
            return;
        if (m_CurrPreset.CourseParent is { } courses)
            foreach (var course in TransformUtility.GetActiveComponentsBelow<CourseObject>(courses))
                if (course.ListCourse is { Count: > 0 })
                    m_listCourse.Add(course);
        if (m_CurrPreset.SpawnParent is not { } spawns)
            return;
        bool isTutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false);
        if (isTutorial)
            TransformUtility.FindChildByName(spawns, TutorialSpawnParent)?.SceneObject.SetActive(true);
        m_listSpawnInfo.AddRange(TransformUtility.GetActiveComponentsBelow<SpawnInfo>(spawns));
        if (isTutorial && m_listSpawnInfo.Exists(point => point.IsTutorial))
            m_listSpawnInfo.RemoveAll(point => !point.IsTutorial);
    }

    /// <summary>
    /// An animal's escape segment: the first course whose fixed zones hold the position, from its start (with
    /// <paramref name="isFixCheck"/>); else the segment whose start is horizontally nearest over all courses.
    /// </summary>
    public Bezier3? GetNearCoruseBezier(Vector3 pos, out int course, out int index, out bool isBeginStart, bool isFixCheck)
    {
        course = -1;
        index = -1;
        isBeginStart = false;
        if (m_listCourse.Count == 0)
            return null;
        if (isFixCheck)
        {
            for (int i = 0; i < m_listCourse.Count; i++)
            {
                if (!m_listCourse[i].CheckFixCourse(pos))
                    continue;
                course = i;
                index = 0;
                isBeginStart = true;
                return m_listCourse[i].GetBezier(0);
            }
        }
        float best = NoDistance;
        Bezier3? nearest = null;
        Vector3 flat = pos with { Y = 0 };
        for (int i = 0; i < m_listCourse.Count; i++)
        {
            var segment = m_listCourse[i].GetNearBezier3(flat, out int segmentIndex);
            if (segment is null)
                continue;
            float distance = Vector3.Distance(flat, segment.m_vStart with { Y = 0 });
            if (distance < best)
            {
                best = distance;
                nearest = segment;
                course = i;
                index = segmentIndex;
            }
        }
        return nearest;
    }

    public Bezier3? GetNextCoruseBezier(int course, int index) =>
        course < 0 || course >= m_listCourse.Count || m_listCourse[course] is null ? null : m_listCourse[course].GetBezier(index);
}
