/*
 * Supplies the character side of SingleCopyEquipment: the base class sets RefData and Record,
 * calling back to FindRow and RowID here, while the properties read through RefData and so change
 * with whichever row was set last.
 */
using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A character, owned (with the server's record) or only shown (with its reference row).</summary>
public sealed class CharacterEquipment : SingleCopyEquipment<CRefCharacter, CCharacterInfo>
{
    public CharacterEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Character;
    }

    /// <summary>The server's record; none when not owned.</summary>
    public CCharacterInfo? CharacterInfo => Record;

    public string CharacterName => RefData?.Name ?? "";
    public string Desc => RefData?.Desc ?? "";
    public string AssetID => RefData?.AssetID ?? "";
    public string ControllerAssetID => RefData?.ControllerAssetID ?? "";
    /// <summary>
    /// Without a row the cast yields the enum value numbered 0.
    /// </summary>
    public ECharacterRarity Rarity => (ECharacterRarity)(RefData?.Rarity ?? 0);
    public ECharacterEffectType EffectType => (ECharacterEffectType)(RefData?.EffectType ?? 0);
    public byte EffecValue => RefData?.EffectValue ?? 0;

    public void Init(CCharacterInfo? info)
    {
        // A null info leaves the item as it was, rather than clearing it.
        if (info is not null)
            InitOwned(info, info.CharID, info.IsAttached);
    }

    protected override CRefCharacter? FindRow(int itemID) => DataManager.Instance.GetCharacterRef(itemID);

    protected override int RowID(CRefCharacter row) => row.CharacterID;
}
