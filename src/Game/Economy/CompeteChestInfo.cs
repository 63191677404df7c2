using VARN.ReferenceTable;
using Vendrel.Shared;

/// <summary>One compete chest slot: the server's record with its state and the rows of its chest.</summary>
public sealed class CompeteChestInfo
{
    public CCompeteChestInfo? ChestInfo { get; private set; }
    public CommonDefine.CompeteChestOpenType OpenType { get; private set; }

    /// <summary>When the unlock ends; kept when a later record has no open time.</summary>
    public DateTime UnlockTime { get; private set; } = DateTime.MaxValue;

    public CRefChest? RefChest { get; private set; }
    public CRefCompeteChest? RefCompeteChest { get; private set; }
    public bool IsTutorialChest { get; private set; }

    public byte Slot => ChestInfo?.Slot ?? 0;
    public int ChestID => ChestInfo?.ChestID ?? 0;

    /// <summary>The slot has its chest row and, unless it is the tutorial chest, its compete chest row.</summary>
    public bool IsChestInfo => RefChest is not null && (IsTutorialChest || RefCompeteChest is not null);

    /// <summary>Takes the slot's record and works out its state against the server time.</summary>
    public void SetChestInfo(CCompeteChestInfo? record)
    {
        ChestInfo = record;
        if (record is not null && record.ChestID != 0)
        {
            if (record.OpenTime is { } openTime)
            {
                UnlockTime = openTime;
                OpenType = openTime <= DataManager.ServerNow()
                    ? CommonDefine.CompeteChestOpenType.Unlock
                    : CommonDefine.CompeteChestOpenType.Unlocking;
            }
            else
            {
                OpenType = record.IsOpenReserved ? CommonDefine.CompeteChestOpenType.Queue : CommonDefine.CompeteChestOpenType.Lock;
            }
        }
        else
        {
            OpenType = CommonDefine.CompeteChestOpenType.None;
        }

        RefreshRefData();
    }

    public void RefreshRefData()
    {
        RefChest = null;
        RefCompeteChest = null;
        if (ChestInfo is null)
            return;
        IsTutorialChest = ChestInfo.ChestID == CommonDefine.TutorialVictoryChestID;
        RefChest = DataManager.Instance.GetChestRef(ChestInfo.ChestID);
        if (RefChest is not null)
            RefCompeteChest = DataManager.Instance.GetCompeteChestRef(RefChest.CompeteChestGrade);
    }
}
