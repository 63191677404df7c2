namespace Vendrel.Shared;

/// <summary>One player's result of a duel.</summary>
public class CDuelFieldResultInfo
{
    public long PID;
    public bool IsLeft;
    public bool IsGiveUp;
    /// <summary>Win, lose or draw.</summary>
    public EFieldResultType FieldResultType;
    public int Score;
    /// <summary>Trophies after the match.</summary>
    public int Trophy;
    /// <summary>Trophies won or lost.</summary>
    public int RewardTrophy;
    /// <summary>Today's win coin reward.</summary>
    public CDailyFieldCoinRewardInfo? DailyDuelWinCoinRewardInfo;
}
