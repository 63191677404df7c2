using System.Collections;
using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Equipment;
using Game.Field.Animals;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Server.Account;
using Game.Ui;
using Runtime.Timing;
using Wait = Game.Core.CommonDefine.LoadStageWating;

namespace Game.Field.Lobby;

// The lobby's ground: load the stage's map, wait for it, then place the archer and the camera at the preset's spawn
// point and bring the background animals; some callers then move on (back to the lobby, out of the animal book).
public sealed partial class LobbyManager
{
    private Routine? m_loadingStageWait;

    /// <summary>The continuation asked of the last lobby rebuild.</summary>
    public Wait LastLoadingStageWait { get; private set; }

    /// <summary>True while the lobby waits for its ground.</summary>
    public bool IsLoadingStage => m_loadingStageWait is { IsDone: false };

    /// <summary>Makes the lobby archer and loads the stage's ground, unless coming back from the lobby into another phase than the title.</summary>
    public void CreateLobby(int stageID, bool isRefreshPreset)
    {
        var phases = PhaseManager.Instance;
        if (phases.IsLastPhaseMain() && !phases.IsTitle())
            return;
        PlayerManager.Instance.CreateLobbyPlayer();
        RoundManager.Instance.LoadMainMap(stageID, isRefreshPreset);
    }

    /// <summary>Loads the player's stage and waits for it, then continues by what was waiting.</summary>
    public void LoadingStageWait(Wait type)
    {
        LastLoadingStageWait = type;
        CreateLobby(AccountManager.Instance.CurrStageID, m_isRefreshPreset);
        UtilCoroutine.PlayCoroutine(ref m_loadingStageWait, WaitForStage(type), this);
        m_isRefreshPreset = false;
    }

    public void LoadingStageWaitDuelResult() => LoadingStageWait(Wait.DuelResult);

    /// <summary>The lobby's animals, the showcase bow and the previewed costume go.</summary>
    public void ClearLobby(bool isAll)
    {
        AnimalManager.Instance.ClearLobby(isAll);
        ClearBow();
        CostumeManager.Instance_noneCreate?.Clear();
    }

    public void ClearEquip() => ClearBow();

    private IEnumerator WaitForStage(Wait type)
    {
        bool isBlocked = type is Wait.AttachAnimalLure or Wait.DuelResult;
        var popups = UIPopupPanelManager.Instance;
        if (isBlocked)
            popups.SetInputDefenceLoadingIcon(2f, 0f);
        SetVisibleMyCharacter(false);
        var rounds = RoundManager.Instance;
        while (!rounds.m_LoadComplete)
            yield return null;

        SetVisibleMyCharacter(true);
        rounds.SetVisbleRoundObject(true);
        var anchor = rounds.GetStartTransform(true);
        PlayerManager.Instance.SetLobbyPosition(anchor);
        CameraManager.Instance.StartLobbyView(anchor);
        yield return null;

        if (isBlocked)
            popups.CloseTouchDefence();
        if (type == Wait.DuelResult)
            PhaseManager.Instance.MovePhaseMain();
        else if (type == Wait.AttachAnimalLure)
            popups.AttachAnimalLure();
        if (type != Wait.Tutorial)
            AnimalManager.Instance.CreateLobbyAnimal();
        m_loadingStageWait = null;
    }
}
