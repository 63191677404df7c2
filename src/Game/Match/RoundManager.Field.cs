using System.Collections;
using Vendrel.Shared;

// The lobby's background animals on the preset's spawn points.
public sealed partial class RoundManager
{
    /// <summary>Waits for the lobby map, then gives each record a spawn point of the preset, drawn at random.</summary>
    public IEnumerator LoadLobbyAnimals(List<CSpawnedAnimalInfo> records)
    {
        while (!m_LoadComplete)
            yield return null;
        SetCoruse();
        if (m_listSpawnInfo.Count == 0)
            yield break;
        foreach (var record in records)
        {
            var point = m_listSpawnInfo[Utility.RandomRange(0, m_listSpawnInfo.Count)];
            AnimalManager.Instance.SpawnLobbyAnimal(point, record, m_CurrPreset?.Transform, true);
        }
    }
}
