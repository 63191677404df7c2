/*
 * Runs the target championship popup from opening to closing. OnIn subscribes to the server
 * answers, blanks the board, starts the clock and asks for the ranking; OnRankingUpdated then
 * redraws everything from the ranking cache. That redraw has a fixed order: ShowList finds the own
 * record first, because SetAnimal and the first-kill state both read m_ownRecord. Pictures arrive
 * through callbacks and are accepted only if their name still matches the one last asked for. A
 * claim goes from OnClick1stReward to OnGet1stKillReward with m_isClaiming holding the card in
 * between, and OnOut undoes the subscriptions and clears the state.
 */
using System.Collections;
using System.Globalization;
using Game.Assets;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Rankings;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Storage;
using Runtime.Timing;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.TargetChampionship;

/// <summary>
/// The target championship board: the season's one target animal with the kills left, the player's best score and
/// stars, its first-kill reward and the claim of it, the time left, the ranking list with the own row pinned, the
/// reward table, and a pointer at the animal until it has been tapped once on this device.
/// </summary>
public sealed partial class PanelPopupTargetChampionShip : UIPopupPanel
{
    /// <summary>
    /// The key under which the device stores that the animal has been tapped. Its spelling is part
    /// of the saved data: with another string the stored 1 would not be found and the pointer would
    /// show again.
    /// </summary>
    public const string playerprefs_targetcahmpionshiptuto = "targetcahmpionshiptuto";
    private const float TimeStep = 1f;

    /// <summary>
    /// Decides the card's background, whether it takes a tap and what the tap does. None is only
    /// the closed popup's value; Gainable is the one state in which a tap sends a claim.
    /// </summary>
    public enum RewardState { None = 0, Normal = 1, Gainable = 2, Completed = 3, Expired = 4 }

    private List<CEventChampionshipRankingRecordInfo>? m_listTargetChampionshipRankingData;
    private int m_animalID;
    /// <summary>
    /// Null means the season gives no count and the line stays empty; 0 is a real count and is
    /// shown as such.
    /// </summary>
    private int? m_remainCount;
    /// <summary>
    /// The player's entry in the current list, or null when the player is not in it. ShowList sets
    /// it, and score, stars and first-kill state depend on it.
    /// </summary>
    private CEventChampionshipRankingRecordInfo? m_ownRecord;
    /// <summary>
    /// The name of the picture last asked for, here for the animal and below for the reward. The
    /// icon callbacks compare against it to drop late answers.
    /// </summary>
    private string m_assetAnimalIconName = string.Empty;
    private string m_asset1stKillRewardIconName = string.Empty;
    /// <summary>
    /// The reward's chest item, or 0 when the reward is not a chest. Above 0, a tap outside the
    /// Gainable state opens the chest's contents.
    /// </summary>
    private int m_chestItemID;
    private bool m_isTutorial;
    private RewardState m_rewardState = RewardState.None;
    private bool m_isClaiming;
    /// <summary>
    /// True between OnIn and OnOut. OnRankingUpdated is public and does nothing while this is
    /// false.
    /// </summary>
    private bool m_isShown;
    private Routine? m_timeRoutine;

    public int AnimalID => m_animalID;
    public RewardState State => m_rewardState;
    public int ChestItemID => m_chestItemID;
    public bool IsTutorial => m_isTutorial;

    /// <summary>A claim was sent and its answer has not come yet.</summary>
    public bool IsClaiming => m_isClaiming;

    /// <summary>
    /// The pinned row's index in the list, or -1 before the list is built.
    /// </summary>
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;
    public int RowCount => m_listTargetChampionshipRankingData?.Count ?? 0;

    protected override void OnIn(bool isFirstCall)
    {
        // Has to be set before the search below, because OnRankingUpdated may be called directly
        // at the end of this method and returns at once when the popup is not shown.
        m_isShown = true;
        m_isClaiming = false;
        m_isTutorial = Settings.GetInt(playerprefs_targetcahmpionshiptuto, 0) == 0;
        var requests = QELNetworkManager.Instance;
        // Removing before adding keeps each handler subscribed once, even if OnIn runs again
        // without OnOut; a double subscription would handle each answer twice.
        requests.OnSearchRankingRecordCallback -= OnRankingUpdated;
        requests.OnSearchRankingRecordCallback += OnRankingUpdated;
        requests.OnRewardEventChampionshipFirstKillCallback -= OnGet1stKillReward;
        requests.OnRewardEventChampionshipFirstKillCallback += OnGet1stKillReward;
        UtilCoroutine.PlayCoroutine(ref m_timeRoutine, IvkUpdateTime(), this);
        // The board is blanked before the search goes out, so rows, animal and reward of an
        // earlier opening are not seen while the answer is awaited.
        m_listTargetChampionshipRankingData = null;
        m_list?.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_list?.Fixed.Clear();
        m_ownRecord = null;
        SetAnimal(0, null);
        Set1stKill(0, RewardState.Normal);
        // The title and the animal's texts follow the language; this shows them now too.
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLanguage);
        // When no search goes out there is no answer to wait for, so the board is drawn from the
        // cache right away.
        if (!RankingManager.Instance.SendSearchRankingInfo(ERankingType.EventChampionship))
            OnRankingUpdated();
    }

    private void OnLanguage()
    {
        // The config holds the season name's text key, not the text itself; without one the title
        // is left empty.
        string season = DataManager.Instance.GetRankingConfig<string>("EventChampionship_SeasonName") ?? string.Empty;
        GameObjectUtility.SafeText(labelTitle, season.Length == 0 ? string.Empty : LocalizeUtility.Localize(season));
        // Redraws from the stored animal and count, so a language change needs no new search.
        // During OnIn the animal is still 0 and its texts stay blank.
        SetAnimal(m_animalID, m_remainCount);
    }

    // The time left, once a second while the season runs; its end shows once and the updates stop.
    private IEnumerator IvkUpdateTime()
    {
        // The season is read anew on each pass, so a changed end time takes effect within a
        // second; if the season disappears, the loop ends and the label keeps its last text.
        while (RankingManager.Instance.GetRankingSeasonInfo(ERankingType.EventChampionship) is { } season)
        {
            double left = (season.EndTime - UIUtility.ServerNow).TotalSeconds;
            if (left <= 0)
            {
                GameObjectUtility.SafeText(labelRemainTime, LocalizeUtility.Localize("TargetSeasonFinished"));
                break;
            }
            GameObjectUtility.SafeText(labelRemainTime, UIUtility.GetTimeString(left, false));
            yield return new WaitSeconds(TimeStep);
        }
        m_timeRoutine = null;
    }

    /// <summary>Redraws the board from the ranking cache, after every search answer while it is open.</summary>
    public void OnRankingUpdated()
    {
        if (!m_isShown)
            return;
        var ranking = RankingManager.Instance;
        // Without a season of the expected type the whole board is blanked. The own record is
        // cleared first, so that nothing is drawn from the previous season.
        if (ranking.GetRankingSeasonInfo(ERankingType.EventChampionship) is not CEventChampionshipRankingSeasonInfo season)
        {
            m_ownRecord = null;
            SetAnimal(0, null);
            Set1stKill(0, RewardState.Normal);
            ShowList(null);
            ShowTutorial();
            return;
        }
        // Has to come before SetAnimal and FirstKillState, which read the m_ownRecord found here;
        // otherwise they would show the score and reward state of the previous answer.
        ShowList(ranking.GetEventChampionshipRankingInfo()?.RankingRecordInfos);
        // The board shows a single animal, so the first entry that is not null is taken; a missing
        // or empty dictionary gives null and blanks both cards.
        var target = season.DicTargetAnimalInfo?.Values.FirstOrDefault(a => a is not null);
        if (target is null)
        {
            SetAnimal(0, null);
            Set1stKill(0, RewardState.Normal);
        }
        else
        {
            SetAnimal(target.AnimalID, target.RemainKillableCnt);
            Set1stKill(target.AnimalID, TargetChampionshipRules.FirstKillState(m_ownRecord, target.AnimalID, season.EndTime, UIUtility.ServerNow));
        }
        ShowTutorial();
    }

    // The list centred on the own row, pinned; without the own row centred on the first; without records empty.
    private void ShowList(List<CEventChampionshipRankingRecordInfo>? records)
    {
        m_listTargetChampionshipRankingData = records;
        // Cleared before the early returns, so a list without the player leaves no old record
        // behind.
        m_ownRecord = null;
        if (m_list is null)
            return;
        if (records is null)
        {
            m_list.Fixed.Clear();
            m_list.Wrap.ResetContents(0, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            return;
        }
        var account = AccountManager.Instance;
        // FindIndex gives -1 when the player is not listed. Entries can be null, hence the check
        // before PID is read.
        int mine = records.FindIndex(r => r is not null && account.IsMyPidCheck(r.PID));
        // Opens at the own row: with the player at index 7 the start is 7, and with -1 Math.Max
        // makes it 0, the first row.
        m_list.Wrap.ResetContents(records.Count, Math.Max(0, mine), WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        if (mine < 0)
        {
            m_list.Fixed.Clear();
            return;
        }
        m_ownRecord = records[mine];
        m_list.Fixed.Activate(mine);
        scriptMyItem?.SetData(m_ownRecord, true);
    }

    /// <summary>
    /// Runs after each redraw, so the pointer is asked for again with each answer until
    /// OnClickAnimal clears m_isTutorial.
    /// </summary>
    private void ShowTutorial()
    {
        if (m_isTutorial && m_btnAnimal is not null)
            UIPopupPanelManager.Instance.PlayTutorialTarget(m_btnAnimal.SceneObject, (int)CommonDefine.TutorialSubStep.TargetChampionship, null);
    }

    // The animal's event name and picture, the kills left when the season counts them, the own best score and stars.
    private void SetAnimal(int animalID, int? remain)
    {
        // Both values are kept so that OnLanguage can repeat this call with them.
        m_animalID = animalID;
        m_remainCount = remain;
        var row = animalID > 0 ? DataManager.Instance.GetAnimalRef(animalID) : null;
        if (row is null)
        {
            GameObjectUtility.SafeText(labelAnimalName, string.Empty);
            m_assetAnimalIconName = string.Empty;
            if (texAnimal is not null)
                texAnimal.Texture = null;
        }
        else
        {
            GameObjectUtility.SafeText(labelAnimalName, LocalizeUtility.Localize(row.Name_Event ?? string.Empty));
            // The name is stored before the request, because OnAnimalIcon compares against it and
            // would refuse the picture otherwise.
            m_assetAnimalIconName = row.IconID_Event ?? string.Empty;
            RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, m_assetAnimalIconName, OnAnimalIcon);
        }
        GameObjectUtility.SafeText(labelRemainedAnimal, remain is int count ? LocalizeUtility.LocalizeFormat("TargetLeft", count) : string.Empty);
        // Score and stars need both the animal's row, which names the star rating group, and an
        // own record; without either the card shows "0" and no stars.
        bool scored = row is not null && m_ownRecord is not null;
        GameObjectUtility.SafeText(labelBestScore, scored ? UIUtility.GetNumberChange(m_ownRecord!.Score) : "0");
        scriptPoint?.SetActiveStarts(scored ? DataManager.Instance.GetScroeStarCount(row!.ScoreStarRatingGroupID, m_ownRecord!.Score) : 0);
    }

    /// <summary>
    /// A picture is taken only if it is a texture and still the one wanted. Closing the popup
    /// empties the name, so an answer arriving after that is dropped.
    /// </summary>
    private void OnAnimalIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (texAnimal is not null && asset is Texture texture && name == m_assetAnimalIconName && name.Length > 0)
            texAnimal.Texture = texture;
    }

    // The animal's first-kill reward with or without its count, in the given state; an animal without one waits
    // without taps.
    private void Set1stKill(int animalID, RewardState state)
    {
        var row = animalID > 0 ? CReferenceManager.Instance.FindRefEventChampionship(animalID) : null;
        if (row is null)
        {
            m_chestItemID = 0;
            GameObjectUtility.SafeSetActive(obj1stKillRewardCount, false);
            GameObjectUtility.SafeSetActive(obj1stKillRewardNoCount, true);
            // Forgetting the name along with the pictures matters: the next reward, even the same
            // one, is then requested again instead of being skipped as already shown.
            m_asset1stKillRewardIconName = string.Empty;
            foreach (var texture in tex1stKillReward)
                texture.Texture = null;
            ApplyState(RewardState.Normal, false);
            return;
        }
        var type = (EItemType)row.RewardType_FirstKill;
        m_chestItemID = type == EItemType.Chest ? row.RewardKey_FirstKill : 0;
        // An amount of 1 shows the picture alone; from 2 on the other layout is used, with "x "
        // before the number.
        bool counted = row.RewardAmount_FirstKill > 1;
        GameObjectUtility.SafeSetActive(obj1stKillRewardCount, counted);
        GameObjectUtility.SafeSetActive(obj1stKillRewardNoCount, !counted);
        if (counted)
            GameObjectUtility.SafeText(label1stKillRewardCount, string.Format(CultureInfo.InvariantCulture, "x {0}", UIUtility.GetNumberChange(row.RewardAmount_FirstKill)));
        // m_chestItemID has to be up to date here, since the rule for taps looks at the chest as
        // well as the state.
        ApplyState(state, TargetChampionshipRules.IsTapAllowed(state, m_chestItemID));
        string asset = RewardManager.Instance.GetRewardAssetID(type, row.RewardKey_FirstKill);
        // Redraws are frequent and the reward seldom changes, so the same picture is not requested
        // twice.
        if (asset == m_asset1stKillRewardIconName)
            return;
        m_asset1stKillRewardIconName = asset;
        RewardManager.Instance.GetRewardIcon(type, asset, On1stKillRewardIcon);
    }

    private void ApplyState(RewardState state, bool isTapAllowed)
    {
        m_rewardState = state;
        // A sent claim holds the card until its answer, so the reward is asked for once.
        if (btn1stReward is not null)
            btn1stReward.IsEnabled = isTapAllowed && !m_isClaiming;
        // At most one background is on, since each is compared with the same state.
        GameObjectUtility.SafeSetActive(objRewardBGNormal, state == RewardState.Normal);
        GameObjectUtility.SafeSetActive(objRewardBGCollect, state == RewardState.Gainable);
        GameObjectUtility.SafeSetActive(objRewardBGComplete, state == RewardState.Completed);
        GameObjectUtility.SafeSetActive(objRewardBGExpire, state == RewardState.Expired);
    }

    private void On1stKillRewardIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (name != m_asset1stKillRewardIconName || name.Length == 0)
            return;
        foreach (var texture in tex1stKillReward)
            texture.Texture = asset as Texture;
    }

    private void OnClick1stReward()
    {
        // Claiming comes before the chest preview, so a chest that can be claimed is claimed and
        // does not open its contents.
        if (m_rewardState == RewardState.Gainable)
        {
            if (m_isClaiming || m_animalID <= 0)
                return;
            // Set before the request goes out. A ranking answer that redraws the card meanwhile
            // cannot enable it again, because ApplyState checks this flag.
            m_isClaiming = true;
            ApplyState(m_rewardState, false);
            QELNetworkManager.Instance.SendRewardEventChampionshipFirstKillReq(m_animalID);
            return;
        }
        if (m_chestItemID > 0)
            ChestManager.Instance.OpenChestInfoPopup(m_chestItemID);
    }

    /// <summary>
    /// The claim's answer. A refusal keeps the reward earned, so the player can tap again, and tells why; a success
    /// shows it paid at once and lets the next search of the list go out at once.
    /// </summary>
    public void OnGet1stKillReward(EErrorCode errorCode)
    {
        // Cleared first, since ApplyState reads it in both branches below and would leave the card
        // disabled.
        m_isClaiming = false;
        if (errorCode != EErrorCode.SUCCESS)
        {
            ApplyState(m_rewardState, TargetChampionshipRules.IsTapAllowed(m_rewardState, m_chestItemID));
            QELNetworkManager.Instance.AcknowledgeWithoutBlocker(errorCode);
            return;
        }
        RankingManager.Instance.ResetSendTime(ERankingType.EventChampionship);
        // Shows the paid state without waiting for a new record; the next ranking answer works the
        // state out again from the cache.
        Set1stKill(m_animalID, RewardState.Completed);
    }

    private void OnClickAnimal()
    {
        // The first tap ends the pointer and stores that on the device, so later openings read 1
        // and do not show it.
        if (m_isTutorial)
        {
            m_isTutorial = false;
            UIPopupPanelManager.Instance.HideTutorial();
            Settings.SetInt(playerprefs_targetcahmpionshiptuto, 1);
        }
        if (m_animalID > 0)
            UIPopupPanelManager.Instance.PlayPopupAnimalBook(0, m_animalID);
    }

    private void OnClickReward() => PrefabManager.Instance.panelPopupRankingRewards?.ShowRewardsPopup();

    private void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // A row can be asked for while no list is set or with an index outside it, so such calls
        // leave the row as it is.
        if (m_listTargetChampionshipRankingData is not { } records || !m_dicRankingItems.TryGetValue(row, out var item)
            || realIndex < 0 || realIndex >= records.Count)
            return;
        var record = records[realIndex];
        // A null record is passed on as not the player's own, because its PID cannot be read.
        item.SetData(record, record is not null && AccountManager.Instance.IsMyPidCheck(record.PID));
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        // Closing takes back what OnIn set up: subscriptions, clock and language observer.
        // Emptying the icon names turns away pictures still on their way and makes the next
        // opening request them again.
        m_isShown = false;
        var requests = QELNetworkManager.Instance;
        requests.OnSearchRankingRecordCallback -= OnRankingUpdated;
        requests.OnRewardEventChampionshipFirstKillCallback -= OnGet1stKillReward;
        m_animalID = 0;
        m_remainCount = null;
        m_ownRecord = null;
        m_assetAnimalIconName = string.Empty;
        m_asset1stKillRewardIconName = string.Empty;
        m_chestItemID = 0;
        m_isClaiming = false;
        UtilCoroutine.ClearCoroutine(ref m_timeRoutine, this);
        m_rewardState = RewardState.None;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_list?.Fixed.Clear();
        m_list?.Scroll.ResetPosition();
    }
}
