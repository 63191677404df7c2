/*
 * Filters the owned items in m_MyTotalEquipItem kind by kind, with country and game mode read from
 * RoundManager and the character from GetEquippedCharacterID. GetEquiped then hands the map to
 * ApplyTutorialLoadout, which may swap character and costume for items built on the spot. The
 * lists are new on each call, but apart from that swap they hold the account's own item objects,
 * so changing one changes what the player owns. A kind may have no key at all, which callers must
 * allow for.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Match;
using Game.Server.Items;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Server.Account;

/// <summary>The loadout: what the player has equipped for the lobby or a match, and the tutorial's stand-in.</summary>
public sealed partial class AccountManager
{
    public const string TutorialCharacterConfigKey = "TutorialCharacterID";

    /// <summary>A new map of new lists holding the owned equipped items of each kind.</summary>
    public Dictionary<EquipTypes, List<BaseEquipment>> GetEquiped(CommonDefine.EquipUseType useType)
    {
        var loadout = new Dictionary<EquipTypes, List<BaseEquipment>>();
        if (m_MyTotalEquipItem.Count == 0)
            return loadout;

        var round = RoundManager.Instance;
        int characterID = GetEquippedCharacterID();
        foreach (var (type, items) in m_MyTotalEquipItem)
        {
            switch (type)
            {
                case EquipTypes.Bow:
                    // A match, or a round without a current country, yields no bow key; a country
                    // without an attached bow still gets an empty list.
                    if (useType == CommonDefine.EquipUseType.Ingame || round.m_CurrCountryID <= 0)
                        break;
                    int country = round.m_CurrCountryID;
                    loadout[type] = items.Where(item => item.IsAttach && item is BowEquipment bow && bow.CountryID == country).ToList();
                    break;
                case EquipTypes.ConsumItem:
                    var mode = round.m_CurrGameMode;
                    // Being attached is not enough: an entry with Amount 0, or one the current
                    // mode does not allow, is left out.
                    loadout[type] = items.Where(item => item.IsAttach && item.Amount > 0
                        && item is ConsumEquipment consumable && consumable.IsUsableGameMode(mode)).ToList();
                    break;
                case EquipTypes.Costume:
                    if (characterID <= 0)
                        break;
                    // With character 3 equipped, an attached costume made for character 5 is
                    // dropped here.
                    loadout[type] = items.Where(item => item.IsAttach && item is CostumeEquipment costume
                        && costume.CompatibleCharacterID == characterID).ToList();
                    break;
                default:
                    loadout[type] = items.Where(item => item.IsAttach).ToList();
                    break;
            }
        }

        ApplyTutorialLoadout(loadout);
        return loadout;
    }

    /// <summary>Until the terms are done, everybody plays the tutorial character in its default costume.</summary>
    private void ApplyTutorialLoadout(Dictionary<EquipTypes, List<BaseEquipment>> loadout)
    {
        // The Terms step itself still gets the swap. An empty character list passes too, since
        // only the key is tested.
        if (m_TutorialStep > CommonDefine.ClientTutorialStep.Terms || !loadout.ContainsKey(EquipTypes.Character))
            return;
        var data = DataManager.Instance;
        int tutorialCharacter = data.GetCommonConfig<int>(TutorialCharacterConfigKey);
        // Tested before anything is removed, so an unknown configured id leaves the owned loadout
        // intact.
        if (data.GetCharacterRef(tutorialCharacter) is null)
            return;

        loadout.Remove(EquipTypes.Character);
        // This costume was picked for the owned character, so it goes even when no default costume
        // replaces it.
        loadout.Remove(EquipTypes.Costume);
        var costume = data.GetCostumeDefaultRef(tutorialCharacter);
        var characters = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(characters, EquipTypes.Character, new CCharacterInfo
        {
            CharID = tutorialCharacter,
            IsAttached = true,
            AttachedCostumeID = costume?.CostumeID ?? 0,
        });
        loadout[EquipTypes.Character] = characters;
        if (costume is null)
            return;
        var costumes = new List<BaseEquipment>();
        BaseEquipment.CreateEquipItem(costumes, EquipTypes.Costume, new CCostumeInfo { CostumeID = costume.CostumeID, IsAttached = true });
        loadout[EquipTypes.Costume] = costumes;
    }
}
