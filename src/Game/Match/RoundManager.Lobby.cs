using Vendrel.Shared;

/// <summary>Loading the lobby's stage map and starting a solo match from the title.</summary>
public sealed partial class RoundManager
{
    /// <summary>True once the lobby or stage map has finished loading; maps here load at once.</summary>
    public bool m_LoadComplete = true;

    /// <summary>The stage the next match is played on.</summary>
    public int m_TargetStageID;

    /// <summary>Loads the lobby map of the stage; the map is part of the main scene here, so it is ready at once.</summary>
    public void LoadMainMap(int stageID, bool isRefreshPreset)
    {
        m_CurrStageID = stageID;
        m_LoadComplete = true;
    }

    /// <summary>Shows or hides the ground's own objects.</summary>
    public void SetVisbleRoundObject(bool isVisible) => m_isVisibleRoundObject = isVisible;

    /// <summary>A solo match is refused off the current stage or on a stage the tables do not know.</summary>
    public bool StartInGameReady(EGameMode gameMode, int stageID)
    {
        if (gameMode == EGameMode.Solo && (stageID != m_CurrStageID || DataManager.Instance.GetStageRef(stageID) is null))
            return false;
        m_TargetStageID = stageID;
        m_CurrGameMode = gameMode;
        PhaseManager.Instance.MovePhaseInGameReady(gameMode);
        return true;
    }
}
