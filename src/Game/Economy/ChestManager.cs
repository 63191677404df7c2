using Game.Core;
using Game.Core.Singletons;
using Game.Quests;
using Game.Ui;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Economy;

/// <summary>
/// Compete chest slots and the supply chest as the server reports them, the unlock durations and open-now prices the
/// lobby shows, and the queue of opened chests waiting for the chest opening screen.
/// </summary>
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

    public IReadOnlyList<CompeteChestInfo> ListCompeteChest => m_listCompeteChest;

    /// <summary>The slot whose unlock is reserved; 0 when none.</summary>
    public byte QueueUnlockChestSlot => m_QueueUnlockChestSlot;

    public CSupplyChestInfo? SupplyChestInfo => m_supplyChestInfo;

    /// <summary>The first notification builds the slots; later ones update the slot of each record or add it. The lobby redraws after each.</summary>
    public void SetCompeteChestInfo(GS2CProtocolData.CNotifyCompeteChestInfos message)
    {
        bool first = !m_isCompeteChestInfo;
        if (first)
        {
            ClearCompeteChestInfo();
            m_isCompeteChestInfo = true;
        }

        foreach (var record in message.CompeteChestInfos ?? new List<CCompeteChestInfo>())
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

        // The lobby redraws only while it shows, so the first notification may redraw it too.
        UIPopupPanelManager.Instance.RefreshCompeteChest();
    }

    /// <summary>The first slot entry whose server record has that slot number.</summary>
    public CompeteChestInfo? GetSlotVictoryChestInfo(int slot)
    {
        foreach (var entry in m_listCompeteChest)
            if (entry.ChestInfo is not null && entry.ChestInfo.Slot == slot)
                return entry;
        return null;
    }

    /// <summary>The slots that hold a chest, in list order.</summary>
    public List<int> GetVictoryChestSlot()
    {
        var slots = new List<int>();
        foreach (var entry in m_listCompeteChest)
            if (entry.ChestInfo is { ChestID: > 0 } record)
                slots.Add(record.Slot);
        return slots;
    }

    public bool IsUnlockingChest()
    {
        foreach (var entry in m_listCompeteChest)
            if (entry.OpenType == CommonDefine.CompeteChestOpenType.Unlocking)
                return true;
        return false;
    }

    /// <summary>A reservation may be made: the player holds the pro pass and no slot is reserved yet.</summary>
    public bool ValidQueueCompeteChest() => QuestManager.Instance.IsHaveHuntingPassPro && m_QueueUnlockChestSlot == 0;

    public bool IsCheckQueueSlot(byte slot) => slot != 0 && m_QueueUnlockChestSlot == slot;

    /// <summary>The first supply record is only kept; later ones redraw the lobby's supply chest.</summary>
    public void SetSupplyChestInfo(CSupplyChestInfo? info)
    {
        m_supplyChestInfo = info;
        if (!m_isSupplyChestInfo)
        {
            m_isSupplyChestInfo = true;
            return;
        }
        UIPopupPanelManager.Instance.RefreshDuelhest();
    }

    /// <summary>Ends the shown chest and forgets the slots and the supply chest; both must arrive again.</summary>
    public void Clear()
    {
        EndChestOpen(true);
        m_request.End();
        ClearCompeteChestInfo();
        ClearDuelChestInfo();
    }

    public void ClearDuelChestInfo()
    {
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
