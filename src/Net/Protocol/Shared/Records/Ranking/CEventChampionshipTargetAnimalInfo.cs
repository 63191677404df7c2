namespace Vendrel.Shared;

/// <summary>A target animal of an event championship.</summary>
public class CEventChampionshipTargetAnimalInfo
{
    public int AnimalID;
    public int EventSpawnProbability;
    /// <summary>Kills of it still counted; absent: no limit.</summary>
    public int? RemainKillableCnt;
}
