using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A character, owned (with the server's record) or only shown (with its reference row).</summary>
public sealed class CharacterEquipment : BaseEquipment
{
    public CharacterEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Character;
    }

    public CRefCharacter? RefData { get; private set; }

    /// <summary>The server's record; none when not owned.</summary>
    public CCharacterInfo? CharacterInfo { get; private set; }

    public string CharacterName => RefData?.Name ?? "";
    public string Desc => RefData?.Desc ?? "";
    public string AssetID => RefData?.AssetID ?? "";
    public string ControllerAssetID => RefData?.ControllerAssetID ?? "";
    public ECharacterRarity Rarity => (ECharacterRarity)(RefData?.Rarity ?? 0);
    public ECharacterEffectType EffectType => (ECharacterEffectType)(RefData?.EffectType ?? 0);
    public byte EffecValue => RefData?.EffectValue ?? 0;

    public void Init(CCharacterInfo? info)
    {
        if (info is null)
            return;
        IsUnLock = true;
        Amount = 1;
        ItemID = info.CharID;
        IsAttach = info.IsAttached;
        RefData = DataManager.Instance.GetCharacterRef(ItemID);
        CharacterInfo = info;
    }

    /// <summary>A character the player does not own; nothing happens for an unknown id.</summary>
    public void Init(int itemID)
    {
        var row = DataManager.Instance.GetCharacterRef(itemID);
        if (row is not null)
            Init(row);
    }

    public void Init(CRefCharacter? row)
    {
        if (row is null)
            return;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        RefData = row;
        CharacterInfo = null;
        ItemID = row.CharacterID;
    }

    protected override void RefreshRefData() => RefData = DataManager.Instance.GetCharacterRef(ItemID);

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        CharacterInfo = null;
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is CharacterEquipment character)
        {
            RefData = character.RefData;
            CharacterInfo = character.CharacterInfo;
        }
    }
}
