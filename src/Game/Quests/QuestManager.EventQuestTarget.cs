using Game.Data.Manager;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Quests;

// Whether an animal is hunted by a running campaign's quest: the event quest marks of the animal and lure cards.
public sealed partial class QuestManager
{
    // Shared parse lists of the quest rows' columns; filled and read within one test, never held across calls.
    private readonly List<EAnimalRarity> m_listRarity = new();
    private readonly List<int> m_listAnimals = new();
    private readonly List<int> m_listStages = new();

    public bool IsEventQuestTarget(int animalID)
    {
        if (DataManager.Instance.GetAnimalRef(animalID) is not { } animal)
            return false;
        foreach (var data in m_dicQuestData.Values)
            if (IsTargetAnimal(data, animal))
                return true;
        return false;
    }

    /// <summary>The campaign runs now and one of its quests, in slot order, takes the animal.</summary>
    public bool IsTargetAnimal(EventQuestData data, CRefAnimal animal)
    {
        if (!data.IsValid(DataManager.ServerNow()))
            return false;
        var refs = CReferenceManager.Instance;
        foreach (var quest in data.dicQuests.Values)
        {
            bool accepted = quest.QuestType switch
            {
                EEventQuestType.Kill => refs.FindRefKillQuest(quest.QuestID) is { } kill
                    && !Exhausted(kill.EventClearCountLimit, quest) && Takes(kill.StageID, kill.AnimalRarity, kill.AnimalID, animal),
                EEventQuestType.Score => refs.FindRefScoreQuest(quest.QuestID) is { } score
                    && !Exhausted(score.EventClearCountLimit, quest) && Takes(score.StageID, score.AnimalRarity, score.AnimalID, animal),
                EEventQuestType.HighScore => refs.FindRefHighscoreQuest(quest.QuestID) is { } high && Takes(high.StageID, high.AnimalRarity, high.AnimalID, animal),
                EEventQuestType.Stack => refs.FindRefStackQuest(quest.QuestID) is { } stack && Takes(stack.StageID, stack.AnimalRarity, stack.AnimalID, animal),
                EEventQuestType.General => refs.FindRefGeneralQuest(quest.QuestID) is { } general && TakesGeneral(general, quest, animal),
                _ => false,
            };
            if (accepted)
                return true;
        }
        return false;
    }

    private static bool Exhausted(int limit, CEventQuestInfo quest) => limit > 0 && quest.ClearedCnt >= limit;

    // Each present, non-empty list must hold the animal's value; absent or empty lists take anything.
    public static bool IsValidAnimal(List<int>? list_animals, List<EAnimalRarity>? list_rarity, List<int>? list_stages, int animal_id, EAnimalRarity animal_rarity, int stage_id) =>
        (list_animals is not { Count: > 0 } || list_animals.Contains(animal_id))
        && (list_rarity is not { Count: > 0 } || list_rarity.Contains(animal_rarity))
        && (list_stages is not { Count: > 0 } || list_stages.Contains(stage_id));

    private bool Takes(string? stages, string? rarities, string? animals, CRefAnimal animal)
    {
        if (!Parse(rarities, animals, stages))
            return false;
        return IsValidAnimal(m_listAnimals, m_listRarity, m_listStages, animal.AnimalID, (EAnimalRarity)animal.Rarity, animal.LureStage);
    }

    private bool TakesGeneral(CRefGeneralQuest general, CEventQuestInfo quest, CRefAnimal animal)
    {
        if (!Parse(null, null, general.StageID))
            return false;
        if (m_listStages.Count > 0 && !m_listStages.Contains(animal.LureStage))
            return false;
        EAnimalRarity? wanted = general.Condition switch
        {
            29 => null,
            7 or 30 => EAnimalRarity.Common,
            8 or 31 => EAnimalRarity.Rare,
            9 or 32 => EAnimalRarity.Epic,
            10 or 33 => EAnimalRarity.Mythical,
            11 or 34 => EAnimalRarity.Legendary,
            _ => EAnimalRarity.None,
        };
        if (wanted == EAnimalRarity.None || Exhausted(general.EventClearCountLimit, quest))
            return false;
        return wanted is null || (EAnimalRarity)animal.Rarity == wanted;
    }

    // A column that is not a list of whole numbers takes nothing, rather than failing the card that asks.
    private bool Parse(string? rarities, string? animals, string? stages)
    {
        try
        {
            DataManager.GetEventQuestStaticsLists(m_listRarity, m_listAnimals, m_listStages, null, rarities, animals, stages, null);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
