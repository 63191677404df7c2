using Game.Server.Items;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>What the screens ask of the owned items: what is owned and what is equipped.</summary>
public sealed partial class AccountManager
{
    /// <summary>The first owned item of the kind with that id; none when the kind has no list.</summary>
    public BaseEquipment? GetEquipment(EquipTypes type, int id)
    {
        if (!m_MyTotalEquipItem.TryGetValue(type, out var items))
            return null;
        foreach (var item in items)
            if (item.ItemID == id)
                return item;
        return null;
    }

    public CharacterEquipment? GetCharacterEquipItem(int id) => GetEquipment(EquipTypes.Character, id) as CharacterEquipment;

    public BowEquipment? GetBowEquipment(int id) => GetEquipment(EquipTypes.Bow, id) as BowEquipment;

    public AnimalLureEquipment? GetAnimalLureEquipItem(int id) => GetEquipment(EquipTypes.AnimalLure, id) as AnimalLureEquipment;

    public ConsumEquipment? GetConsumeItem(int id) => GetEquipment(EquipTypes.ConsumItem, id) as ConsumEquipment;

    public CostumeEquipment? GetCostumeEquipItem(int id) => GetEquipment(EquipTypes.Costume, id) as CostumeEquipment;

    /// <summary>The first equipped item of the kind.</summary>
    public BaseEquipment? GetEquippedEquipment(EquipTypes type)
    {
        if (!m_MyTotalEquipItem.TryGetValue(type, out var items))
            return null;
        foreach (var item in items)
            if (item.IsAttach)
                return item;
        return null;
    }

    public AnimalLureEquipment? GetEquippedAnimalLure() => GetEquippedEquipment(EquipTypes.AnimalLure) as AnimalLureEquipment;

    public int GetEquippedCharacterID() => GetEquippedEquipment(EquipTypes.Character)?.ItemID ?? 0;

    /// <summary>The equipped bow of a country: each country has its own bow slot.</summary>
    public BowEquipment? GetEquippedBow(int countryID)
    {
        foreach (var bow in Owned<BowEquipment>(EquipTypes.Bow))
            if (bow.IsAttach && bow.CountryID == countryID)
                return bow;
        return null;
    }

    /// <summary>The first consumable with that effect, switched on or not.</summary>
    public ConsumEquipment? GetEquippedConsumItem(EConsumableItemEffectType type)
    {
        foreach (var item in Owned<ConsumEquipment>(EquipTypes.ConsumItem))
            if (item.EffectType == type)
                return item;
        return null;
    }

    public bool GetConsumeItemAble()
    {
        foreach (var item in Owned<ConsumEquipment>(EquipTypes.ConsumItem))
            if (item.Amount > 0)
                return true;
        return false;
    }

    /// <summary>Ids of the consumables whose switch equals isToggle, in list order; none without a list.</summary>
    public List<int>? GetConsumeItemsToggle(bool isToggle)
    {
        if (!m_MyTotalEquipItem.TryGetValue(EquipTypes.ConsumItem, out var items))
            return null;
        var ids = new List<int>();
        foreach (var item in items)
            if (item.IsAttach == isToggle)
                ids.Add(item.ItemID);
        return ids;
    }

    public List<BaseEquipment>? GetAnimalLureList() => m_MyTotalEquipItem.GetValueOrDefault(EquipTypes.AnimalLure);

    /// <summary>
    /// Sum of the effect values of every owned character with that effect, equipped or not. Each value is a byte, the
    /// sum is not: many characters of one effect pass 255.
    /// </summary>
    public int GetCharacterTotalEffectValue(byte effectType)
    {
        int total = 0;
        foreach (var character in Owned<CharacterEquipment>(EquipTypes.Character))
            if ((byte)character.EffectType == effectType)
                total += character.EffecValue;
        return total;
    }

    private IEnumerable<T> Owned<T>(EquipTypes type) where T : BaseEquipment
    {
        if (!m_MyTotalEquipItem.TryGetValue(type, out var items))
            yield break;
        foreach (var item in items)
            if (item is T typed)
                yield return typed;
    }
}
