using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>Compete chest slots and the supply chest; for now their arrival, which the login waits for, and the slot states.</summary>
public sealed partial class ChestManager : Singleton<ChestManager>
{
    private readonly List<CompeteChestInfo> m_listCompeteChest = new();
    private CSupplyChestInfo? m_supplyChestInfo;
    private byte m_QueueUnlockChestSlot;
    private bool m_isCompeteChestInfo;
    private bool m_isSupplyChestInfo;

    /// <summary>True once both the compete chest slots and the supply chest have arrived.</summary>
    public bool IsChestInfo => m_isCompeteChestInfo && m_isSupplyChestInfo;

    /// <summary>One entry per compete chest slot, in the order the slots first arrived.</summary>
    public IReadOnlyList<CompeteChestInfo> CompeteChestSlots => m_listCompeteChest;

    /// <summary>The slot whose unlock is reserved; 0 when none.</summary>
    public byte QueueUnlockChestSlot => m_QueueUnlockChestSlot;

    public CSupplyChestInfo? SupplyChestInfo => m_supplyChestInfo;

    /// <summary>The first notification builds the slots; later ones update the slot of each record or add it.</summary>
    public void SetCompeteChestInfo(GS2CProtocolData.CNotifyCompeteChestInfos message)
    {
        bool first = !m_isCompeteChestInfo;
        if (first)
        {
            ClearCompeteChestInfo();
            m_isCompeteChestInfo = true;
        }

        if (message.CompeteChestInfos is null)
            return;
        foreach (var record in message.CompeteChestInfos)
        {
            if (record is null)
                continue;
            if (record.IsOpenReserved)
                m_QueueUnlockChestSlot = record.Slot;
            else if (!first && m_QueueUnlockChestSlot == record.Slot)
                m_QueueUnlockChestSlot = 0;

            var entry = first ? null : GetSlotVictoryChestInfo(record.Slot);
            if (entry is null)
            {
                entry = new CompeteChestInfo();
                m_listCompeteChest.Add(entry);
            }

            entry.SetChestInfo(record);
        }
    }

    /// <summary>The first slot entry whose server record has that slot number.</summary>
    public CompeteChestInfo? GetSlotVictoryChestInfo(int slot)
    {
        foreach (var entry in m_listCompeteChest)
            if (entry.ChestInfo is not null && entry.ChestInfo.Slot == slot)
                return entry;
        return null;
    }

    public void SetSupplyChestInfo(CSupplyChestInfo? info)
    {
        m_supplyChestInfo = info;
        m_isSupplyChestInfo = true;
    }

    /// <summary>The chest rewards waiting to be shown, oldest first; the chest-open popup comes with the chest screens.</summary>
    public IReadOnlyList<CChestRewardInfo> OpenedChests => m_openedChests;

    private readonly List<CChestRewardInfo> m_openedChests = new();

    /// <summary>Opens a chest with its rewards, or queues them behind the chest being shown; nothing without rewards.</summary>
    public void OpenChestAck(CChestRewardInfo? info)
    {
        if (info?.RewardInfos is not { Count: > 0 })
            return;
        m_openedChests.Add(info);
    }

    /// <summary>Clears the slots and drops the supply chest; both must arrive again.</summary>
    public void Clear()
    {
        ClearCompeteChestInfo();
        m_openedChests.Clear();
        m_supplyChestInfo = null;
        m_isSupplyChestInfo = false;
    }

    private void ClearCompeteChestInfo()
    {
        m_isCompeteChestInfo = false;
        m_listCompeteChest.Clear();
        m_QueueUnlockChestSlot = 0;
    }
}
