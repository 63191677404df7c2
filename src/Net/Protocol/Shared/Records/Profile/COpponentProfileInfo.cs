namespace Vendrel.Shared;

/// <summary>Another player's profile.</summary>
public class COpponentProfileInfo
{
    public long PID;
    public short Level;
    public string? CountryCode;
    public string? FacebookID;
    public string? NickName;
    public int Trophy;
    /// <summary>Division in the win-point ranking.</summary>
    public byte WinPointDivisionID;
    /// <summary>Clan; absent when none.</summary>
    public COpponentProfileInfo.CClanInfo? ClanInfo;
    /// <summary>Animals killed.</summary>
    public int TotalKillAnimalCnt;
    /// <summary>Species killed.</summary>
    public short KillAnimalSpeciesCnt;
    public int BestTrophy;
    public int DuelWinCnt;
    /// <summary>Win rate.</summary>
    public float DuelWinRate;
    /// <summary>Longest winning streak.</summary>
    public int BestDuelWinningStreakCnt;
    public int ChampionshipRankingTop1Cnt;
    public int AnimalRankingTop1Cnt;
    public int AnimalRankingTop100Cnt;
    /// <summary>Best kill; absent when none.</summary>
    public COpponentProfileInfo.CBestAnimalInfo? BestAnimalInfo;

    /// <summary>The clan shown on another player's profile.</summary>
    public class CClanInfo
    {
        public string? ClanName;
        public short ClanBadgeID;
    }

    /// <summary>The best kill shown on another player's profile.</summary>
    public class CBestAnimalInfo
    {
        public int AnimalID;
        public int Score;
        /// <summary>Star rating of the score.</summary>
        public byte StarRating;
    }
}
