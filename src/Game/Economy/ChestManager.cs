using Vendrel.Protocol;
using Vendrel.Shared;

/// <summary>Compete chest slots and the supply chest; for now only their arrival, which the login waits for.</summary>
public sealed class ChestManager : Singleton<ChestManager>
{
    private List<CCompeteChestInfo>? m_listCompeteChest;
    private CSupplyChestInfo? m_supplyChestInfo;
    private bool m_isCompeteChestInfo;
    private bool m_isSupplyChestInfo;

    /// <summary>True once both the compete chest slots and the supply chest have arrived.</summary>
    public bool IsChestInfo => m_isCompeteChestInfo && m_isSupplyChestInfo;

    public IReadOnlyList<CCompeteChestInfo>? CompeteChests => m_listCompeteChest;

    public CSupplyChestInfo? SupplyChestInfo => m_supplyChestInfo;

    public void SetCompeteChestInfo(GS2CProtocolData.CNotifyCompeteChestInfos message)
    {
        m_listCompeteChest = message.CompeteChestInfos is null ? new List<CCompeteChestInfo>() : new List<CCompeteChestInfo>(message.CompeteChestInfos);
        m_isCompeteChestInfo = true;
    }

    public void SetSupplyChestInfo(CSupplyChestInfo? info)
    {
        m_supplyChestInfo = info;
        m_isSupplyChestInfo = true;
    }

    /// <summary>Clears the slots and drops the supply chest; both must arrive again.</summary>
    public void Clear()
    {
        m_listCompeteChest?.Clear();
        m_supplyChestInfo = null;
        m_isCompeteChestInfo = false;
        m_isSupplyChestInfo = false;
    }
}
