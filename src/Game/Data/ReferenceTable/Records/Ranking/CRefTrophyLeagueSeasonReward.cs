namespace VARN.ReferenceTable;

/// <summary>The three season-end rewards of each league, shown on the league's road-map slot.</summary>
public sealed class CRefTrophyLeagueSeasonReward : IReferenceTable
{
    public int LeagueID { get; private set; }
    public byte ItemType_1 { get; private set; }
    public int ItemID_1 { get; private set; }
    public int ItemAmount_1 { get; private set; }
    public byte ItemType_2 { get; private set; }
    public int ItemID_2 { get; private set; }
    public int ItemAmount_2 { get; private set; }
    public byte ItemType_3 { get; private set; }
    public int ItemID_3 { get; private set; }
    public int ItemAmount_3 { get; private set; }
}
