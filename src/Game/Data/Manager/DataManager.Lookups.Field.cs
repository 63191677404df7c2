using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Data.Manager;

// Animals, stages, modes and score stars.
public sealed partial class DataManager
{
    /// <summary>The stage the animal lives on; 0 for an unknown animal.</summary>
    public int GatAnimalStage(int animalID) => Refs.FindRefAnimal(animalID)?.LureStage ?? 0;

    /// <summary>
    /// The stage's animals of the rarity, in list order; a stage without a list gives the animals of that rarity of
    /// every stage. None for rarity 0.
    /// </summary>
    public List<CRefAnimal>? GetAnimalRefStageRarity(int stageID, EAnimalRarity rarity)
    {
        if (rarity == EAnimalRarity.None)
            return null;
        var result = new List<CRefAnimal>();
        if (m_dicStageAnimalInfos.TryGetValue(stageID, out var stage))
        {
            AddOfRarity(result, stage, rarity);
            return result;
        }
        foreach (var list in m_dicStageAnimalInfos.Values)
            AddOfRarity(result, list, rarity);
        return result;
    }

    private static void AddOfRarity(List<CRefAnimal> result, List<CRefAnimal> animals, EAnimalRarity rarity)
    {
        foreach (var animal in animals)
            if (animal.Rarity == (byte)rarity)
                result.Add(animal);
    }

    /// <summary>The stage's mode row of the game mode, or none.</summary>
    public void GetStageInfo(int stageID, EGameMode stageGameMode, out CRefMode? refMode)
    {
        refMode = null;
        var modes = Refs.FindRefMode(stageID);
        if (modes is null)
            return;
        foreach (var mode in modes)
        {
            if (mode is not null && mode.ModeID == (int)stageGameMode)
            {
                refMode = mode;
                return;
            }
        }
    }

    /// <summary>The star rating of a score: the row that holds it, else the last row below it, else 0.</summary>
    public int GetScroeStarCount(int scoreGroupID, int score)
    {
        if (score <= 0)
            return 0;
        var group = Refs.FindRefAnimalScoreStarRatingGroup(scoreGroupID);
        if (group is null)
            return 0;
        int below = 0;
        foreach (var row in group)
        {
            if (row is null)
                continue;
            if (row.ScoreMin <= score && score <= row.ScoreMax)
                return row.StarRating;
            if (row.ScoreMax < score)
                below = row.StarRating;
        }
        return below;
    }
}
