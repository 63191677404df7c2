namespace Vendrel.Shared;

/// <summary>A record kill of an animal ranking.</summary>
public class CRankingAnimalDetailInfo
{
    public int AnimalID;
    /// <summary>Weight, in hundredths of a kilogram.</summary>
    public int Weight;
    public byte FurRank;
    /// <summary>Shot type of the kill.</summary>
    public EShotType KilledShotType;
    /// <summary>Damage of the kill.</summary>
    public int KilledDamage;
    /// <summary>Shot distance.</summary>
    public float Distance;
}
