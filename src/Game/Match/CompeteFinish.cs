using Vendrel.Shared;

namespace Game.Match;

/// <summary>
/// What the compete finish banner says: the player gave up, the field clock ran out, or the server ended the field
/// while time was left (every hunter has hunted its rounds).
/// </summary>
public static class CompeteFinish
{
    public const string TimeUpTerm = "Squad_Finish";
    public const string AllHuntedTerm = "Squad_FinishAllHunted";
    public const string GaveUpTerm = "Squad_FinishGaveUp";

    /// <summary>The banner's term, from whether the clock timed out, the seconds left and the field's result.</summary>
    public static string BannerTerm(bool isTimeOut, float remaining, CCompeteFieldResultInfo? result)
    {
        if (result is { IsGiveUp: true })
            return GaveUpTerm;
        if (isTimeOut || remaining <= HuntEnd.TimeUpSlack)
            return TimeUpTerm;
        return AllHuntedTerm;
    }
}
