namespace Game.Match;

/// <summary>
/// How a solo hunt that ends without a kill tells the player why, and when it warns that the time is running out:
/// the warning comes while there is still time to shoot, and the banner names what really ended the hunt.
/// </summary>
public static class HuntEnd
{
    /// <summary>Seconds before the field's end at which the warning shows when the mode names no time-out of its own.</summary>
    public const float DefaultWarningLead = 10f;

    /// <summary>Left-over seconds at the field's end still taken as the time having run out (the clocks differ by a little).</summary>
    public const float TimeUpSlack = 1f;

    /// <summary>How long before the field's end the warning shows: the mode's time-out, or the default.</summary>
    public static float WarningLead(float timeOutDuration) => timeOutDuration > 0 ? timeOutDuration : DefaultWarningLead;

    /// <summary>Whether to warn now that the time runs out: still time left, within the lead, no kill, not warned yet.</summary>
    public static bool ShouldWarnTimeUp(float remaining, float lead, bool killed, bool warned) =>
        !killed && !warned && remaining > 0 && remaining <= lead;

    /// <summary>The banner's term: a dead animal, the animals gone, or the time up.</summary>
    public static string BannerTerm(bool animalDead, bool allEscaped, float remaining)
    {
        if (animalDead)
            return "Result_FlawlessHunt";
        if (!allEscaped && remaining <= TimeUpSlack)
            return "Result_TimeUp";
        return "Result_TargetRanAway";
    }
}
