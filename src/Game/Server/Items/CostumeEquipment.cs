using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A costume, owned (with the server's record) or only shown (with its reference row).</summary>
public sealed class CostumeEquipment : BaseEquipment
{
    public CostumeEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Costume;
    }

    public CRefCostume? RefData { get; private set; }

    /// <summary>The server's record; none when not owned.</summary>
    public CCostumeInfo? CostumeInfo { get; private set; }

    public string CostumeName => RefData?.Name ?? "";
    public string Desc => RefData?.Desc ?? "";
    public int CompatibleCharacterID => RefData?.CompatibleCharacterID ?? 0;
    public ECostumeRarity Rarity => (ECostumeRarity)(RefData?.Rarity ?? 0);

    /// <summary>A costume without a row counts as the default one.</summary>
    public bool IsDefault => RefData?.IsDefaultCostume ?? true;

    public void Init(CCostumeInfo? info)
    {
        if (info is null)
            return;
        IsUnLock = true;
        Amount = 1;
        ItemID = info.CostumeID;
        IsAttach = info.IsAttached;
        RefData = DataManager.Instance.GetCostumeRef(ItemID);
        CostumeInfo = info;
    }

    public void Init(int itemID)
    {
        var row = DataManager.Instance.GetCostumeRef(itemID);
        if (row is not null)
            Init(row);
    }

    public void Init(CRefCostume? row)
    {
        if (row is null)
            return;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        RefData = row;
        CostumeInfo = null;
        ItemID = row.CostumeID;
    }

    protected override void RefreshRefData() => RefData = DataManager.Instance.GetCostumeRef(ItemID);

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        CostumeInfo = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is CostumeEquipment costume)
        {
            RefData = costume.RefData;
            CostumeInfo = costume.CostumeInfo;
        }
    }
}
