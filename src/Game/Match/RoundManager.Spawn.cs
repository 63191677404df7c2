using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Server.Account;
using Game.Ui;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Vendrel.Shared;

namespace Game.Match;

// The animals of a round: kept while they preload, then placed on the preset's spawn points.
public sealed partial class RoundManager
{
    private List<CSpawnedAnimalInfo>? m_listPreloadAnimals;
    private int m_targetRound;
    /// <summary>Every record of the round has been handed to the animal manager.</summary>
    public bool m_LoadSpawnData;

    public bool IsLoadSpawnData => m_LoadSpawnData;

    // Every spawn record of the match by spawn id, so a result can name its animal after the animal itself is gone.
    private readonly Dictionary<short, CSpawnedAnimalInfo> m_dicSpawnRecords = new();

    /// <summary>The animals waiting to be placed and their round.</summary>
    public IReadOnlyList<CSpawnedAnimalInfo>? PreloadAnimals => m_listPreloadAnimals;

    public int TargetRound => m_targetRound;

    /// <summary>Keeps the round's animals, marks them not placed yet and starts their preload.</summary>
    public void PreloadSpawnData(List<CSpawnedAnimalInfo>? listAnimals, int round)
    {
        m_listPreloadAnimals = listAnimals;
        m_targetRound = round;
        m_LoadSpawnData = false;
        AnimalManager.Instance.PreloadSpawnList(listAnimals);
        if (listAnimals is null)
            return;
        foreach (var record in listAnimals)
            if (record is not null)
                m_dicSpawnRecords[record.SpawnID] = record;
    }

    /// <summary>Every spawn record of this match, by spawn id.</summary>
    public IReadOnlyDictionary<short, CSpawnedAnimalInfo> SpawnRecords => m_dicSpawnRecords;

    /// <summary>The server's record of a spawn of this match, or none.</summary>
    public CSpawnedAnimalInfo? GetSpawnRecord(short spawnID) => m_dicSpawnRecords.GetValueOrDefault(spawnID);

    /// <summary>The animal loader has finished the round's animals.</summary>
    public bool IsPreloadComplete() => AnimalManager.Instance.IsPreloadComplete();

    /// <summary>A routine of the match phase: waits for the preload, then places the round's animals.</summary>
    public IEnumerator SpawnAnimals()
    {
        while (!IsPreloadComplete())
            yield return null;
        LoadSpawnData(m_targetRound, m_listPreloadAnimals);
        while (m_spawnRoutine.Runs())
            yield return null;
        m_listPreloadAnimals = null;
    }

    /// <summary>For the first round the courses and spawn points are gathered again; then the animals are placed.</summary>
    public void LoadSpawnData(int turn, List<CSpawnedAnimalInfo>? listAnimals)
    {
        if (turn <= 1)
            SetCoruse();
        if (!m_spawnRoutine.Runs())
            m_spawnRoutine = StartRoutine(Spawn(listAnimals));
    }

    private Routine? m_spawnRoutine;

    private IEnumerator Spawn(List<CSpawnedAnimalInfo>? listAnimals)
    {
        try
        {
            if (m_CurrPreset is null || listAnimals is not { Count: > 0 } || m_listSpawnInfo.Count == 0)
                yield break;
            var camera = CameraManager.Instance;
            while (camera.IsCameraViewMove)
                yield return null;
            while (PlayerManager.Instance.IsPlayerRunning())
                yield return null;
            var candidates = SpawnCandidates();
            var points = DrawPoints(candidates, listAnimals.Count);
            for (int i = 0; i < listAnimals.Count; i++)
                AnimalManager.Instance.SpawnAnimal(points[i], listAnimals[i], m_CurrPreset.Transform, true);
            m_LoadSpawnData = true;
        }
        finally
        {
            m_spawnRoutine = null;
        }
    }

    // Points hidden from the camera by walls or trees (every point before the solo tutorial), else points out of view;
    // all points when none qualifies, so the animals always have somewhere to stand.
    private List<SpawnInfo> SpawnCandidates()
    {
        var candidates = new List<SpawnInfo>();
        var camera = Camera.Main;
        bool tutorial = AccountManager.Instance.ValidCheckTutorial(CommonDefine.ClientTutorialStep.SoloMode, false);
        int obstacles = Layers.GetMask(CommonDefine.Layer_Wall, CommonDefine.Layer_Tree);
        foreach (var point in m_listSpawnInfo)
        {
            if (point is null)
                continue;
            Vector3 at = point.Transform.Position;
            bool hidden = camera is not null && IsHidden(camera.Transform.Position, at, obstacles);
            if (hidden || tutorial || !UIUtility.GetPosViewportPoint(at, out _))
                candidates.Add(point);
        }
        if (candidates.Count == 0)
            candidates.AddRange(m_listSpawnInfo.Where(p => p is not null));
        return candidates;
    }

    private static bool IsHidden(Vector3 from, Vector3 to, int mask)
    {
        Vector3 line = to - from;
        float distance = line.Length();
        return distance > 0 && PhysicsWorld.Raycast(new Ray(from, line), out _, distance, mask);
    }

    /// <summary>
    /// One point per animal, drawn without replacement with the match's shared sequence (the lobby's with the
    /// engine's generator); more animals than points reuse the points in a new drawn order.
    /// </summary>
    public static List<SpawnInfo> DrawPoints(List<SpawnInfo> candidates, int count, bool isMatchDraw = true)
    {
        var pool = new List<SpawnInfo>(candidates);
        var drawn = new List<SpawnInfo>(count);
        int c = pool.Count;
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            if (c > 1)
            {
                int index = Utility.RandomRange(0, c, isMatchDraw);
                drawn.Add(pool[index]);
                (pool[index], pool[c - 1]) = (pool[c - 1], pool[index]);
                c--;
            }
            else
            {
                drawn.Add(pool[0]);
                c = pool.Count;
            }
        }
        return drawn;
    }

    private void ClearSpawnData()
    {
        StopSpawn();
        m_LoadSpawnData = false;
        m_listPreloadAnimals = null;
        m_targetRound = 0;
        m_dicSpawnRecords.Clear();
    }

    private void StopSpawn()
    {
        if (m_spawnRoutine is not null)
            StopRoutine(m_spawnRoutine);
        m_spawnRoutine = null;
    }
}
