using System.Collections;

/// <summary>Building the lobby scene for a stage and waiting for it.</summary>
public sealed partial class LobbyManager
{
    private Runtime.Timing.Routine? m_loadingStageWait;

    /// <summary>Loads the lobby map of the stage, unless coming back from the lobby into a phase other than the title.</summary>
    public void CreateLobby(int stageID, bool isRefreshPreset)
    {
        var phases = PhaseManager.Instance;
        if (phases.IsLastPhaseMain() && !phases.IsTitle())
            return;
        RoundManager.Instance.m_LoadComplete = false;
        RoundManager.Instance.LoadMainMap(stageID);
    }

    /// <summary>The continuation asked of the last lobby rebuild.</summary>
    public CommonDefine.LoadStageWating LastLoadingStageWait { get; private set; }

    /// <summary>Rebuilds the lobby for the player's stage, then continues by what was waiting for it.</summary>
    public void LoadingStageWait(CommonDefine.LoadStageWating type)
    {
        LastLoadingStageWait = type;
        RoundManager.Instance.m_LoadComplete = false;
        RoundManager.Instance.LoadMainMap(AccountManager.Instance.CurrStageID);
        UtilCoroutine.PlayCoroutine(ref m_loadingStageWait, WaitForStage(type), this);
    }

    private static IEnumerator WaitForStage(CommonDefine.LoadStageWating type)
    {
        while (!RoundManager.Instance.m_LoadComplete)
            yield return null;
        if (type == CommonDefine.LoadStageWating.Lobby)
            SetGameStateOfLobby();
    }

    private static void SetGameStateOfLobby() => Instance.SetGameState(CommonDefine.GameStateTypes.MainLobby, false);
}
