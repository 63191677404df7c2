/*
 * Answers by id, by position or by size from the ordered lists that DataManager keeps. An id
 * lookup goes through IndexOf to a position and through At to the row; animals, bows and costumes
 * first pick their list from a dictionary by stage, country or character. The lists are only read
 * here, and a position holds only until they are rebuilt.
 */
using Game.Core;
using Game.Rankings;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Records, positions and sizes from the sorted views; a missing row answers none, -1 or 0.
public sealed partial class DataManager
{
    /// <summary>
    /// IndexOf gives -1 for an unknown id and At turns that into null, so the two chain without a
    /// check between them.
    /// </summary>
    public CRefCountry? GetCountryRef(int id) => At(m_listCountry, IndexOf(m_listCountry, id, static r => r.CountryID));

    public CRefStage? GetStageRef(int stageID) => At(m_listStage, IndexOf(m_listStage, stageID, static r => r.StageID));

    public CRefCharacter? GetCharacterRef(int id) => At(m_listCharacters, IndexOf(m_listCharacters, id, static r => r.CharacterID));

    /// <summary>
    /// The byte id widens to int, so tiers use the same search as the other lists.
    /// </summary>
    public CRefHuntingPass? GetHuntingPassRef(byte id) => At(m_listHuntingPass, IndexOf(m_listHuntingPass, id, static r => r.ID));

    public CRefGameItem? GetConsumItemRef(int id) => At(m_listConsumItems, IndexOf(m_listConsumItems, id, static r => r.ID));

    /// <summary>The first consumable item, in display order, with the effect.</summary>
    public CRefGameItem? GetConsumItemRef(EConsumableItemEffectType type) =>
        At(m_listConsumItems, IndexOf(m_listConsumItems, (int)type, static r => r.EffectType));

    /// <summary>
    /// The position returned is the one GetCountryIndex takes; an unknown id gives -1.
    /// </summary>
    public int GetCountryIndexNumber(int id) => IndexOf(m_listCountry, id, static r => r.CountryID);

    public int GetStageIndex(int stageID) => IndexOf(m_listStage, stageID, static r => r.StageID);

    public int GetCharacterListIndex(int id) => IndexOf(m_listCharacters, id, static r => r.CharacterID);

    /// <summary>The animal's position in its stage's list; 0 when the stage has no list.</summary>
    public int GetStageAnimalIndex(int stageID, int animalID) =>
        m_dicStageAnimalInfos.TryGetValue(stageID, out var list) ? IndexOf(list, animalID, static r => r.AnimalID) : 0;

    /// <summary>The bow's position in its country's list; 0 when the country has no list.</summary>
    public int GetBowIndexNumber(int countryID, int bowID) =>
        m_dicBowInfos.TryGetValue(countryID, out var list) ? IndexOf(list, bowID, static r => r.BowID) : 0;

    /// <summary>
    /// A character without a list gives -1, the same as a costume missing from its list, unlike the
    /// animal and bow positions above.
    /// </summary>
    public int GetCostumeIndex(int characterID, int costumeID) =>
        m_dicCostumes.TryGetValue(characterID, out var list) ? IndexOf(list, costumeID, static r => r.CostumeID) : -1;

    /// <summary>
    /// Takes a position and returns the row, the reverse of GetCountryIndexNumber.
    /// </summary>
    public CRefCountry? GetCountryIndex(int index) => At(m_listCountry, index);

    public CRefStage? GetStageRefIndex(int index) => At(m_listStage, index);

    public CRefHuntingPass? GetHuntingPassRefIndex(int index) => At(m_listHuntingPass, index);

    public CRefCharacter? GetCharacterIndex(int index) => At(m_listCharacters, index);

    public CRefBow? GetBowRefIndex(int countryID, int index) =>
        m_dicBowInfos.TryGetValue(countryID, out var list) ? At(list, index) : null;

    /// <summary>The stage's animal at the position, clamped to the first and last animal; none without a list.</summary>
    public CRefAnimal? GetAnimalRefStageIndex(int stageID, int index)
    {
        // An empty list must leave here: Math.Clamp throws when its upper bound, Count - 1 = -1,
        // is below 0.
        if (!m_dicStageAnimalInfos.TryGetValue(stageID, out var list) || list.Count == 0)
            return null;
        // With three animals, index -1 gives the first and index 7 gives the one at position 2.
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>
    /// 0 covers both a character without a list and a position outside it.
    /// </summary>
    public int GetCostumeIndexToID(int characterID, int index) =>
        m_dicCostumes.TryGetValue(characterID, out var list) ? At(list, index)?.CostumeID ?? 0 : 0;

    public int GetStageAnimalCount(int stageID) => m_dicStageAnimalInfos.TryGetValue(stageID, out var list) ? list.Count : 0;

    /// <summary>The stage's animal list itself, shared; none without one.</summary>
    public IReadOnlyList<CRefAnimal>? GetStageAnimals(int stageID) =>
        m_dicStageAnimalInfos.TryGetValue(stageID, out var list) ? list : null;

    public int GetBowCount(int countryID) => m_dicBowInfos.TryGetValue(countryID, out var list) ? list.Count : 0;

    public int GetCostumeCount(int characterID) => m_dicCostumes.TryGetValue(characterID, out var list) ? list.Count : 0;

    public int GetCharacterCount() => m_listCharacters.Count;

    /// <summary>
    /// Hands out the live list, not a copy, so a caller that keeps it sees later refills.
    /// </summary>
    public IReadOnlyList<CRefCharacter> GetCharacterList() => m_listCharacters;

    public int GetHuntingPassCount() => m_listHuntingPass.Count;

    public IReadOnlyList<CRefHuntingPass> GetHuntingPassRefList() => m_listHuntingPass;

    public IReadOnlyList<RoadMapData> GetRoadMapList() => m_listRoadMapData;

    public List<CRefGameItem> GetConsumBoosterItemList() => ConsumItemsOfType(CommonDefine.ConsumeItemType.Booster);

    public List<CRefGameItem> GetConsumeInGameItemList() => ConsumItemsOfType(CommonDefine.ConsumeItemType.InGame);

    /// <summary>
    /// Builds a new list on each call, so callers may change it, but the rows in it are shared.
    /// </summary>
    private List<CRefGameItem> ConsumItemsOfType(CommonDefine.ConsumeItemType type)
    {
        var result = new List<CRefGameItem>();
        foreach (var item in m_listConsumItems)
            if (item.Type == (int)type)
                result.Add(item);
        return result;
    }

    /// <summary>
    /// Walks from the front, so the first row wins when several share the key, and the list need
    /// not be sorted by that column.
    /// </summary>
    private static int IndexOf<T>(List<T> list, int key, Func<T, int> column)
    {
        for (int i = 0; i < list.Count; i++)
            if (column(list[i]) == key)
                return i;
        return -1;
    }

    /// <summary>
    /// The cast folds both range tests into one: -1 becomes 4294967295, which is never below a
    /// list's count.
    /// </summary>
    private static T? At<T>(List<T> list, int index) where T : class =>
        (uint)index < (uint)list.Count ? list[index] : null;
}
