namespace LocalServer;

/// <summary>Kinds of claimed one-off rewards; the numbers are stored in the database.</summary>
public enum ClaimKind
{
    PassTier = 1,
    ProPassTier = 2,
    Roadmap = 3,
    EventPopup = 4,
    Milestone = 5,
    FirstKill = 6,
    DailyOffer = 7,
    PrevSeason = 8,
    ProPass = 9,
    /// <summary>
    /// A finished ranking week told to the player: kind × 100000 + week; a campaign run's final ranking:
    /// (kind × 100000 + the run's week) × 1000 + campaign.
    /// </summary>
    SeasonResult = 10,
    /// <summary>A cash tier of a spending event: event id × 2^32 + the tier's cash.</summary>
    EventPopupTier = 11,
}
