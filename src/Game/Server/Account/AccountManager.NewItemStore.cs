using System.Globalization;
using Runtime.Storage;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>The stored copy of the new-item marks: it belongs to the stored player and is read back at the first login.</summary>
public sealed partial class AccountManager
{
    public const string playerpref_bownewItem = "playerpref_bownewItem";
    public const string playerpref_animallureItem = "playerpref_animallureItem";
    public const string playerpref_characteritem = "playerpref_characteritem";
    public const string playerpref_costumeItem = "playerpref_costumeItem";

    private static readonly (EquipTypes Type, string Key)[] s_newItemKeys =
    {
        (EquipTypes.Bow, playerpref_bownewItem),
        (EquipTypes.AnimalLure, playerpref_animallureItem),
        (EquipTypes.Character, playerpref_characteritem),
        (EquipTypes.Costume, playerpref_costumeItem),
    };

    /// <summary>The stored player's marks are loaded back; another player starts with none.</summary>
    public void CheckLocalData(long pid)
    {
        if (pid == m_PID)
            LoadEquipNewItemData();
        else
            InitEquipNewItemData();
    }

    public void InitEquipNewItemData()
    {
        m_dicEquipNewItemInfo.Clear();
        foreach (var (_, key) in s_newItemKeys)
            Settings.SetString(key, string.Empty);
        Settings.Save();
    }

    /// <summary>Reads every kind's stored ids; each kind's first item list then applies them to what it holds.</summary>
    public void LoadEquipNewItemData()
    {
        m_dicEquipNewItemInfo.Clear();
        foreach (var (type, key) in s_newItemKeys)
            LoadNewItem(type, key);
    }

    /// <summary>Reads one kind's ids; entries that are not numbers or repeat are skipped.</summary>
    public void LoadNewItem(EquipTypes type, string key)
    {
        string text = Settings.GetString(key);
        if (string.IsNullOrEmpty(text))
            return;
        string[] entries = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (entries.Length == 0)
        {
            Settings.SetString(key, string.Empty);
            Settings.Save();
            return;
        }

        var ids = new List<int>();
        foreach (string entry in entries)
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && !ids.Contains(id))
                ids.Add(id);
        if (ids.Count > 0)
            m_dicEquipNewItemInfo[type] = ids;
    }

    private static string? NewItemKey(EquipTypes type)
    {
        foreach (var (kind, key) in s_newItemKeys)
            if (kind == type)
                return key;
        return null;
    }
}
