using System.Collections;
using Vendrel.Shared;

// The round as the field reads it: whether its objects are shown, whether its spawns were handed over, and the
// stage mode's durations.
public sealed partial class RoundManager
{
    /// <summary>The round's scene objects are shown; the animals give their agents paths only while this is set.</summary>
    public bool m_isVisibleRoundObject = true;

    /// <summary>Every record of the round has been handed to the animal manager.</summary>
    public bool m_LoadSpawnData;

    private VARN.ReferenceTable.CRefMode? CurrentMode
    {
        get
        {
            DataManager.Instance.GetStageInfo(m_CurrStageID, m_CurrGameMode, out var mode);
            return mode;
        }
    }

    /// <summary>Seconds the animals may flee after the hunt ends; 0 without a mode row.</summary>
    public float TimeOutDuration => (CurrentMode?.TimeOutDurationMS ?? 0) / 1000f;

    /// <summary>Seconds of a turn: the mode's round duration, else the default.</summary>
    public double GetRoundTurnTime() => CurrentMode is { } mode ? mode.RoundDurationMS / 1000.0 : CommonDefine.DefaultPlayerTurnTime;

    /// <summary>Seconds after a round start before the animals run: the mode's value, else the default.</summary>
    public double GetRoundStartRunningTime() =>
        CurrentMode is { } mode ? mode.AnimalStartRunningTimeMS / 1000.0 : CommonDefine.DefaultStartRunningTime;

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
