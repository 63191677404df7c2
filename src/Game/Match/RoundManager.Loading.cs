using Vendrel.Shared;

// Which ground to load for the lobby and for a compete match, and the ground shown or hidden. A ground is reused,
// not reloaded, when the next lobby visit or match is on the same stage.
public sealed partial class RoundManager
{
    /// <summary>True once the ground and its preset are ready.</summary>
    public bool m_LoadComplete = true;

    public bool IsLoadComplete => m_LoadComplete;

    /// <summary>The lobby's ground for a stage: reused when it is loaded already, else loaded with the solo mode.</summary>
    public void LoadMainMap(int stageID, bool isRefreshPreset)
    {
        if (m_CurrStageID > 0 && stageID == m_CurrStageID)
        {
            m_LoadComplete = true;
            return;
        }
        if (!SetStageData(stageID))
            return;
        SetGameModeData(EGameMode.Solo);
        CreateRound();
    }

    /// <summary>The compete ground the server names: the loaded one with the compete mode, or a new load; false when the stage or its mode is unknown.</summary>
    public bool LoadDuelMap(int stageID)
    {
        if (m_CurrStageID > 0 && stageID == m_CurrStageID)
            return SetGameModeData(EGameMode.Compete);
        if (!SetStageData(stageID) || !SetGameModeData(EGameMode.Compete))
            return false;
        CreateRound();
        return true;
    }

    /// <summary>Unloads the ground and loads the current stage.</summary>
    public void CreateRound()
    {
        UnLoadRound();
        LoadRound();
    }

    /// <summary>Loads the stored stage; without its stage or mode row the match cannot go on, so it is back to the lobby.</summary>
    public void LoadRound()
    {
        if (m_CurrStageID <= 0 || m_StageRef is null || m_StageModeRef is null)
        {
            PhaseManager.Instance.MovePhaseMain();
            return;
        }
        m_LoadComplete = true;
    }

    public void UnLoadRound() => m_LoadComplete = false;

    /// <summary>Shows or hides the loaded ground.</summary>
    public void SetVisbleRoundObject(bool isVisible) => m_isVisibleRoundObject = isVisible;
}
