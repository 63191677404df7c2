using Vendrel.Shared;

/// <summary>The popup showing what a taken gift held.</summary>
public sealed class PanelPopupRewardBoxGet : UIPopupPanel
{
    public CGiftInfo? Gift { get; private set; }

    public static PanelPopupRewardBoxGet Build() => PendingScreen.Build<PanelPopupRewardBoxGet>();

    /// <summary>Builds a slot per reward of the gift; false for no gift or no reward.</summary>
    public bool SetRewardBox(CGiftInfo? gift)
    {
        Gift = gift;
        return gift?.RewardInfos is { Count: > 0 } rewards && rewards.Any(reward => reward is not null);
    }
}
