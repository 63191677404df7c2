namespace Vendrel.Shared;

/// <summary>A win-point ranking season.</summary>
public class CWinPointRankingSeasonInfo : CRankingSeasonInfo
{
    /// <summary>Start of the next season; absent when none is planned.</summary>
    public DateTime? NextSeasonStartTime;

    public CWinPointRankingSeasonInfo() => RankingType = ERankingType.WinPoint;
}
