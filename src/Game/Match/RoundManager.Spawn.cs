using Vendrel.Shared;

// The animals of a round: kept while they preload, then placed on the preset's spawn points.
public sealed partial class RoundManager
{
    private List<CSpawnedAnimalInfo>? m_listPreloadAnimals;
    private int m_targetRound;
    private bool m_LoadSpawnData;

    // Every spawn record of the match by spawn id, so a result can name its animal after the animal itself is gone.
    private readonly Dictionary<short, CSpawnedAnimalInfo> m_dicSpawnRecords = new();

    /// <summary>The round's animals have been placed.</summary>
    public bool IsLoadSpawnData => m_LoadSpawnData;

    /// <summary>The animals waiting to be placed and their round.</summary>
    public IReadOnlyList<CSpawnedAnimalInfo>? PreloadAnimals => m_listPreloadAnimals;

    public int TargetRound => m_targetRound;

    /// <summary>Keeps the round's animals, marks them not placed yet and starts their preload.</summary>
    public void PreloadSpawnData(List<CSpawnedAnimalInfo>? listAnimals, int round)
    {
        m_listPreloadAnimals = listAnimals;
        m_targetRound = round;
        m_LoadSpawnData = false;
        if (listAnimals is null)
            return;
        foreach (var record in listAnimals)
            if (record is not null)
                m_dicSpawnRecords[record.SpawnID] = record;
    }

    /// <summary>The server's record of a spawn of this match, or none.</summary>
    public CSpawnedAnimalInfo? GetSpawnRecord(short spawnID) => m_dicSpawnRecords.GetValueOrDefault(spawnID);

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
    }
}
