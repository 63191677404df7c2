namespace VARN.ReferenceTable;

/// <summary>Score bands of one animal group, in file order.</summary>
public sealed class CRefAnimalScoreStarRatingGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int StarRating { get; private set; }
    public int ScoreMin { get; private set; }
    public int ScoreMax { get; private set; }
}
