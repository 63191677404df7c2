using System.Collections;
using Game.Core.Phases;
using Game.Field.Animals;
using Game.Ui;
using Vendrel.Shared;

namespace Game.Match;

// The lobby's background animals on the preset's spawn points.
public sealed partial class RoundManager
{
    /// <summary>
    /// Waits for the lobby map, then gives each record a spawn point drawn from the candidates as a round's
    /// animals are: without replacement while there are candidates left.
    /// </summary>
    public IEnumerator LoadLobbyAnimals(List<CSpawnedAnimalInfo> records)
    {
        while (!m_LoadComplete)
            yield return null;
        SetCoruse();
        if (m_listSpawnInfo.Count == 0)
            yield break;
        var candidates = LobbySpawnCandidates(PhaseManager.Instance.IsLastPhaseInGame(false, true));
        // A lobby loaded late, once a match has set its shared sequence, must not take the match's draws.
        var points = DrawPoints(candidates, records.Count, isMatchDraw: false);
        for (int i = 0; i < points.Count; i++)
            AnimalManager.Instance.SpawnLobbyAnimal(points[i], records[i], m_CurrPreset?.Transform, true);
    }

    /// <summary>
    /// Back from a hunt the animals wait out of view, so none appears where the player looks; otherwise they stand in
    /// view. All points when none qualifies.
    /// </summary>
    public List<SpawnInfo> LobbySpawnCandidates(bool isBackFromHunt)
    {
        var candidates = m_listSpawnInfo.FindAll(point =>
            point is not null && UIUtility.GetPosViewportPoint(point.Transform.Position, out _) != isBackFromHunt);
        if (candidates.Count == 0)
            candidates.AddRange(m_listSpawnInfo.Where(point => point is not null));
        return candidates;
    }
}
