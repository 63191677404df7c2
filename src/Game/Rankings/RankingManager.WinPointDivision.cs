// The player's win-point division, which chest rewards read for their division bonus.
public sealed partial class RankingManager
{
    private int m_winpointMyDivisionID;

    /// <summary>The player's win-point division; 0 while the win-point league has told none.</summary>
    public int GetWinpointMyDivisionID() => m_winpointMyDivisionID;

    public void SetWinpointMyDivisionID(int divisionID) => m_winpointMyDivisionID = Math.Max(0, divisionID);
}
