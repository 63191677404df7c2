/// <summary>The owned items before the item model is bound: no kind has a list.</summary>
public sealed class NoOwnedItems : IOwnedItems
{
    public static readonly NoOwnedItems Instance = new();

    public IReadOnlyList<IOwnedItem>? GetOwnedItems(CommonDefine.EquipTypes type) => null;

    public int GetAnimalLureUpgradeAble() => 0;
}
