namespace LocalServer.Storage;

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
    /// <summary>The day's daily offer was sent (key: the UTC day); a claim without it must reset first.</summary>
    DailyOfferSent = 3501,
    /// <summary>The day's curation set was sent (key: the UTC day); a free reset before the next day is refused.</summary>
    CurationSent = 3502,
    /// <summary>A cash reset of the curation: day × 100 + the reset's number that day.</summary>
    CurationCashReset = 3503,
    /// <summary>A curation slot bought: day × 1000 + the set's number that day × 10 + slot.</summary>
    CurationBought = 3504,
    /// <summary>An individual offer begun: offer id × 1000000 + the UTC day it began.</summary>
    IndividualOfferStart = 3505,
}
