using Game.Core;
using Game.Core.Phases;
using Game.Ui.Screens.Lobby;

using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Ui;

// The popup top bar: a screen is shown, then the bar above it in a named state; closing the bar closes the screen and
// brings the bar back in the state of the screen below.
public sealed partial class UIPopupPanelManager
{
    /// <summary>Shows the top bar as a popup at a level in the state of the record (closing it first when shown).</summary>
    public void PlayPopupTopInfo(PanelPopupTopData? data, bool isSound, UIPopupLevel level)
    {
        if (data is null)
            return;
        var top = PrefabManager.Instance.panelPopupMainTopInfo;
        if (top is null)
            return;
        if (top._activeSelf)
            top.OutNow(false);
        PlayPopup(top, isSound, level);
        top.SetTopInfoState(data.State, data.IsVisibleBack, data.IsCurrencyClickAble, data.IsTopButtonClickAble, data.Depth);
    }

    public void PlayPopupTopInfo(State state, bool isVisilbeBack, bool isSound, UIPopupLevel level, bool isCurrencyClick, bool isTopButtonClick) =>
        PlayPopupTopInfo(new PanelPopupTopData
        {
            State = state,
            IsVisibleBack = isVisilbeBack,
            IsCurrencyClickAble = isCurrencyClick,
            IsTopButtonClickAble = isTopButtonClick,
        }, isSound, level);

    /// <summary>Shows a screen as a popup, then the top bar above it at the same level in the screen's state.</summary>
    public void PlayPopupTopInfo(UIPopupPanel? panel, State state, bool isVisibleBack, UIPopupLevel level, bool isCurrencyClick, bool isTopButtonClick)
    {
        if (panel is null)
            return;
        ClosePopupTopInfo();
        PlayPopup(panel, false, level);
        PlayPopupTopInfo(state, isVisibleBack, false, level, isCurrencyClick, isTopButtonClick);
    }

    /// <summary>Closes the top bar at once when it shows.</summary>
    public void ClosePopupTopInfo()
    {
        var top = PrefabManager.Instance.panelPopupMainTopInfo;
        if (top is not null && top._activeSelf)
            top.OutNow(false);
    }

    /// <summary>With the back key, runs the top bar's back action when it shows.</summary>
    public void ClosePopupTopInfo(bool isBackButton)
    {
        var top = PrefabManager.Instance.panelPopupMainTopInfo;
        if (isBackButton && top is not null && top._activeSelf)
            top.OnBackButton();
    }

    /// <summary>
    /// Closes every screen under the bar, newest first, and the bar with the last: a lobby tab left for another takes
    /// its screens with it. Stops at a screen that keeps the bar (its own back step or tutorial ran instead).
    /// </summary>
    public void CloseTopInfoScreens()
    {
        var top = PrefabManager.Instance.panelPopupMainTopInfo;
        while (top is not null && top._activeSelf && top.CurrentData is { } data)
        {
            ClosePopupTopInfo(data.State, false);
            if (ReferenceEquals(top.CurrentData, data) && top._activeSelf)
                return;
        }
    }

    /// <summary>Closes the screen of a state (some go back to the lobby's main tab instead), then shows the bar in the state below or closes it.</summary>
    public void ClosePopupTopInfo(State state, bool isBackButton)
    {
        var prefabs = PrefabManager.Instance;
        var top = prefabs.panelPopupMainTopInfo;
        if (top is null || !top._activeSelf)
            return;
        bool closes;
        m_isTopScreenClosing = true;
        try
        {
            closes = CloseScreenOf(state, isBackButton, top);
        }
        finally
        {
            m_isTopScreenClosing = false;
        }
        if (!closes)
            return;
        var next = top.GetNextState();
        if (next is not null)
            PlayPopupTopInfo(next, false, UIPopupLevel.Bottom);
        else
            top.OutNow(false);
    }

    // Set while the bar closes its own screen, so that closing is not taken for the screen leaving by itself.
    private bool m_isTopScreenClosing;

    /// <summary>
    /// A screen under the bar closed by itself (its own close button, or its own back rule): the bar follows it. The
    /// bar goes back to the state below, or closes with the last one; a lobby whose tab hid the hub shows the hub
    /// again on its home tab, as the bar's back button would leave it.
    /// </summary>
    private void OnTopScreenGone(UIPopupPanel panel)
    {
        if (m_isTopScreenClosing || m_isClose)
            return;
        var top = PrefabManager.Instance.panelPopupMainTopInfo;
        if (top is null || !top._activeSelf || top.CurrentData is not { } data || !ReferenceEquals(ScreenOf(data.State), panel))
            return;
        var next = top.GetNextState();
        if (next is not null)
        {
            PlayPopupTopInfo(next, false, UIPopupLevel.Bottom);
            return;
        }
        top.OutNow(false);
        // A tab's screen hid the hub and lit its tab: the home tab comes back. Over the hub itself nothing more.
        var prefabs = PrefabManager.Instance;
        bool hubHidden = PanelMainBottomMenu.MainStateType != CommonDefine.MainStateTypes.Main || prefabs.panelMainLobby is { IsMainActive: false };
        if (hubHidden && PhaseManager.Instance_noneCreate?.CurrentPhase == CommonDefine.Phase.Main && prefabs.panelMainBottomMenu is { _activeSelf: true })
            MoveMainPanel(CommonDefine.MainStateTypes.Main);
    }

    /// <summary>The screen that shows under the bar in a state.</summary>
    private static UIPopupPanel? ScreenOf(State state)
    {
        var prefabs = PrefabManager.Instance;
        return state switch
        {
            State.AnimalLureUpgrade => prefabs.panelPopupLureUpgrade,
            State.BowLevelUp => prefabs.panelPopupBowLevelUp,
            State.BowLevelUpDirection => prefabs.panelPopupBowLevelUpdirect,
            State.RankingWinpoint => prefabs.panelPopupRankingWinpoint,
            State.RankingAnimalInfo => prefabs.panelPopupRankingAnimalInfo,
            State.RewardBox => prefabs.panelPopupRewardBox,
            State.EventQuest => prefabs.panelPopupEventQuestDetailInfo,
            State.UnlockStage => prefabs.panelPopupStageUnlock,
            State.AnimalLureUpgradeDirection => prefabs.panelPopupLureUpgradedirect,
            State.RankingChampionship => prefabs.panelPopupRankingChampionShip,
            State.CharacterInfo => prefabs.panelPopupCharacter,
            State.AnimalBook => prefabs.panelAnimalBook,
            State.RankingAnimal => prefabs.panelPopupRankingAnimal,
            State.RankingTrophy => prefabs.panelPopupTrophyRanking,
            State.TrophyRoadMap => prefabs.panelPopupTrophyLeagueRoadMap,
            State.RankingTargetChampionship => prefabs.panelPopupTargetChampionship,
            State.EquipItem => prefabs.panelEquip,
            State.HuntingPass => prefabs.panelPopupQuest,
            State.Shop => prefabs.panelShop,
            State.License => prefabs.panelPopupLicense,
            _ => null,
        };
    }

    /// <summary>Closes the screen of a state; false when the screen took the back key itself or the lobby went back to its main tab.</summary>
    private bool CloseScreenOf(State state, bool isBackButton, PanelPopupMainTopInfo top)
    {
        var prefabs = PrefabManager.Instance;
        switch (state)
        {
            case State.AnimalLureUpgrade: return CloseIfActive(prefabs.panelPopupLureUpgrade);
            case State.BowLevelUp: return CloseIfActive(prefabs.panelPopupBowLevelUp);
            case State.BowLevelUpDirection: return CloseIfActive(prefabs.panelPopupBowLevelUpdirect);
            case State.RankingWinpoint: return CloseIfActive(prefabs.panelPopupRankingWinpoint);
            case State.RankingAnimalInfo: return CloseIfActive(prefabs.panelPopupRankingAnimalInfo);
            case State.RewardBox: return CloseIfActive(prefabs.panelPopupRewardBox);
            case State.EventQuest: return CloseIfActive(prefabs.panelPopupEventQuestDetailInfo);
            case State.UnlockStage: return CloseIfActive(prefabs.panelPopupStageUnlock);
            case State.AnimalLureUpgradeDirection:
            {
                var reveal = prefabs.panelPopupLureUpgradedirect;
                return !Holds(reveal, reveal?.IsOutCheck(), () => reveal!.OnBackButton()) && CloseIfActive(reveal);
            }
            case State.RankingChampionship:
            {
                var board = prefabs.panelPopupRankingChampionShip;
                return !Holds(board, board?.IsOutCheck(), () => board!.NextTutorial()) && CloseOrGoHome(board, isBackButton);
            }
            case State.CharacterInfo:
            {
                var characters = prefabs.panelPopupCharacter;
                return !Holds(characters, characters?.IsOutCheck(), () => characters!.OnBackButton()) && CloseOrGoHome(characters, isBackButton);
            }
            case State.AnimalBook:
            {
                var book = prefabs.panelAnimalBook;
                if (book is not null && book._activeSelf && isBackButton && top.CheckTopInfo())
                {
                    MoveMainPanel(CommonDefine.MainStateTypes.Main);
                    return false;
                }
                return CloseIfActive(book);
            }
            case State.RankingAnimal: return CloseOrGoHome(prefabs.panelPopupRankingAnimal, isBackButton);
            case State.RankingTrophy: return CloseOrGoHome(prefabs.panelPopupTrophyRanking, isBackButton);
            case State.TrophyRoadMap: return CloseOrGoHome(prefabs.panelPopupTrophyLeagueRoadMap, isBackButton);
            case State.RankingTargetChampionship: return CloseOrGoHome(prefabs.panelPopupTargetChampionship, isBackButton);
            case State.EquipItem: return CloseOrGoHome(prefabs.panelEquip, isBackButton);
            case State.HuntingPass: return CloseOrGoHome(prefabs.panelPopupQuest, isBackButton);
            case State.Shop: return CloseOrGoHome(prefabs.panelShop, isBackButton);
            case State.License: return CloseOrGoHome(prefabs.panelPopupLicense, isBackButton);
            default: return true;
        }
    }

    /// <summary>True when a shown screen may not close yet: it takes the step itself (its own back, its tutorial) and the bar stays.</summary>
    private static bool Holds(UIPopupPanel? screen, bool? mayClose, Action step)
    {
        if (screen is null || !screen._activeSelf || mayClose != false)
            return false;
        step();
        return true;
    }

    private static bool CloseIfActive(UIPopupPanel? screen)
    {
        if (screen is not null && screen._activeSelf)
            screen.OutNow(false);
        return true;
    }

    // A full-screen popup opened from a lobby tab goes back to the lobby's main tab on the back key.
    private bool CloseOrGoHome(UIPopupPanel? screen, bool isBackButton)
    {
        if (screen is null || !screen._activeSelf)
            return true;
        if (isBackButton)
        {
            MoveMainPanel(CommonDefine.MainStateTypes.Main);
            return false;
        }
        screen.OutNow(false);
        return true;
    }
}
