namespace LocalServer.Storage;

/// <summary>One quest of a player's campaign run: its progress toward the goal, times cleared and points earned.</summary>
public sealed record StoredEventQuest(int CampaignID, byte Slot, int QuestID, byte QuestType, int Progress, int ClearedCnt, int Points);
