namespace Vendrel.Shared;

/// <summary>The top ranker of one animal.</summary>
public class CAnimalTopRankerInfo
{
    public long PID;
    public CPlayerRankingProfileInfo? RankingProfileInfo;
    public int AnimalID;
    /// <summary>The ranker's score on the animal.</summary>
    public int Score;
}
