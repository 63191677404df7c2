namespace Vendrel.Shared;

/// <summary>The bow of a record kill.</summary>
public class CRankingBowDetailInfo
{
    public int BowID;
    /// <summary>Bow level.</summary>
    public short BowLevel;
}
