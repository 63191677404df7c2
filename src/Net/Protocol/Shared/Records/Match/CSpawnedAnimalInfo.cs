namespace Vendrel.Shared;

/// <summary>An animal spawned in the field.</summary>
public class CSpawnedAnimalInfo
{
    /// <summary>The animal's id within the field, named in kill reports.</summary>
    public short SpawnID;
    /// <summary>The animal's reference id.</summary>
    public int AnimalID;
    /// <summary>Hit points.</summary>
    public int HP;
    /// <summary>Weight rank.</summary>
    public byte WeightRank;
    /// <summary>Weight, in hundredths of a kilogram.</summary>
    public int Weight;
    /// <summary>Fur rank.</summary>
    public byte FurRank;
    /// <summary>Counts for the event championship.</summary>
    public bool IsEventChampionshipAnimal;
}
