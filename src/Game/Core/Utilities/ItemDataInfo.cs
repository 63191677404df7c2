/*
 * Holds one reward as three open fields, filled together by SetItemData or one by one after the
 * empty constructor; IsCurrency is worked out from ItemType on each call.
 */
using Vendrel.Shared;

namespace Game.Core.Utilities;

/// <summary>A reward item: its kind, id and amount.</summary>
public sealed class ItemDataInfo
{
    public EItemType ItemType;
    public int ItemID;
    public int Amount;

    public ItemDataInfo()
    {
    }

    public ItemDataInfo(EItemType type, int id, int amount) => SetItemData(type, id, amount);

    public void SetItemData(EItemType type, int id, int amount)
    {
        ItemType = type;
        ItemID = id;
        Amount = amount;
    }

    public bool IsCurrency() => ItemType is EItemType.Coin or EItemType.Cash;
}
