using Game.Core;
using Game.Data.Manager;
using Vendrel.Shared;

namespace Game.Match;

// The stage and mode rows of the loaded ground, and the match timings they give.
public sealed partial class RoundManager
{
    /// <summary>Stores the stage's row; with a row also its id and country (true), without one the ids stay.</summary>
    public bool SetStageData(int stageID)
    {
        m_StageRef = DataManager.Instance.GetStageRef(stageID);
        if (m_StageRef is null)
            return false;
        m_CurrStageID = stageID;
        m_CurrCountryID = m_StageRef.CountryID;
        return true;
    }

    /// <summary>Stores the stage's row of the mode, found or not; the mode itself changes only when it is found.</summary>
    public bool SetGameModeData(EGameMode mode)
    {
        if (m_StageRef is null)
            return false;
        DataManager.Instance.GetStageInfo(m_StageRef.StageID, mode, out m_StageModeRef);
        if (m_StageModeRef is null)
            return false;
        m_CurrGameMode = mode;
        return true;
    }

    /// <summary>Seconds the animals take to leave once alarmed; 0 without a mode row.</summary>
    public float TimeOutDuration => m_StageModeRef is null ? 0f : m_StageModeRef.TimeOutDurationMS / 1000f;

    /// <summary>The turn time, the cap of the remaining field time; 60 s without a mode row.</summary>
    public double GetRoundTurnTime() =>
        m_StageModeRef is null ? CommonDefine.DefaultPlayerTurnTime : m_StageModeRef.RoundDurationMS / 1000.0;

    /// <summary>The delay before a round's animals start running; 30 s without a mode row.</summary>
    public double GetRoundStartRunningTime() =>
        m_StageModeRef is null ? CommonDefine.DefaultStartRunningTime : m_StageModeRef.AnimalStartRunningTimeMS / 1000.0;
}
