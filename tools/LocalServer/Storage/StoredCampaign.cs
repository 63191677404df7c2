namespace LocalServer.Storage;

/// <summary>
/// A player's run of an event quest campaign: when its current run ends (a weekly campaign's week, a per-player
/// run's last minute, else the campaign's own end), its week number (the weekly reset counts them) and the points
/// gathered in this run.
/// </summary>
public sealed record StoredCampaign(int CampaignID, DateTime EndTime, int Week, int Points);
