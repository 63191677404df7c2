using System.Globalization;
using Game.Server.Items;
using Runtime.Storage;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>New-item marks: ids of items gained after login that the player has not looked at yet, by kind.</summary>
public sealed partial class AccountManager
{
    private readonly Dictionary<EquipTypes, List<int>> m_dicEquipNewItemInfo = new();

    /// <summary>The marked ids of a kind, or null while it has no entry (one emptied at load stays until its next change).</summary>
    public IReadOnlyList<int>? GetEquipNewItems(EquipTypes type) => m_dicEquipNewItemInfo.GetValueOrDefault(type);

    public int GetEquipNewItemCount(EquipTypes type) => m_dicEquipNewItemInfo.TryGetValue(type, out var ids) ? ids.Count : 0;

    /// <summary>Adds ids to (isClear false) or removes them from (isClear true) a kind's marks, and stores the kind.</summary>
    public void SaveNewItem(EquipTypes type, bool isClear, List<int>? list)
    {
        if (isClear)
        {
            RemoveNewItems(type, list);
            return;
        }

        if (list is null || list.Count == 0)
            return;
        if (m_dicEquipNewItemInfo.TryGetValue(type, out var entry))
        {
            int before = entry.Count;
            foreach (int id in list)
                if (!entry.Contains(id))
                    entry.Add(id);
            if (entry.Count == before)
                return;
        }
        else
        {
            m_dicEquipNewItemInfo[type] = new List<int>(list);
        }

        StoreNewItems(type);
    }

    /// <summary>Clears every mark of the kind.</summary>
    public void UpdateNewItem(EquipTypes type) => ClearMarks(type, static _ => true, firstOnly: false);

    public void UpdateCountryBowNewItem(int country) => ClearMarks(EquipTypes.Bow, item => item is BowEquipment bow && bow.CountryID == country, firstOnly: false);

    public void UpdateBowNewItem(int bowID) => ClearMarks(EquipTypes.Bow, item => item.ItemID == bowID, firstOnly: true);

    public void UpdateAnimalLureNewItemStage(int stageID) =>
        ClearMarks(EquipTypes.AnimalLure, item => item is AnimalLureEquipment lure && lure.StageID == stageID, firstOnly: false);

    public void UpdateAnimalLureNewItem(int animalID) =>
        ClearMarks(EquipTypes.AnimalLure, item => item.ItemID == animalID, firstOnly: true);

    /// <summary>
    /// With the first list of a kind since login: marks the owned items the loaded ids name and forgets ids no longer
    /// owned; a kind that arrived without any item drops its marks.
    /// </summary>
    public void RefreshEquipNewItemData(EquipTypes type)
    {
        if (!m_dicEquipNewItemInfo.TryGetValue(type, out var entry) || entry.Count == 0)
            return;
        var owned = GetOwnedItems(type);
        if (owned is null || owned.Count == 0)
        {
            SaveNewItem(type, true, null);
            return;
        }

        // The shortened list stays unsaved; the stored text catches up with the next change of this kind.
        for (int i = entry.Count - 1; i >= 0; i--)
        {
            var item = FindOwned(owned, entry[i]);
            if (item is null)
                entry.RemoveAt(i);
            else
                item.IsNew = true;
        }
    }

    private void ClearMarks(EquipTypes type, Func<BaseEquipment, bool> matches, bool firstOnly)
    {
        var owned = GetOwnedItems(type);
        if (owned is null)
            return;
        var cleared = new List<int>();
        foreach (var item in owned)
        {
            if (!item.IsNew || !matches(item))
                continue;
            item.IsNew = false;
            cleared.Add(item.ItemID);
            if (firstOnly)
                break;
        }

        if (cleared.Count > 0)
            SaveNewItem(type, true, cleared);
    }

    private void RemoveNewItems(EquipTypes type, List<int>? list)
    {
        if (list is { Count: > 0 } && m_dicEquipNewItemInfo.TryGetValue(type, out var entry))
        {
            foreach (int id in list)
                entry.Remove(id);
            if (entry.Count > 0)
            {
                StoreNewItems(type);
                return;
            }
        }

        m_dicEquipNewItemInfo.Remove(type);
        StoreNewItems(type);
    }

    private void StoreNewItems(EquipTypes type)
    {
        string? key = NewItemKey(type);
        if (key is null)
            return;
        string text = m_dicEquipNewItemInfo.TryGetValue(type, out var entry)
            ? string.Join(",", entry.Select(id => id.ToString(CultureInfo.InvariantCulture)))
            : string.Empty;
        Settings.SetString(key, text);
        Settings.Save();
    }

    private static BaseEquipment? FindOwned(IReadOnlyList<BaseEquipment> owned, int id)
    {
        foreach (var item in owned)
            if (item.ItemID == id)
                return item;
        return null;
    }
}
