using EquipTypes = CommonDefine.EquipTypes;

/// <summary>Owned items by kind, added by hand.</summary>
public sealed class FakeOwnedItems : IOwnedItems
{
    private readonly Dictionary<EquipTypes, List<IOwnedItem>> m_items = new();

    public int UpgradableLure { get; set; }

    public FakeOwnedItem Add(EquipTypes type, int id, int group = 0, int amount = 1, bool isNew = false)
    {
        var item = new FakeOwnedItem { ItemID = id, GroupID = group, Amount = amount, IsNew = isNew };
        if (!m_items.TryGetValue(type, out var list))
            m_items[type] = list = new List<IOwnedItem>();
        list.Add(item);
        return item;
    }

    /// <summary>Gives the kind an empty list (a list arrived that held nothing).</summary>
    public void AddEmptyList(EquipTypes type) => m_items.TryAdd(type, new List<IOwnedItem>());

    public IReadOnlyList<IOwnedItem>? GetOwnedItems(EquipTypes type) => m_items.GetValueOrDefault(type);

    public int GetAnimalLureUpgradeAble() => UpgradableLure;
}
