using Vendrel.Shared;

// The animals of a round: kept while they preload, then placed on the preset's spawn points.
public sealed partial class RoundManager
{
    private List<CSpawnedAnimalInfo>? m_listPreloadAnimals;
    private int m_targetRound;
    private bool m_LoadSpawnData;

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
    }

    private void ClearSpawnData()
    {
        StopSpawn();
        m_LoadSpawnData = false;
        m_listPreloadAnimals = null;
        m_targetRound = 0;
    }

    private void StopSpawn()
    {
    }
}
