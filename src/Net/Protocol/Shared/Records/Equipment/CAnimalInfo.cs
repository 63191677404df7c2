namespace Vendrel.Shared;

/// <summary>An owned animal lure with its level, cards and best hunting record.</summary>
public class CAnimalInfo
{
    /// <summary>The animal reference id, which is also the lure.</summary>
    public int AnimalID;
    /// <summary>Lure level.</summary>
    public short LureLevel;
    /// <summary>Animal cards held.</summary>
    public int CardAmount;
    /// <summary>Stage where the animal lives.</summary>
    public int StageID;
    /// <summary>The chosen lure.</summary>
    public bool IsAttached;
    /// <summary>The player's best score on this animal; 0 when never hunted.</summary>
    public int BestScore;
    /// <summary>Animals of this kind killed.</summary>
    public int KillCnt;
    /// <summary>Bow of the best kill.</summary>
    public int BowID;
    /// <summary>Shot type of the best kill.</summary>
    public EShotType KilledShotType;
    /// <summary>Damage of the best kill.</summary>
    public int KilledDamage;
    /// <summary>Shot distance of the best kill.</summary>
    public float Distance;
    /// <summary>Weight rank of the best kill.</summary>
    public byte WeightRank;
    /// <summary>Weight of the best kill, in hundredths of a kilogram.</summary>
    public int Weight;
    /// <summary>Fur rank of the best kill.</summary>
    public byte FurRank;
}
