using Game.Core;
using Game.Core.Phases;
using Game.Core.Singletons;
using Game.Field.Lobby;
using Game.Server.Account;
using Runtime.Timing;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Ui;

/// <summary>
/// The announcements waiting at the lobby home (season results, rank rises, perks to settle, an offer, the review
/// request, event quest rewards), shown one popup at a time, each after the one before has closed, then a callback.
/// </summary>
public sealed partial class DisplayPopupManager : MonoSingleton<DisplayPopupManager>
{
    /// <summary>Where a display check is made; only Home entries are ever queued.</summary>
    public enum CheckPosition { None = 0, Home = 1, InGameResult = 2, InGameResultOut = 3 }

    /// <summary>What asked for a display check.</summary>
    public enum CheckPositionSub { None = 0, RankingCheck = 1, TargetChampisonship = 2, TrophyLeagueRoadMap = 3, OpenChest = 4, LureUpgrade = 5 }

    /// <summary>One queued popup with what it is given.</summary>
    public sealed class DisplayData
    {
        public PanelPopupDisplay? panel;
        public object? data;
        public int UniqueID;
        public CheckPosition checkPos;
    }

    private readonly List<DisplayData> m_listPopups = new();
    private DisplayData? m_activatedData;
    private Action? m_callback;
    private Routine? m_displayRoutine;
    private UIPopupLevel m_popupLevel = UIPopupLevel.Bottom;

    /// <summary>The queue, next first (tests read it).</summary>
    public IReadOnlyList<DisplayData> Queue => m_listPopups;

    /// <summary>The entry on screen, or none.</summary>
    public DisplayData? Shown => m_activatedData;

    /// <summary>True while popups are being shown one after another.</summary>
    public bool IsDisplaying => m_displayRoutine is not null;

    public UIPopupLevel PopupLevel => m_popupLevel;

    /// <summary>Stops showing and forgets the queue, the shown entry and the callback.</summary>
    public void Clear()
    {
        m_activatedData = null;
        m_callback = null;
        m_displayRoutine = null;
        m_popupLevel = UIPopupLevel.Bottom;
        StopAllRoutines();
        m_listPopups.Clear();
    }

    /// <summary>The lobby screens' entry point: starts a sequence at the lobby home when nothing is showing.</summary>
    public void CheckDisplayingPopup(CheckPosition type, CheckPositionSub subType, Action? callback)
    {
        if (type != CheckPosition.Home || !PhaseManager.Instance.IsMainMenu())
            return;
        if (subType is CheckPositionSub.OpenChest or CheckPositionSub.LureUpgrade)
        {
            // New event quest rewards join a running sequence.
            if (IsDisplaying)
                GetEventQuestRewards();
            else
                ExecuteDisplayingPopups(CheckPosition.Home, callback, subType);
            return;
        }
        if (LobbyManager.Instance.GameStateType == CommonDefine.GameStateTypes.MainLobby && !IsDisplaying)
            ExecuteDisplayingPopups(CheckPosition.Home, callback, subType);
    }

    /// <summary>Builds the queue for the position and starts showing it; with nothing to show the callback runs at once.</summary>
    public void ExecuteDisplayingPopups(CheckPosition type, Action? callback, CheckPositionSub subType)
    {
        Clear();
        m_callback = callback;
        if (type == CheckPosition.Home)
        {
            var account = AccountManager.Instance;
            if (account.ValidCheckRankDisplay())
            {
                QueueSeasonResults();
            }
            else if (account.ValidCheckDisPlayPopup())
            {
                // The tutorial still needs the lobby for itself.
                RunCallback();
                return;
            }
            else
            {
                if (account.ValidCheckTutorial(Step.DuelModeBoosterItemEnd, false))
                    m_popupLevel = UIPopupLevel.Top;
                QueueBySubKind(subType);
            }
        }

        if (m_listPopups.Count == 0)
        {
            RunCallback();
            return;
        }
        m_displayRoutine = StartRoutine(DisplayPopups());
    }

    /// <summary>Whether the shown or a queued entry has this panel, position and id.</summary>
    public bool IsContain(PanelPopupDisplay? panel, CheckPosition pos, int uniqueID)
    {
        static bool Same(DisplayData? entry, PanelPopupDisplay? panel, CheckPosition pos, int id) =>
            entry is not null && ReferenceEquals(entry.panel, panel) && entry.checkPos == pos && entry.UniqueID == id;
        return Same(m_activatedData, panel, pos, uniqueID) || m_listPopups.Exists(entry => Same(entry, panel, pos, uniqueID));
    }

    private void QueueBySubKind(CheckPositionSub subType)
    {
        switch (subType)
        {
            case CheckPositionSub.None:
                QueueBowPerks();
                QueueLicencePerks();
                QueueSeasonResults();
                QueueOffer();
                QueueReview();
                GetEventQuestRewards();
                break;
            case CheckPositionSub.RankingCheck:
                QueueSeasonResults();
                break;
            case CheckPositionSub.TargetChampisonship:
                QueueEventChampionshipResults();
                break;
            case CheckPositionSub.TrophyLeagueRoadMap:
                QueueTrophyLeagueNotices();
                break;
            case CheckPositionSub.OpenChest:
            case CheckPositionSub.LureUpgrade:
                GetEventQuestRewards();
                break;
        }
    }

    private void RunCallback()
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
    }
}
