/*
 * Holds one consumable as a stack with an amount, built from the server's record or, for an item
 * merely shown, from its reference row. Both Init overloads set the same fields and finish with
 * SetUsableGameMode, which rebuilds the mode list from RefData, so RefData must be set before it
 * runs. UpdateData refreshes an item through the record overload, and Copy takes the state over
 * from another instance.
 */
using System.Globalization;
using Game.Core;
using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Server.Items;

/// <summary>A consumable booster or in-game item, with the game modes it may be used in.</summary>
public sealed class ConsumEquipment : BaseEquipment
{
    public ConsumEquipment()
    {
        EquipType = CommonDefine.EquipTypes.ConsumItem;
    }

    public EConsumableItemEffectType EffectType { get; private set; }

    public CRefGameItem? RefData { get; private set; }

    /// <summary>The effect as sent, in ten-thousandths.</summary>
    public int OriEffectValue { get; private set; }

    /// <summary>Game mode numbers the item may be used in; copies share their source's list.</summary>
    public List<int> ListUsabelGameMode { get; private set; } = new();

    public CommonDefine.ConsumeItemType ItemType => (CommonDefine.ConsumeItemType)(RefData?.Type ?? 0);

    /// <summary>
    /// An OriEffectValue of 2500 reads as 0.25.
    /// </summary>
    public float EffectValue => OriEffectValue / 10000f;

    public void Init(CConsumableItemInfo? info)
    {
        if (info is null)
            return;
        Amount = info.ItemAmount;
        ItemID = info.ItemID;
        IsAttach = info.ToggleOn;
        // A record with amount 0 still fills the item in but leaves it locked.
        IsUnLock = info.ItemAmount > 0;
        OriEffectValue = info.EffectValue;
        RefData = DataManager.Instance.GetConsumItemRef(ItemID);
        // Without a row the type is None, and SetUsableGameMode then leaves the mode list empty.
        EffectType = RefData is null ? EConsumableItemEffectType.None : (EConsumableItemEffectType)RefData.EffectType;
        SetUsableGameMode();
    }

    public void Init(CRefGameItem? row)
    {
        if (row is null)
            return;
        IsAttach = false;
        IsUnLock = false;
        Amount = 0;
        RefData = row;
        ItemID = row.ID;
        OriEffectValue = row.EffectValue;
        EffectType = (EConsumableItemEffectType)row.EffectType;
        SetUsableGameMode();
    }

    public void UpdateData(CConsumableItemInfo? info)
    {
        // A record for another id is ignored, so an update cannot turn this item into a different
        // one.
        if (info is not null && info.ItemID == ItemID)
            Init(info);
    }

    /// <summary>Reads the row's comma-joined modes, each once, skipping empty and non-numeric parts.</summary>
    public void SetUsableGameMode()
    {
        ListUsabelGameMode.Clear();
        string? text = RefData?.UsableGameMode;
        if (string.IsNullOrEmpty(text))
            return;
        // Split on commas, the text 1,3,,x,3 yields 1 and 3.
        foreach (string part in text.Split(CommonDefine.SplitCommaArray, StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode) && !ListUsabelGameMode.Contains(mode))
                ListUsabelGameMode.Add(mode);
    }

    public bool IsUsableGameMode(EGameMode mode) => ListUsabelGameMode.Contains((int)mode);

    /// <summary>
    /// Replaces the row alone; effect type, effect value and mode list stay as they were last set.
    /// </summary>
    protected override void RefreshRefData() => RefData = DataManager.Instance.GetConsumItemRef(ItemID);

    public override void Clear()
    {
        base.Clear();
        RefData = null;
        EffectType = EConsumableItemEffectType.None;
        OriEffectValue = 0;
        // A new list instead of a Clear call, since copies may still hold the old one.
        ListUsabelGameMode = new List<int>();
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is ConsumEquipment item)
        {
            EffectType = item.EffectType;
            RefData = item.RefData;
            OriEffectValue = item.OriEffectValue;
            ListUsabelGameMode = item.ListUsabelGameMode;
        }
    }
}
