/*
 * Shows a reward stop through its three states and raises OnClaim when an unlocked one is touched.
 * SetRefData fills the card with the offered items, and RefreshItemInfo then picks the state; for
 * a claimed stop it replaces the offer with the items received. Both go through SetItemData, which
 * draws each column and records it in the dictionary behind CurrRewardItemInfo, the same shape the
 * claim popup takes. The state is not touched by SetRefData, so a refresh has to follow it.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// A reward stop: locked until the season best reaches it, then claimed through the claim popup; once claimed it
/// shows what was received. Fixed rewards sit in one row; each choice column gets a box of its options.
/// </summary>
public sealed class UITrophyRoadMapLeagueRewardSlot : UIBaseTrophyRoadMapSlot
{
    public enum RewardTypes { Lock = 0, UnLock = 1, Rewarded = 2 }

    public const float SlotHeight = 128f;

    /// <summary>
    /// The normal background is the card itself and is not switched off; the other two lie over it
    /// as the state requires.
    /// </summary>
    public SceneObject? m_objBgNormal, m_objBgComplete, m_objBgRewarded;
    public UIBaseTrophyRewardItem? m_FixRewardItemInfo;
    /// <summary>
    /// One box per column, indexed by column number, so a choice in column 1 uses box 1 even when
    /// column 0 is a fixed reward.
    /// </summary>
    public readonly List<UIBaseTrophyRewardItem> m_listRewardItemInfo = new();
    private RewardTypes m_RewardType = RewardTypes.Lock;
    /// <summary>
    /// Column number to its items: one for a fixed reward, up to three for a choice. A column that
    /// could not be resolved has no entry.
    /// </summary>
    private readonly Dictionary<int, List<ItemDataInfo>> m_dicCurrRewardItemInfo = new();
    public SceneObject? m_objLock, m_objClaim, m_objClaimed;

    public RewardTypes RewardType => m_RewardType;
    public IReadOnlyDictionary<int, List<ItemDataInfo>> CurrRewardItemInfo => m_dicCurrRewardItemInfo;

    /// <summary>Raised by a touch on an unlocked stop: the screen opens the claim popup.</summary>
    public Action<UITrophyRoadMapLeagueRewardSlot>? OnClaim;

    /// <summary>The received items last handed to the fly-in (tests read it).</summary>
    public List<RequireRewardInfo>? LastRewardEffect { get; private set; }

    public static UITrophyRoadMapLeagueRewardSlot Build(Transform parent, string name, float width)
    {
        var slot = BuildStop<UITrophyRoadMapLeagueRewardSlot>(parent, name, width, SlotHeight);
        var card = slot.m_Card!;
        slot.m_objBgNormal = card.SceneObject;
        var complete = UiFactory.Fill(card.Transform, "Complete", UiTheme.Accent.WithAlpha(0.14f), UiTheme.RadiusM);
        complete.OutlineWidth = 3;
        complete.OutlineColour = UiTheme.Accent;
        complete.Depth = UiTheme.ContentDepth;
        slot.m_objBgComplete = complete.SceneObject;
        var rewarded = UiFactory.Fill(card.Transform, "Rewarded", UiTheme.SurfaceSunken.WithAlpha(0.55f), UiTheme.RadiusM);
        // Lies above the reward entries, whose parts go up to ContentDepth + 4, so a claimed
        // stop's items look dimmed.
        rewarded.Depth = UiTheme.ContentDepth + 6;
        slot.m_objBgRewarded = rewarded.SceneObject;

        Stack row = UiFactory.Row(card.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        Stack items = UiFactory.Row(row.Transform, "Items", UiTheme.GapItems);
        row.Fill = items.Widget;
        slot.m_FixRewardItemInfo = UIBaseTrophyRewardItem.Build<UIBaseTrophyRewardItem>(items.Transform, "Fixed", Runtime.Rendering.Colour.Clear);
        for (int i = 0; i < UIBaseTrophyRewardItem.EntryCount; i++)
            slot.m_listRewardItemInfo.Add(UIBaseTrophyRewardItem.Build<UIBaseTrophyRewardItem>(items.Transform, "Choice" + i, UiTheme.SurfaceSunken, 64));

        Stack state = UiFactory.Column(row.Transform, "State", UiTheme.GapTight);
        state.CrossAlignment = StackAlignment.Centre;
        state.MainAlignment = StackAlignment.Centre;
        slot.m_objLock = UiFactory.Icon(state.Transform, "Lock", GameIcons.Lock, 40).SceneObject;
        var claim = UiFactory.Pill(state.Transform, "Claim", UiTheme.Accent);
        UiFactory.Line(claim.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextOnPrimary, FontWeight.Bold).Localized("PanelPopupTrophyLeagueRoadMap_Claim");
        slot.m_objClaim = claim.SceneObject;
        var claimed = UiFactory.Pill(state.Transform, "Claimed", UiTheme.SurfaceRaised);
        UiFactory.Icon(claimed.Transform, "Icon", GameIcons.Check, 22).Colour = UiTheme.Experience;
        UiFactory.Line(claimed.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized("PanelPopupTrophyLeagueRoadMap_Claimed");
        slot.m_objClaimed = claimed.SceneObject;
        // Over the rewarded shade, so the received items' mark stays bright.
        foreach (var part in new[] { claim.Widget, claimed.Widget })
            Raise(part, UiTheme.ContentDepth + 7);

        // The whole card takes the touch in every state; OnClickSlot decides whether it counts.
        card.SceneObject.AddComponent<Button>().OnClick = slot.OnClickSlot;
        slot.m_SlotType = RoadMapSlotType.RoadMap;
        // The reward rows are built active, so they are hidden here; otherwise a new stop would
        // show empty choice boxes until its data arrives.
        slot.Clear();
        return slot;
    }

    private static void Raise(Widget widget, int depth)
    {
        widget.Depth = depth;
        // Each level goes one deeper than its parent, so a pill at ContentDepth + 7 has its text
        // and icon at + 8. A child without a Widget is skipped along with all below it.
        for (int i = 0; i < widget.Transform.ChildCount; i++)
            if (widget.Transform.GetChild(i).SceneObject.GetComponent<Widget>() is { } child)
                Raise(child, depth + 1);
    }

    public void SetRefData(CRefTrophyRoadmapReward? reward, int curr, int best, int prev, int next)
    {
        if (reward is null)
            return;
        SetTrophyCount(reward.TrophyCount, prev, next);
        SetProgressBar(curr, best);
        // A claimed stop is not filled with the offer, since its card shows what was received;
        // RefreshItemInfo fills that in from the claim record.
        if (RankingManager.Instance.GetTrophyRoadMapRewardedInfo(reward.TrophyCount) is not null)
            return;
        // Needed before each fill: the fixed row keeps an item already held at a position, and
        // Append would add the same column's items a second time.
        Clear();
        SetItemData(0, reward.ItemType_1, reward.ItemID_1, reward.ItemAmount_1);
        SetItemData(1, reward.ItemType_2, reward.ItemID_2, reward.ItemAmount_2);
        SetItemData(2, reward.ItemType_3, reward.ItemID_3, reward.ItemAmount_3);
    }

    /// <summary>
    /// Resets the items but not the reward state, which only RefreshItemInfo changes.
    /// </summary>
    private void Clear()
    {
        if (m_FixRewardItemInfo is not null)
        {
            m_FixRewardItemInfo.EmptyReward();
            m_FixRewardItemInfo.SetActive(false);
        }
        foreach (var choice in m_listRewardItemInfo)
        {
            choice.EmptyReward();
            choice.SetActive(false);
        }
        // The lists are emptied as well as dropped, so whoever still holds one from
        // CurrRewardItemInfo sees it become empty.
        foreach (var list in m_dicCurrRewardItemInfo.Values)
            list.Clear();
        m_dicCurrRewardItemInfo.Clear();
    }

    /// <summary>A column: a choice (type 0 or less) shows its pick row's options; a fixed reward goes into the fixed row.</summary>
    private void SetItemData(int index, int type, int id, int amount)
    {
        // For a choice, id names a pick row and amount is not used. With column types 5, 0, 2,
        // columns 0 and 2 take entries 0 and 2 of the fixed row, and column 1 opens choice box 1.
        if (type <= 0)
        {
            // A choice beyond the boxes or without its pick row is left out of both the card and
            // the recorded columns.
            if (index >= m_listRewardItemInfo.Count || CReferenceManager.Instance.FindRefTrophyRoadmapPickReward(id) is not { } pick)
                return;
            var choice = m_listRewardItemInfo[index];
            choice.SetActive(true);
            choice.SetRewardInfo(true, (EItemType)pick.ItemType_1, pick.ItemID_1, pick.ItemAmount_1, (EItemType)pick.ItemType_2, pick.ItemID_2, pick.ItemAmount_2,
                (EItemType)pick.ItemType_3, pick.ItemID_3, pick.ItemAmount_3);
            // Reads back what the box holds, so options of type 0, which it skips, are not
            // recorded either.
            for (int option = 0; option < UIBaseTrophyRewardItem.EntryCount; option++)
                if (choice.GetItemInfoIndex(option) is { } item)
                    Append(index, item);
            return;
        }
        if (m_FixRewardItemInfo is null)
            return;
        m_FixRewardItemInfo.SetActive(true);
        m_FixRewardItemInfo.SetPickRewardItem(false);
        // An index past the last entry is held but not drawn, so a fourth received item would
        // still be recorded below without an icon.
        m_FixRewardItemInfo.SetRewardInfo(index, (EItemType)type, id, amount);
        if (m_FixRewardItemInfo.GetItemInfoIndex(index) is { } fixedItem)
            Append(index, fixedItem);
    }

    private void Append(int index, ItemDataInfo item)
    {
        if (!m_dicCurrRewardItemInfo.TryGetValue(index, out var list))
            m_dicCurrRewardItemInfo[index] = list = new List<ItemDataInfo>();
        list.Add(item);
    }

    /// <summary>
    /// A claim record wins over the trophy count. With a null record the items stay as they are, so
    /// SetRefData must have filled the offer beforehand.
    /// </summary>
    public override void RefreshItemInfo(int bestTrophy, CRewardedTrophyRoadmapInfo? rewardedInfo, bool isReward)
    {
        if (rewardedInfo is not null)
        {
            m_RewardType = RewardTypes.Rewarded;
            // Removes the offer first, so that options not chosen do not stay beside the received
            // items.
            Clear();
            if (rewardedInfo.RewardedInfos is { } received)
            {
                // A null entry is skipped but keeps its number, so each item stays at the position
                // PlayRewardEffect later asks for.
                for (int i = 0; i < received.Count; i++)
                    if (received[i] is { } info)
                        SetItemData(i, (int)info.ItemType, info.ItemID, info.ItemAmount);
                // Only a fresh claim plays the effect; reopening the map shows the same items
                // without it.
                if (isReward)
                    PlayRewardEffect(received);
            }
        }
        else
        {
            // Uses the best count, so a stop once reached stays claimable after trophies are lost:
            // at a count of 200, a best of 200 unlocks it and 199 does not.
            m_RewardType = bestTrophy >= m_TrophyCount ? RewardTypes.UnLock : RewardTypes.Lock;
        }
        GameObjectUtility.SafeSetActive(m_objBgComplete, m_RewardType == RewardTypes.UnLock);
        GameObjectUtility.SafeSetActive(m_objBgRewarded, m_RewardType == RewardTypes.Rewarded);
        GameObjectUtility.SafeSetActive(m_objLock, m_RewardType == RewardTypes.Lock);
        GameObjectUtility.SafeSetActive(m_objClaim, m_RewardType == RewardTypes.UnLock);
        GameObjectUtility.SafeSetActive(m_objClaimed, m_RewardType == RewardTypes.Rewarded);
    }

    // Currencies, consumables, licence tokens and bow-part cards fly from their entries to the top bar.
    private void PlayRewardEffect(List<CRewardInfo> received)
    {
        // Without an active top bar there is nowhere to fly to, so nothing is started and
        // LastRewardEffect keeps its earlier value.
        if (received.Count == 0 || m_FixRewardItemInfo is null || PrefabManager.Instance.panelPopupMainTopInfo is not { _activeSelf: true })
            return;
        var list = new List<RequireRewardInfo>();
        // i is the position in the received list, not in the filtered one, so each flight starts
        // at its own entry; past the last entry it starts from the row itself.
        for (int i = 0; i < received.Count; i++)
            if (received[i] is { ItemType: EItemType.Coin or EItemType.Cash or EItemType.ConsumableItem or EItemType.LicenseToken or EItemType.BowPartsCard } info)
                list.Add(new RequireRewardInfo(info.ItemType, info.ItemID) { StartPos = m_FixRewardItemInfo.GetRewardItemPos(i) });
        LastRewardEffect = list;
        RewardManager.Instance.StartWaitChestItemEffect(list);
    }

    private void OnClickSlot()
    {
        // The state does not change on a touch; it moves to Rewarded only when RefreshItemInfo is
        // given the claim record.
        if (m_RewardType == RewardTypes.UnLock)
            OnClaim?.Invoke(this);
    }
}
