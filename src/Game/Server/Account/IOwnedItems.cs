/// <summary>The owned items by kind, as the item model keeps them.</summary>
public interface IOwnedItems
{
    /// <summary>The owned items of a kind in list order, or null while the kind has no list.</summary>
    IReadOnlyList<IOwnedItem>? GetOwnedItems(CommonDefine.EquipTypes type);

    /// <summary>The id of the first owned lure that can be levelled up now; 0 when none.</summary>
    int GetAnimalLureUpgradeAble();
}
