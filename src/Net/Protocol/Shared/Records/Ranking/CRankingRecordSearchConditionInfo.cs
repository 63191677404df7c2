namespace Vendrel.Shared;

/// <summary>What a ranking search asks for.</summary>
public class CRankingRecordSearchConditionInfo
{
    /// <summary>The ranking to search.</summary>
    public ERankingType RankingType;
    /// <summary>Country filter, for country rankings.</summary>
    public string? CountryCode;
    /// <summary>Animal filter, for animal rankings.</summary>
    public int AnimalID;
    /// <summary>Campaign filter, for campaign rankings.</summary>
    public int EventQuestCampaignID;
}
