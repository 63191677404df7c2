using System.Globalization;
using Game.Data.Manager;
using Game.Server.Items;
using Runtime.Logging;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>The owned items by kind: the first list of a kind is the initial load, later ones are updates.</summary>
public sealed partial class AccountManager
{
    // Insertion order is the map's order; kinds are only ever added, or all dropped at once.
    private readonly Dictionary<EquipTypes, List<BaseEquipment>> m_MyTotalEquipItem = new();
    private readonly Dictionary<int, Dictionary<int, CBowPartsData>> m_dicBowPartsData = new();

    /// <summary>Empties the owned items and the bow parts; the title runs it after every reference data load.</summary>
    public void InitEquipData()
    {
        m_MyTotalEquipItem.Clear();
        m_dicBowPartsData.Clear();
    }

    /// <summary>The owned items of a kind in arrival order, or null while the kind has no list.</summary>
    public IReadOnlyList<BaseEquipment>? GetOwnedItems(EquipTypes type) => m_MyTotalEquipItem.GetValueOrDefault(type);

    public void SetBowInfos(IReadOnlyList<CBowInfo?>? list) => ApplyList(EquipTypes.Bow, list, ChangeBowItem);

    public void SetCharacterInfos(IReadOnlyList<CCharacterInfo?>? list) => ApplyList(EquipTypes.Character, list, ChangeCharacter);

    public void SetCostumeInfos(IReadOnlyList<CCostumeInfo?>? list) => ApplyList(EquipTypes.Costume, list, ChangeCostume);

    /// <summary>A count below zero is the server's word, as a balance below zero is: taken as given, and logged.</summary>
    public void SetConsumItemInfos(IReadOnlyList<CConsumableItemInfo?>? list)
    {
        foreach (var record in list ?? [])
        {
            if (record is { ItemAmount: < 0 })
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"a consumable notice with a negative count (item {record.ItemID}, count {record.ItemAmount})"));
        }
        ApplyList(EquipTypes.ConsumItem, list, ChangeConsumItem);
    }

    public void SetAnimalLureInfos(IReadOnlyList<CAnimalInfo?>? list)
    {
        bool later = m_isAnimalLureInfo;
        ApplyList(EquipTypes.AnimalLure, list, ChangeAnimalLureItem);
        if (list is null)
            return;
        if (later)
            Client.RefreshAnimalLureInfo();
        SetCurrentStage();
    }

    /// <summary>Adds the record's item to its kind, or updates the one of the same id, and sets its new mark.</summary>
    public BaseEquipment? CreateEquipItem(EquipTypes type, bool isNew, object? record)
    {
        if (!m_MyTotalEquipItem.TryGetValue(type, out var list))
        {
            list = new List<BaseEquipment>();
            m_MyTotalEquipItem[type] = list;
        }

        var item = BaseEquipment.CreateEquipItem(list, type, record);
        if (item is not null)
            item.IsNew = isNew;
        return item;
    }

    /// <summary>Drops the character the server replaced with a default one, and the costumes that went with it.</summary>
    public void RemoveCharacterInfo(int? id, IReadOnlyList<int>? costume)
    {
        if (id is { } characterID && m_MyTotalEquipItem.TryGetValue(EquipTypes.Character, out var characters))
            RemoveFirst(characters, characterID);
        if (costume is { Count: > 0 } && m_MyTotalEquipItem.TryGetValue(EquipTypes.Costume, out var costumes))
            foreach (int costumeID in costume)
                RemoveFirst(costumes, costumeID);
        ClearAllMarks(EquipTypes.Character);
        ClearAllMarks(EquipTypes.Costume);
    }

    // The removed items' ids would otherwise stay marked with no item to clear them, and keep the badge lit.
    private void ClearAllMarks(EquipTypes type)
    {
        UpdateNewItem(type);
        if (GetEquipNewItemCount(type) > 0)
            SaveNewItem(type, true, null);
    }

    private void ApplyList<T>(EquipTypes type, IReadOnlyList<T?>? list, Action<IReadOnlyList<T?>> change) where T : class
    {
        if (NoteItemListArrived(type))
        {
            if (list is not null)
                foreach (var record in list)
                    if (record is not null)
                        CreateEquipItem(type, false, record);
            // The login answer comes before every list, so the stored marks of a kind wait for its first one.
            RefreshEquipNewItemData(type);
            return;
        }

        if (list is not null)
            change(list);
    }

    private void ChangeBowItem(IReadOnlyList<CBowInfo?> list)
    {
        var gained = new List<int>();
        foreach (var record in list)
        {
            if (record is null)
                continue;
            if (GetBowEquipment(record.BowID) is { } owned)
                owned.UpdateData(record);
            else if (CreateEquipItem(EquipTypes.Bow, true, record) is not null)
                gained.Add(record.BowID);
        }

        SaveNewItem(EquipTypes.Bow, false, gained);
        Client.RefreshBowItem();
    }

    private void ChangeCharacter(IReadOnlyList<CCharacterInfo?> list)
    {
        var gained = new List<int>();
        foreach (var record in list)
        {
            if (record is null)
                continue;
            if (GetCharacterEquipItem(record.CharID) is { } owned)
                owned.UpdateData(record.IsAttached);
            else if (CreateEquipItem(EquipTypes.Character, true, record) is not null)
                gained.Add(record.CharID);
        }

        SaveNewItem(EquipTypes.Character, false, gained);
        Client.RefreshCharacter();
    }

    private void ChangeCostume(IReadOnlyList<CCostumeInfo?> list)
    {
        var gained = new List<int>();
        foreach (var record in list)
        {
            if (record is null)
                continue;
            if (GetCostumeEquipItem(record.CostumeID) is { } owned)
            {
                owned.UpdateData(record.IsAttached);
                continue;
            }

            // Default costumes come with their character and are no news to the player.
            if (CreateEquipItem(EquipTypes.Costume, true, record) is CostumeEquipment created)
            {
                created.IsNew = !created.IsDefault;
                if (created.IsNew)
                    gained.Add(record.CostumeID);
            }
        }

        SaveNewItem(EquipTypes.Costume, false, gained);
        Client.RefreshCharacter();
    }

    private void ChangeAnimalLureItem(IReadOnlyList<CAnimalInfo?> list)
    {
        var gained = new List<int>();
        foreach (var record in list)
        {
            if (record is null)
                continue;
            if (GetAnimalLureEquipItem(record.AnimalID) is { } owned)
                owned.UpdateData(record);
            else if (CreateEquipItem(EquipTypes.AnimalLure, true, record) is not null)
                gained.Add(record.AnimalID);
        }

        SaveNewItem(EquipTypes.AnimalLure, false, gained);
    }

    private void ChangeConsumItem(IReadOnlyList<CConsumableItemInfo?> list)
    {
        // Booster marks are shown but never stored, so nothing is collected.
        foreach (var record in list)
        {
            if (record is null)
                continue;
            if (GetConsumeItem(record.ItemID) is { } owned)
                owned.UpdateData(record);
            else
                CreateEquipItem(EquipTypes.ConsumItem, true, record);
        }

        Client.RefreshConsumItem();
    }

    /// <summary>The stage of the equipped lure and its country; both 0 without an equipped lure.</summary>
    private void SetCurrentStage()
    {
        var lure = GetEquippedAnimalLure();
        if (lure is null)
        {
            CurrStageID = 0;
            m_CurrCountryID = 0;
            return;
        }

        var stage = DataManager.Instance.GetStageRef(lure.StageID);
        if (stage is null)
            return;
        CurrStageID = lure.StageID;
        m_CurrCountryID = stage.CountryID;
    }

    private static void RemoveFirst(List<BaseEquipment> items, int id)
    {
        int index = items.FindIndex(item => item.ItemID == id);
        if (index < 0)
            return;
        items.RemoveAt(index);
    }
}
