using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Screens.Chests;
using Runtime.Timing;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Economy;

// Opened chests: one shown at a time in the chest opening screen, the others first in first out behind it.
public sealed partial class ChestManager
{
    private CChestRewardInfo? m_CurrChestInfo;
    private int m_CurrOpenChest;
    private EChestType m_CurrChestType;
    private CRefChest? m_CurrChestRef;
    private List<CRewardInfo>? m_listReward;
    private readonly List<CChestRewardInfo> m_listNextOpenChestInfo = new();
    private Routine? m_waitNextChest;

    public int CurrOpenChestID => m_CurrOpenChest;
    public EChestType CurrChestType => m_CurrChestType;
    public CRefChest? CurrChestRef => m_CurrChestRef;

    /// <summary>The shown chest's rewards, sorted; null when none is shown.</summary>
    public List<CRewardInfo>? ListReward => m_listReward;

    /// <summary>The chest shown, then those waiting behind it, oldest first.</summary>
    public IReadOnlyList<CChestRewardInfo> OpenedChests
    {
        get
        {
            var chests = new List<CChestRewardInfo>();
            if (m_CurrOpenChest > 0 && m_CurrChestInfo is not null)
                chests.Add(m_CurrChestInfo);
            chests.AddRange(m_listNextOpenChestInfo);
            return chests;
        }
    }

    /// <summary>The chests waiting behind the one shown.</summary>
    public IReadOnlyList<CChestRewardInfo> NextOpenChests => m_listNextOpenChestInfo;

    /// <summary>True while the chest opening screen is shown.</summary>
    public bool IsChestOpenDirection => PrefabManager.Instance.OpenScreen<PanelPopupChestOpenDirect>() is not null;

    /// <summary>
    /// Shows an opened chest, or queues it behind the one shown. A chest without its row, without rewards or without
    /// a record shows nothing and ends at once, so the next queued one follows.
    /// </summary>
    public void OpenChestAck(CChestRewardInfo? info)
    {
        if (info is not null && m_CurrOpenChest > 0)
        {
            m_listNextOpenChestInfo.Add(info);
            return;
        }
        if (info is not null && IsChestOpenDirection)
        {
            // The last chest's screen is closing: shown now it would go with that screen and hold the queue for good.
            if (m_waitNextChest.Runs())
                m_listNextOpenChestInfo.Add(info);
            else
                UtilCoroutine.PlayCoroutine(ref m_waitNextChest, WaitNextChest(info), EconomyRoutines.Instance);
            return;
        }
        if (info is not null)
        {
            m_CurrChestInfo = info;
            m_CurrOpenChest = info.ChestID;
            m_CurrChestType = info.ChestType;
            m_CurrChestRef = DataManager.Instance.GetChestRef(info.ChestID);
            if (m_CurrChestRef is not null)
            {
                m_listReward = info.RewardInfos;
                if (m_listReward is { Count: > 0 })
                {
                    SortReward(m_listReward);
                    if (!IsChestOpenDirection)
                        UIPopupPanelManager.PlayPopup(PrefabManager.Instance.panelPopupChestOpenDirect, false, UIPopupLevel.Middle);
                    return;
                }
            }
        }
        CloseOpenChest();
    }

    /// <summary>Closes the opening screen at once (its close ends the chest), or ends the chest when it is not shown.</summary>
    public void CloseOpenChest()
    {
        var screen = PrefabManager.Instance.OpenScreen<PanelPopupChestOpenDirect>();
        if (screen is not null)
            screen.OutNow(false);
        else
            EndChestOpen(false);
    }

    /// <summary>Ends the shown chest; then the next queued one waits for the screen to go, or the lobby's queue runs.</summary>
    public void EndChestOpen(bool isInit)
    {
        m_listReward = null;
        m_CurrChestInfo = null;
        m_CurrOpenChest = 0;
        m_CurrChestRef = null;
        m_CurrChestType = EChestType.None;
        var host = EconomyRoutines.Instance_noneCreate;
        if (isInit)
        {
            m_listNextOpenChestInfo.Clear();
            if (host is not null)
                UtilCoroutine.ClearCoroutine(ref m_waitNextChest, host);
            m_waitNextChest = null;
            return;
        }
        if (m_listNextOpenChestInfo.Count == 0)
        {
            DisplayPopupManager.Instance.CheckDisplayingPopup(DisplayPopupManager.CheckPosition.Home, DisplayPopupManager.CheckPositionSub.OpenChest, null);
            return;
        }
        var next = m_listNextOpenChestInfo[0];
        m_listNextOpenChestInfo.RemoveAt(0);
        UtilCoroutine.PlayCoroutine(ref m_waitNextChest, WaitNextChest(next), EconomyRoutines.Instance);
    }

    // The screen that closed is still active in this frame: the next chest waits until it has gone.
    private IEnumerator WaitNextChest(CChestRewardInfo? next)
    {
        if (next is null)
            yield break;
        while (IsChestOpenDirection)
            yield return null;
        m_waitNextChest = null;
        OpenChestAck(next);
    }

    public long GetRewardCoin() => SumOf(EItemType.Coin);

    public long GetRewardCash() => SumOf(EItemType.Cash);

    private long SumOf(EItemType type)
    {
        long sum = 0;
        if (m_listReward is null)
            return 0;
        foreach (var reward in m_listReward)
            if (reward is not null && reward.ItemType == type)
                sum += reward.ItemAmount;
        return sum;
    }

    /// <summary>Coin, cash, animal cards by rarity, bow cards by rarity, then the other kinds by number.</summary>
    public static void SortReward(List<CRewardInfo> rewards) => rewards.Sort(CompareReward);

    public static int CompareReward(CRewardInfo? a, CRewardInfo? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null)
            return 1;
        if (b is null)
            return -1;
        bool aCard = a.ItemType is EItemType.BowCard or EItemType.AnimalCard;
        bool bCard = b.ItemType is EItemType.BowCard or EItemType.AnimalCard;
        if (aCard && bCard)
        {
            if (a.ItemType != b.ItemType)
                return a.ItemType == EItemType.AnimalCard ? -1 : 1;
            int? ra = RarityOf(a), rb = RarityOf(b);
            if (ra is null || rb is null)
                return ra is null == rb is null ? 0 : ra is null ? 1 : -1;
            return ra.Value.CompareTo(rb.Value);
        }
        return ((int)a.ItemType).CompareTo((int)b.ItemType);
    }

    private static int? RarityOf(CRewardInfo reward) => reward.ItemType == EItemType.AnimalCard
        ? DataManager.Instance.GetAnimalRef(reward.ItemID)?.Rarity
        : DataManager.Instance.GetBowRef(reward.ItemID)?.Rarity;
}
