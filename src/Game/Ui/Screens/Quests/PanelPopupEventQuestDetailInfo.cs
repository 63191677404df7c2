/*
 * Runs the detail screen of one campaign, from opening to closing. SetEventQuestCampaignID must
 * pick the campaign before the screen opens, since OnIn closes it again without one and OnOut
 * forgets it. OnIn requests the icon, follows language changes, selects the quest tab and
 * subscribes to ranking answers. RefreshData draws the points and restarts the countdown, while
 * OnSelectTab reloads the list of the tab it shows. Rankings come either from the network callback
 * or, if the request is refused, from what RankingManager already holds; both ways end in
 * RefreshRankingData.
 */
using Game.Assets;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Quests;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// One campaign: its quests with their progress and shortcuts and the milestone progress (quest tab), and the
/// campaign ranking with the pinned own row (ranking tab, locked for campaigns without rankings).
/// </summary>
public sealed partial class PanelPopupEventQuestDetailInfo : UIPopupPanel
{
    public enum TabType { Quest = 0, Ranking = 1 }

    private readonly Dictionary<SceneObject, UIObjectQuestItem> m_dicQuestItems = new();
    private readonly List<CEventQuestInfo> m_listQuests = new();
    private readonly Dictionary<SceneObject, UIObjectEventQuestRankingItem> m_dicRankingItems = new();
    private List<CRankingRecordInfo>? m_listEventQuestRankingData;
    private QuestManager.EventQuestData? m_questData;
    /// <summary>
    /// Names the icon last asked for; OnIcon compares it with the name of the icon that arrives.
    /// </summary>
    private string m_assetID = string.Empty;
    private string m_rewardAssetName = string.Empty;
    /// <summary>
    /// True until the countdown has taken its first step. While it is set, a campaign that is
    /// already over shows "--:--:--" directly, without a second of the zero text.
    /// </summary>
    private bool m_isFirstTimeUpdate = true;
    private bool m_isDirect;
    private bool m_isTutorial;
    private TabType m_tabType = TabType.Quest;
    private Routine? m_timer;

    public int CampaignID => m_questData?.CampaignID ?? 0;
    public TabType CurrentTab => m_tabType;
    public IReadOnlyList<CEventQuestInfo> Quests => m_listQuests;
    public IEnumerable<UIObjectQuestItem> QuestRows => m_dicQuestItems.Values;
    private IEnumerable<UIObjectEventQuestRankingItem> RankingRows => m_dicRankingItems.Values;
    /// <summary>
    /// Counts the runs of RefreshData that had a campaign to draw.
    /// </summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Returns false when the id has no campaign, so the caller can refrain from opening the
    /// screen. isDirect decides whether OnIn may start the tutorial step.
    /// </summary>
    public bool SetEventQuestCampaignID(int id, bool isDirect)
    {
        m_questData = QuestManager.Instance.GetEventQuest(id);
        m_isDirect = isDirect;
        return m_questData is not null;
    }

    protected override void OnIn(bool isFirstCall)
    {
        // Leaving here comes before the subscriptions below, so a screen without campaign data
        // registers nothing.
        if (m_questData?.refQuestCampaign is not { } row)
        {
            OutNow(false);
            return;
        }
        // The name is stored before the request, because OnIcon accepts only a matching one and
        // could be called before the request returns.
        m_assetID = row.EventIcon ?? string.Empty;
        ResourceManager.GetEventQuestIcon(m_assetID, OnIcon, false);
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalize);
        scriptToggle?.ResetToggle((int)TabType.Quest, true);
        // A campaign without rankings keeps the tab but locks it, so ShowRankingTab is not reached
        // from there.
        scriptToggle?.SetLockToggle((int)TabType.Ranking, !m_questData.HaveRankings());
        m_questData.UpdateClearedCount();
        QuestManager.Instance.SaveEventQuestProcessStatus();
        var requests = QELNetworkManager.Instance;
        requests.OnSearchRankingRecordCallback -= OnRankingUpdated;
        requests.OnSearchRankingRecordCallback += OnRankingUpdated;
        m_isTutorial = false;
        var account = AccountManager.Instance;
        if (m_isDirect && account.ValidCheckTutorial(CommonDefine.ClientTutorialStep.EventQuest, false))
        {
            m_isTutorial = true;
            DisplayPopupManager.Instance.Clear();
            account.SetTutorialStep(CommonDefine.ClientTutorialStep.EventQuest, true);
        }
    }

    private void OnLocalize()
    {
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(m_questData?.refQuestCampaign?.Name));
        RefreshData();
        // The quest rows draw their descriptions again in the new language.
        if (m_tabType == TabType.Quest && m_questList is not null)
            m_questList.Wrap.RefreshContents(m_listQuests.Count);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // An icon can arrive after the screen has moved to another campaign; the name check then
        // discards it.
        if (texIcon is not null && asset is Texture texture && name == m_assetID)
            texIcon.Texture = texture;
    }

    /// <summary>Redraws the quest-point header and restarts the countdown.</summary>
    public void RefreshData()
    {
        if (m_questData is null)
            return;
        Redraws++;
        var info = m_questData.campaignInfo;
        byte unlocked = info?.UnlockTierID ?? 0;
        DataManager.Instance.GetNextTierReward(m_questData.CampaignID, unlocked, out int total, out var next);
        // The lookup's total and the points gathered within the current tier together make the
        // campaign's sum.
        total += info?.EventQuestPoint ?? 0;
        GameObjectUtility.SafeText(labelGainedPoints, LocalizeUtility.LocalizeFormat("EventQuest_QuestPoints", total));
        GameObjectUtility.SafeSetActive(btnMilestoneRewards?.SceneObject, next is not null);
        if (next is not null)
        {
            // With 30 points of 120 the ratio is 0.25: the bar stands at a quarter and the text
            // receives 25. A requirement of zero gives 0 and avoids the division.
            float ratio = next.EventQuestPointRequired > 0 ? (info?.EventQuestPoint ?? 0) / (float)next.EventQuestPointRequired : 0f;
            GameObjectUtility.SafeValue(gaugeQuestBar, Math.Clamp(ratio, 0f, 1f));
            GameObjectUtility.SafeText(labelNextRewardDesc, LocalizeUtility.LocalizeFormat("EventQuest_NextReward", ratio * 100f));
            // Capping at 255 matters because the cast would turn 256 into tier 0. Only the group's
            // first reward supplies the chest picture.
            var rewards = DataManager.Instance.GetEventQuestPointRewardGroup(m_questData.CampaignID, (byte)Math.Min(255, unlocked + 1));
            if (rewards is { Count: > 0 })
            {
                var type = (EItemType)rewards[0].RewardType;
                m_rewardAssetName = RewardManager.Instance.GetRewardAssetID(type, rewards[0].RewardKey);
                RewardManager.Instance.GetRewardIcon(type, m_rewardAssetName, OnNextChestIcon);
            }
            else if (texNextChest is not null)
            {
                texNextChest.Texture = null;
            }
        }
        else
        {
            // With no next tier left the bar is shown full, and the description and chest picture
            // are emptied.
            GameObjectUtility.SafeValue(gaugeQuestBar, 1f);
            GameObjectUtility.SafeText(labelNextRewardDesc, string.Empty);
            if (texNextChest is not null)
                texNextChest.Texture = null;
        }
        // The flag is passed as a getter and a setter because an iterator cannot take ref
        // parameters. The campaign is read anew at each step, so the countdown ends by itself once
        // m_questData is null.
        UtilCoroutine.PlayCoroutine(ref m_timer, EventQuestCountdown.Run(labelTime, () => m_questData, () => m_isFirstTimeUpdate, () => m_isFirstTimeUpdate = false), this);
    }

    private void OnNextChestIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texNextChest is not null && asset is Texture texture && name == m_rewardAssetName)
            texNextChest.Texture = texture;
    }

    private void OnSelectTab(UIObjectToggle toggle)
    {
        switch (toggle.ToggleIndex)
        {
            case (int)TabType.Ranking:
                // The tab is recorded first, then the old one hidden and the new one shown.
                // OnLocalize relies on m_tabType to redraw the quest rows only while they are on
                // display.
                m_tabType = TabType.Ranking;
                HideQuestTab();
                ShowRankingTab();
                break;
            case (int)TabType.Quest:
                m_tabType = TabType.Quest;
                HideRankingTab();
                ShowQuestTab();
                break;
        }
    }

    private void ShowQuestTab()
    {
        GameObjectUtility.SafeSetActive(objQuestTab, true);
        // The quests are copied into a list because rows are bound by index, which the dictionary
        // does not offer. Copying again at each showing picks up quests added since.
        m_listQuests.Clear();
        if (m_questData is not null)
            m_listQuests.AddRange(m_questData.dicQuests.Values);
        m_questList?.Wrap.ResetContents(m_listQuests.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
    }

    private void HideQuestTab()
    {
        GameObjectUtility.SafeSetActive(objQuestTab, false);
        m_questList?.Scroll.ResetPosition();
    }

    private void OnInitializeQuest(SceneObject row, int wrapIndex, int realIndex)
    {
        if (m_dicQuestItems.TryGetValue(row, out var item) && realIndex >= 0 && realIndex < m_listQuests.Count)
            item.SetData(m_listQuests[realIndex]);
    }

    private void ShowRankingTab()
    {
        GameObjectUtility.SafeSetActive(objRankingTab, true);
        // The old records go before the list is reset to zero rows; OnInitializeRanking binds
        // nothing while this is null.
        m_listEventQuestRankingData = null;
        m_rankList?.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        GameObjectUtility.SafeSetActive(objRootDisplay, false);
        m_rankList?.Fixed.Clear();
        GameObjectUtility.SafeSetActive(objLoading, true);
        // If the request is accepted, the loading text stays until OnRankingUpdated. If not, the
        // held result is drawn at once so that the tab does not wait for an answer.
        if (!RankingManager.Instance.SendSearchRankingInfo(ERankingType.EventQuestCampaign, null, CampaignID))
        {
            GameObjectUtility.SafeSetActive(objLoading, false);
            RefreshRankingData();
        }
    }

    private void HideRankingTab()
    {
        GameObjectUtility.SafeSetActive(objLoading, false);
        GameObjectUtility.SafeSetActive(objRankingTab, false);
        m_rankList?.Scroll.ResetPosition();
    }

    /// <summary>
    /// The event names no campaign, and PanelPopupEventQuest sends its searches through the same
    /// one. An answer may thus concern another campaign, so RefreshRankingData looks up its own
    /// result.
    /// </summary>
    private void OnRankingUpdated()
    {
        GameObjectUtility.SafeSetActive(objLoading, false);
        RefreshRankingData();
    }

    private void ShowDisplay(string term)
    {
        GameObjectUtility.SafeSetActive(objRootDisplay, true);
        GameObjectUtility.SafeText(labelDisplay, LocalizeUtility.Localize(term));
    }

    /// <summary>
    /// Checks run from general to specific: a running season, then own points, then a result, then
    /// the closing time. The first two and the last failure show a message; a missing result leaves
    /// the tab as it is.
    /// </summary>
    private void RefreshRankingData()
    {
        if (m_questData?.campaignInfo is not { } info)
            return;
        var ranking = RankingManager.Instance;
        if (!ranking.IsRunningRankingSeason(ERankingType.EventQuestCampaign, info.CampaignID))
        {
            ShowDisplay("EventQuest_Ranking_Display_EntryClosed");
            m_rankList?.Fixed.Clear();
            return;
        }
        if (info.EventQuestPoint == 0)
        {
            ShowDisplay("EventQuest_Ranking_Display_CollectPoints");
            m_rankList?.Fixed.Clear();
            return;
        }
        var season = ranking.GetRankingSeasonInfo(ERankingType.EventQuestCampaign, info.CampaignID);
        double minutesLeft = season is null ? 0 : (season.EndTime - DataManager.ServerNow()).TotalMinutes;
        if (ranking.GetEventQuestCampaignRankingInfo(info.CampaignID) is not { } result)
            return;
        var division = CReferenceManager.Instance.FindRefEventQuestRankingDivision(result.DivisionID);
        // With an offset of 60 minutes, 45 minutes left shows the closed message and 61 goes on to
        // the list. A missing season counts as 0 minutes left.
        if (division is not null && minutesLeft < division.EndLeagueCreationOffsetMinute)
        {
            ShowDisplay("EventQuest_Ranking_Display_EntryClosed");
            return;
        }
        GameObjectUtility.SafeSetActive(objRootDisplay, false);
        m_listEventQuestRankingData = result.RankingRecordInfos ?? new List<CRankingRecordInfo>();
        m_rankList?.Wrap.ResetContents(m_listEventQuestRankingData.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        long pid = AccountManager.Instance.PID;
        // Records may be null, hence the check before the PID is read. FindIndex gives -1 when the
        // player is not listed, and the pinned row is then cleared.
        int mine = m_listEventQuestRankingData.FindIndex(r => r is not null && r.PID == pid);
        if (mine >= 0)
        {
            m_rankList?.Fixed.Activate(mine);
            scriptMyItem?.SetData(m_listEventQuestRankingData[mine], true);
        }
        else
        {
            m_rankList?.Fixed.Clear();
        }
    }

    private void OnInitializeRanking(SceneObject row, int wrapIndex, int realIndex)
    {
        if (m_listEventQuestRankingData is null || !m_dicRankingItems.TryGetValue(row, out var item) || realIndex < 0 || realIndex >= m_listEventQuestRankingData.Count)
            return;
        var record = m_listEventQuestRankingData[realIndex];
        // A null record is still passed on to the row, but is never marked as the player's own.
        item.SetData(record, record is not null && record.PID == AccountManager.Instance.PID);
    }

    private void OnClickMilestones()
    {
        if (m_questData is null || PrefabManager.Instance.panelPopupEQMilestoneRewards is not { } popup)
            return;
        // The popup's OnIn reads the campaign, so it must be handed over before the popup is
        // played.
        popup.SetData(m_questData);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
    }

    private void OnClickRankingRewards()
    {
        if (m_questData?.refQuestCampaign is { } row)
            PrefabManager.Instance.panelPopupRankingRewards?.ShowRewardsPopup(m_questData.CampaignID, row.EventQuestRankingReward);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        m_questData = null;
        m_assetID = string.Empty;
        // The countdown would otherwise keep its routine until its next step noticed the missing
        // campaign.
        UtilCoroutine.ClearCoroutine(ref m_timer, this);
        m_rewardAssetName = string.Empty;
        foreach (var row in m_dicQuestItems.Values)
            row.Clear();
        m_listQuests.Clear();
        foreach (var row in m_dicRankingItems.Values)
            row.Clear();
        m_rankList?.Scroll.StopMomentum();
        m_listEventQuestRankingData = null;
        QELNetworkManager.Instance.OnSearchRankingRecordCallback -= OnRankingUpdated;
        m_isDirect = false;
        // The list screen may still be open underneath; the tutorial then continues only after
        // that has closed. A list panel that does not exist counts as closed.
        if (m_isTutorial && PrefabManager.Instance.panelPopupEventQuest?._activeSelf != true)
        {
            if (!AccountManager.Instance.IsUnlockDuel())
                DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.None, null);
            PrefabManager.Instance.panelMainLobby?.SetTutorial();
        }
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
    }
}
