namespace Vendrel.Shared;

/// <summary>The own player's result of a compete match with every player's place.</summary>
public class CCompeteFieldResultInfo
{
    public long PID;
    public bool IsLeft;
    public bool IsGiveUp;
    /// <summary>Final score.</summary>
    public int Score;
    /// <summary>Trophies after the match.</summary>
    public int Trophy;
    /// <summary>Trophies won or lost.</summary>
    public int RewardTrophy;
    /// <summary>Final place, 1 to 4.</summary>
    public byte Rank;
    /// <summary>Trophy league after the match.</summary>
    public int TrophyLeagueID;
    /// <summary>Coins rewarded today so far.</summary>
    public int DailyRewardedCoin;
    /// <summary>Coins rewarded by this match.</summary>
    public int RewardCoin;
    /// <summary>The chest won and the slot it went to; absent when none.</summary>
    public CCompeteFieldResultInfo.CCompeteChestInfo? CompeteChestInfo;
    /// <summary>Hunting pass tokens won.</summary>
    public byte RewardHuntingToken;
    /// <summary>Every player's place and score.</summary>
    public List<CCompeteFieldResultInfo.CPlayerRankInfo>? PlayerRankInfos;

    /// <summary>The chest won by a compete match and the slot it went to.</summary>
    public class CCompeteChestInfo
    {
        /// <summary>Chest reference id.</summary>
        public int ChestID;
        /// <summary>Chest slot.</summary>
        public byte Slot;
    }

    /// <summary>One player's place and score in a compete match.</summary>
    public class CPlayerRankInfo
    {
        public long PID;
        /// <summary>Place.</summary>
        public byte Rank;
        public int Score;
    }
}
