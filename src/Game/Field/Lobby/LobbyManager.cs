using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Match;
using Game.Rankings;
using Runtime.Rendering;
using Runtime.Scene;
using State = Game.Core.CommonDefine.GameStateTypes;

namespace Game.Field.Lobby;

/// <summary>
/// The 3D scene behind the lobby screens. Each lobby state shows its own group of scene objects and hides the others,
/// and runs its actions: the main lobby waits for the stage's ground and places the archer and the camera there,
/// the showcases show a bow, a character or an animal, a match clears what the lobby showed.
/// </summary>
public sealed partial class LobbyManager : MonoObjectSingleton<LobbyManager>
{
    /// <summary>The objects one state shows (<see cref="ListOn"/>) and hides (<see cref="ListOff"/>).</summary>
    public sealed class GameObjectInfo
    {
        public State StateType = State.MainLobby;
        public List<SceneObject?> ListOn = new();
        public List<SceneObject?> ListOff = new();
    }

    public List<GameObjectInfo?> m_listGameObjects = new();
    public RenderTexture? m_RenderTexture;
    public State m_CurrStateType = State.None;
    public State m_PrevStateType = State.None;
    public bool m_isRefreshPreset;
    public LobbyAnimalInfo? m_AnimalBook;
    public EquipLobbyInfo? m_EquipLobbyInfo;
    public LobbySquadInfo? m_LobbySquadInfo;

    public State GameStateType => m_CurrStateType;

    /// <summary>True while a solo or compete round is played.</summary>
    public bool IsInGameState => m_CurrStateType is State.InGame or State.InGameSquad;

    protected override void OnAwake() => ApplyGameObjects(State.None);

    /// <summary>Changes the state (again, when forced): shows its group and runs its actions.</summary>
    public void SetGameState(State type, bool isForce)
    {
        if (type == m_CurrStateType && !isForce)
            return;
        m_PrevStateType = m_CurrStateType;
        m_CurrStateType = type;
        ApplyGameObjects(type);
        SetLobbyState(type);
    }

    /// <summary>Goes back to the state before the last change; a second reset changes nothing.</summary>
    public void ResetGameState()
    {
        if (m_PrevStateType != State.None)
            SetGameState(m_PrevStateType, false);
        m_PrevStateType = m_CurrStateType;
    }

    /// <summary>Hides every group of another state; of the groups of this state, the last one listed is shown.</summary>
    private void ApplyGameObjects(State type)
    {
        GameObjectInfo? shown = null;
        foreach (var group in m_listGameObjects)
        {
            if (group is null)
                continue;
            if (group.StateType != type)
            {
                SetActive(group.ListOn, false);
                SetActive(group.ListOff, false);
            }
            else
            {
                shown = group;
            }
        }
        if (shown is null)
            return;
        SetActive(shown.ListOn, true);
        SetActive(shown.ListOff, false);
    }

    private static void SetActive(List<SceneObject?> objects, bool isActive)
    {
        foreach (var target in objects)
            if (target.IsAlive())
                target!.SetActive(isActive);
    }

    private void SetLobbyState(State type)
    {
        UtilCoroutine.ClearCoroutine(ref m_loadingStageWait, this);
        switch (type)
        {
            case State.MainLobby:
                LoadingStageWait(CommonDefine.LoadStageWating.Lobby);
                break;
            case State.AnimalBook:
            case State.EquipItem:
            case State.Profile:
                SetVisibleMyCharacter(false);
                RoundManager.Instance.SetVisbleRoundObject(false);
                break;
            case State.InGame:
                ClearLobby(false);
                RankingManager.Instance.ClearRankRefreshTime();
                PlayerManager.Instance.HideOpponent();
                m_isRefreshPreset = true;
                break;
            case State.InGameResult:
                break;
            case State.InGameSquadReady:
                ClearLobby(false);
                InitReadySquad();
                RoundManager.Instance.SetVisbleRoundObject(false);
                break;
            case State.InGameSquadResult:
                InitReadySquad();
                m_isRefreshPreset = true;
                break;
            case State.InGameSquad:
                ClearLobby(true);
                RankingManager.Instance.ClearRankinInfo();
                PlayerManager.Instance.HideOpponent();
                break;
            default:
                SetVisibleMyCharacter(false);
                break;
        }
    }

    public void SetVisibleObjects(bool isVisible) => SetVisibleMyCharacter(isVisible);

    public void SetVisibleMyCharacter(bool isVisible) => PlayerManager.Instance.SetVisibleMyCharacter(isVisible);
}
