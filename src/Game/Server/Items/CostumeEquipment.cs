using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A costume, owned (with the server's record) or only shown (with its reference row).</summary>
public sealed class CostumeEquipment : SingleCopyEquipment<CRefCostume, CCostumeInfo>
{
    public CostumeEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Costume;
    }

    /// <summary>The server's record; none when not owned.</summary>
    public CCostumeInfo? CostumeInfo => Record;

    public string CostumeName => RefData?.Name ?? "";
    public string Desc => RefData?.Desc ?? "";
    public int CompatibleCharacterID => RefData?.CompatibleCharacterID ?? 0;
    public ECostumeRarity Rarity => (ECostumeRarity)(RefData?.Rarity ?? 0);

    /// <summary>A costume without a row counts as the default one.</summary>
    public bool IsDefault => RefData?.IsDefaultCostume ?? true;

    public void Init(CCostumeInfo? info)
    {
        if (info is not null)
            InitOwned(info, info.CostumeID, info.IsAttached);
    }

    protected override CRefCostume? FindRow(int itemID) => DataManager.Instance.GetCostumeRef(itemID);

    protected override int RowID(CRefCostume row) => row.CostumeID;
}
