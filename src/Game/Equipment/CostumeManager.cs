using Game.Core.Singletons;
using Game.Data.Manager;
using Game.Field.Archer;
using Game.Server.Account;
using Game.Server.Items;
using VARN.ReferenceTable;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Equipment;

/// <summary>
/// The try-on preview of the character screens: copies of characters, costumes and one bow apart from the account's
/// real equipment, which of them the preview wears, and the preview archers built for them at the lobby showcase's
/// character spot. Trying something on changes only the preview; equipping it for real is the screens' request.
/// </summary>
public sealed partial class CostumeManager : MonoObjectSingleton<CostumeManager>
{
    private readonly Dictionary<EquipTypes, List<BaseEquipment>> m_dicCostumeItem = new();
    private readonly List<ArcherPlayer> m_listCostumePlayer = new();
    private bool m_isCoustumDataActive;
    private ArcherPlayer? m_CostumePlayer;

    /// <summary>The preview archer shown now, or null.</summary>
    public ArcherPlayer? CostumePlayer => m_CostumePlayer;

    /// <summary>The preview has been filled; try-ons before that are ignored.</summary>
    public bool IsFilled => m_isCoustumDataActive;

    /// <summary>The preview archers built since the last clean-up.</summary>
    public IReadOnlyList<ArcherPlayer> KeptPlayers => m_listCostumePlayer;

    /// <summary>
    /// Fills the preview for the first-character choice: each candidate (the account's copy, or one not owned) in
    /// its default costume, and the configuration's default bow, worn.
    /// </summary>
    public void SetCharacterSelect(IReadOnlyList<CRefCharacter> listCharacter)
    {
        Clear();
        var account = AccountManager.Instance;
        var data = DataManager.Instance;
        foreach (var row in listCharacter)
        {
            AddCostumeItem(CharacterEntry(account, row.CharacterID));
            if (data.GetCostumeDefaultRef(row.CharacterID) is { } costume)
                AddCostumeItem(DefaultCostumeEntry(account, costume));
        }
        if (data.GetBowRef(data.GetCommonConfig<int>("DefaultBowID")) is { } bowRow)
        {
            var bow = new BowEquipment();
            bow.Init(bowRow);
            bow.UpdateData(true);
            AddCostumeItem(bow);
        }
        m_isCoustumDataActive = true;
    }

    /// <summary>Brings one item into the preview and puts it on; nothing before the preview is filled.</summary>
    public void RefreshItem(EquipTypes type, int id, bool isChangePlayer)
    {
        if (!m_isCoustumDataActive)
            return;
        if (AccountManager.Instance.GetEquipment(type, id) is { } owned)
            ChangeEquipItem(owned, isChangePlayer);
        else
            ChangeEquipItem(type, id, isChangePlayer);
    }

    /// <summary>
    /// Fills the preview for the character screen: every character and every costume (the account's copy, or one
    /// not owned) and the bow equipped for the current country. The copies keep what the player wears.
    /// </summary>
    public void SetCostumeItem()
    {
        Clear();
        var account = AccountManager.Instance;
        var data = DataManager.Instance;
        foreach (var row in data.GetCharacterList())
            AddCostumeItem(CharacterEntry(account, row.CharacterID));
        foreach (var row in data.GetCostumeTable())
        {
            var entry = new CostumeEquipment();
            if (account.GetCostumeEquipItem(row.CostumeID) is { } owned)
                entry.Copy(owned);
            else
                entry.Init(row);
            AddCostumeItem(entry);
        }
        if (account.GetEquippedBow(account.CurrCountryID) is { } bow)
        {
            var copy = new BowEquipment();
            copy.Copy(bow);
            AddCostumeItem(copy);
        }
        m_isCoustumDataActive = true;
    }

    /// <summary>Puts on the item of that id, making a not-owned entry for it when the preview has none.</summary>
    public void ChangeEquipItem(EquipTypes type, int id, bool isChangePlayer)
    {
        var entry = GetEquipment(type, id);
        switch (type)
        {
            case EquipTypes.Costume:
                if (entry is not null and not CostumeEquipment)
                    return;
                if (entry is null)
                {
                    var costume = new CostumeEquipment();
                    costume.Init(id);
                    if (costume.ItemID != id)
                        return;
                    AddCostumeItem(entry = costume);
                }
                WearCostume((CostumeEquipment)entry, isChangePlayer);
                break;
            case EquipTypes.Bow:
                if (entry is not null and not BowEquipment)
                    return;
                if (entry is null)
                {
                    if (DataManager.Instance.GetBowRef(id) is not { } row)
                        return;
                    var bow = new BowEquipment();
                    bow.Init(row);
                    AddCostumeItem(entry = bow);
                }
                WearBow(entry, isChangePlayer);
                break;
            case EquipTypes.Character:
                if (entry is not null and not CharacterEquipment)
                    return;
                if (entry is null)
                {
                    var character = new CharacterEquipment();
                    character.Init(id);
                    if (character.ItemID != id)
                        return;
                    AddCostumeItem(entry = character);
                }
                WearCharacter(entry, isChangePlayer);
                break;
        }
    }

    /// <summary>Puts on the account's item, overwriting the preview's entry of it.</summary>
    public void ChangeEquipItem(BaseEquipment? info, bool isChangePlayer)
    {
        if (info is not (CharacterEquipment or CostumeEquipment or BowEquipment))
            return;
        var entry = GetEquipment(info.EquipType, info.ItemID);
        if (entry is null || entry.GetType() != info.GetType())
        {
            entry = info switch
            {
                CharacterEquipment => new CharacterEquipment(),
                CostumeEquipment => new CostumeEquipment(),
                _ => (BaseEquipment)new BowEquipment(),
            };
            AddCostumeItem(entry);
        }
        entry.Copy(info);
        switch (entry)
        {
            case CostumeEquipment costume:
                WearCostume(costume, isChangePlayer);
                break;
            case BowEquipment:
                WearBow(entry, isChangePlayer);
                break;
            default:
                WearCharacter(entry, isChangePlayer);
                break;
        }
    }

    private void WearCharacter(BaseEquipment entry, bool isChangePlayer)
    {
        if (GetEquippedItem(EquipTypes.Character, 0) is { } worn)
            worn.UpdateData(false);
        entry.UpdateData(true);
        if (isChangePlayer)
            ChangeCostumePlayer(entry);
    }

    // A character wears one costume: only that character's worn costume comes off.
    private void WearCostume(CostumeEquipment entry, bool isChangePlayer)
    {
        if (GetEquippedItem(EquipTypes.Costume, entry.CompatibleCharacterID) is { } worn)
            worn.UpdateData(false);
        entry.UpdateData(true);
        if (isChangePlayer)
            ChangeCostumePlayer(entry);
    }

    private void WearBow(BaseEquipment entry, bool isChangePlayer)
    {
        if (GetEquippedItem(EquipTypes.Bow, 0) is { } worn)
            worn.UpdateData(false);
        entry.UpdateData(true);
        if (isChangePlayer)
            ChangeCostumeItem(entry);
    }

    /// <summary>Takes off the costume the character (0: the worn character) wears.</summary>
    public void LiftCostumeItem(int characterID) => GetEquippedItem(EquipTypes.Costume, characterID)?.UpdateData(false);

    /// <summary>Takes off the first worn entry of the kind.</summary>
    public void LiftItem(EquipTypes type) => GetEquippedItem(type, 0)?.UpdateData(false);

    /// <summary>The worn set: the worn character and bow, and the worn costumes of the worn character.</summary>
    public Dictionary<EquipTypes, List<BaseEquipment>> GetEquiped()
    {
        var worn = new Dictionary<EquipTypes, List<BaseEquipment>>();
        foreach (var type in new[] { EquipTypes.Character, EquipTypes.Bow })
            if (m_dicCostumeItem.TryGetValue(type, out var list))
                worn[type] = list.Where(item => item.IsAttach).ToList();
        if (GetEquippedItem(EquipTypes.Character, 0) is { } character && m_dicCostumeItem.TryGetValue(EquipTypes.Costume, out var costumes))
            worn[EquipTypes.Costume] = costumes.Where(c => c.IsAttach && ((CostumeEquipment)c).CompatibleCharacterID == character.ItemID).ToList();
        return worn;
    }

    /// <summary>The worn entry of a kind; for costumes, the one the character (0: the worn character) wears.</summary>
    public BaseEquipment? GetEquippedItem(EquipTypes type, int characterID)
    {
        if (!m_dicCostumeItem.TryGetValue(type, out var list))
            return null;
        if (type != EquipTypes.Costume)
            return list.FirstOrDefault(item => item.IsAttach);
        if (!m_dicCostumeItem.ContainsKey(EquipTypes.Character))
            return null;
        if (characterID == 0)
            characterID = GetEquippedItem(EquipTypes.Character, 0)?.ItemID ?? 0;
        if (characterID <= 0)
            return null;
        return list.FirstOrDefault(item => item.IsAttach && ((CostumeEquipment)item).CompatibleCharacterID == characterID);
    }

    public BaseEquipment? GetEquipment(EquipTypes type, int id) =>
        m_dicCostumeItem.TryGetValue(type, out var list) ? list.FirstOrDefault(item => item.ItemID == id) : null;

    public void AddCostumeItem(BaseEquipment? equip)
    {
        if (equip is null)
            return;
        if (!m_dicCostumeItem.TryGetValue(equip.EquipType, out var list))
            m_dicCostumeItem[equip.EquipType] = list = new List<BaseEquipment>();
        list.Add(equip);
    }

    /// <summary>Empties the preview and destroys its archers.</summary>
    public void Clear()
    {
        foreach (var list in m_dicCostumeItem.Values)
            list.Clear();
        m_dicCostumeItem.Clear();
        m_isCoustumDataActive = false;
        ClearCostumePlayer();
    }

    private static CharacterEquipment CharacterEntry(AccountManager account, int characterID)
    {
        var entry = new CharacterEquipment();
        if (account.GetCharacterEquipItem(characterID) is { } owned)
            entry.Copy(owned);
        else
            entry.Init(characterID);
        return entry;
    }

    // A candidate shows in its default costume, worn in the preview whether or not the player owns it yet.
    private static CostumeEquipment DefaultCostumeEntry(AccountManager account, CRefCostume row)
    {
        var entry = new CostumeEquipment();
        if (account.GetEquipment(EquipTypes.Costume, row.CostumeID) is { } owned)
            entry.Copy(owned);
        else
            entry.Init(row);
        entry.UpdateData(true);
        return entry;
    }
}
