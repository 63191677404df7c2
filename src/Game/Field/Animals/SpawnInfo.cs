using System.Globalization;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Maths;
using Runtime.Scene;

namespace Game.Field.Animals;

/// <summary>
/// A spawn point of a preset: where animals appear, the walk zones they idle in, and the escape courses placed
/// under it. Its number comes from its name ("Spawn12").
/// </summary>
public sealed class SpawnInfo : MonoBehaviourObject
{
    private const int RedrawLimit = 10;

    public bool m_isTutorial;
    public float m_IdleWalkTime;

    /// <summary>The start walk zone; its extents also bound the random spawn offset.</summary>
    public Bounds m_WalkBounds;

    public List<IdleWalkBoundInfo?> m_listWalkIdles = new();
    public List<CourseObject>? m_ListMovePath;
    public int m_SpawnIndex;

    public bool IsTutorial => m_isTutorial;

    public Bounds WalkBounds => m_WalkBounds;

    public int SpawnIndex
    {
        get
        {
            if (m_SpawnIndex == 0)
                m_SpawnIndex = ParseSpawnIndex(_gameObject.Name);
            return m_SpawnIndex;
        }
    }

    public List<CourseObject> ListMovePath => m_ListMovePath ??= _gameObject.GetComponentsInChildren<CourseObject>(true).ToList();

    protected override void OnCreate()
    {
        if (m_SpawnIndex == 0)
            m_SpawnIndex = ParseSpawnIndex(_gameObject.Name);
    }

    /// <summary>"Spawn12 (3)" is 12; a name without a number is 1.</summary>
    public static int ParseSpawnIndex(string name)
    {
        string number = CourseObject.TrimCopySuffix(name).Replace("Spawn", string.Empty, StringComparison.Ordinal);
        return int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : 1;
    }

    /// <summary>
    /// The spawn point's position; with <paramref name="isRandom"/>, moved by an X then a Z offset drawn from the
    /// shared sequence within the walk zone's extents (the zone's centre is not used). A lobby animal's offsets
    /// (<paramref name="isMatchDraw"/> false) come from the engine's generator.
    /// </summary>
    public Vector3 GetPos(bool isRandom, bool isMatchDraw = true)
    {
        Vector3 position = _position;
        if (!isRandom)
            return position;
        Vector3 extents = m_WalkBounds.Extents;
        position.X += Utility.RandomRange(-extents.X, extents.X, isMatchDraw);
        position.Z += Utility.RandomRange(-extents.Z, extents.Z, isMatchDraw);
        return position;
    }

    public bool ValidCheckIdleWalkZone() => m_listWalkIdles.Exists(zone => zone is { HasSize: true });

    /// <summary>The start zone; without any other zone to change to, its time is 0 so the animal changes at every walk.</summary>
    public IdleWalkBoundInfo GetStartIdleWalkZone() =>
        new(m_WalkBounds, ValidCheckIdleWalkZone() ? m_IdleWalkTime : 0f);

    /// <summary>Another usable zone than <paramref name="prev"/>, by up to ten draws from the shared sequence (a lobby animal's from the engine's generator); else <paramref name="prev"/>.</summary>
    public IdleWalkBoundInfo? GetNextIdleWalkZone(IdleWalkBoundInfo? prev, bool isMatchDraw = true)
    {
        int count = m_listWalkIdles.Count;
        if (count == 1)
            return m_listWalkIdles[0] is { HasSize: true } only ? only : prev;
        if (count < 2)
            return prev;
        for (int i = 0; i < RedrawLimit; i++)
        {
            var zone = m_listWalkIdles[Utility.RandomRange(0, count, isMatchDraw)];
            if (zone is { HasSize: true } && !ReferenceEquals(zone, prev))
                return zone;
        }
        return prev;
    }
}
