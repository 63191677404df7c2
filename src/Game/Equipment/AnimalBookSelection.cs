using Game.Data.Manager;

namespace Game.Equipment;

/// <summary>
/// Which stage and animal the animal book opens on. A stage of 0 or less is the player's current stage (the first
/// stage before any is played), so the book never opens on a stage without animals; an animal without a stage
/// brings its own lure stage; no animal means the equipped lure when it belongs to the stage, else the first.
/// </summary>
public static class AnimalBookSelection
{
    /// <summary>The stage and animal asked for: the animal position is -1 when the default is to be picked.</summary>
    public readonly record struct Choice(int StageID, int AnimalID, int AnimalIndex);

    private static DataManager Data => DataManager.Instance;

    /// <summary>What the opener asked for, before the book is shown.</summary>
    public static Choice Ask(int stageID, int animalID)
    {
        if (animalID <= 0)
            return new Choice(stageID, 0, -1);
        if (stageID <= 0)
            stageID = Data.GatAnimalStage(animalID);
        return new Choice(stageID, animalID, Data.GetStageAnimalIndex(stageID, animalID));
    }

    /// <summary>The stage shown: the asked one when above 0, else the current stage, else the first of the list.</summary>
    public static int Stage(int askedStageID, int currentStageID)
    {
        if (askedStageID > 0)
            return askedStageID;
        return currentStageID > 0 ? currentStageID : Data.GetStageRefIndex(0)?.StageID ?? 0;
    }

    /// <summary>The animal position shown: the asked one when set, else the equipped lure's in its stage, else the first.</summary>
    public static int AnimalIndex(int stageID, int askedIndex, int equippedAnimalID)
    {
        if (askedIndex >= 0)
            return askedIndex;
        if (equippedAnimalID > 0 && Data.GatAnimalStage(equippedAnimalID) == stageID)
            return Math.Max(0, Data.GetStageAnimalIndex(stageID, equippedAnimalID));
        return 0;
    }
}
