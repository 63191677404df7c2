namespace LocalServer.Storage;

/// <summary>
/// A player's record of one animal: its best score with the kill that made it (bow, shot, damage, distance, the
/// animal's weight rank, weight in 1/100 kg and fur rank) and how often it was killed.
/// </summary>
public sealed record StoredHunt(int AnimalID, int BestScore, int KillCount, int BowID, byte ShotType, int Damage, float Distance,
    byte WeightRank, int Weight, byte FurRank);
