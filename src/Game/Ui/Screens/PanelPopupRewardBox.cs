using Vendrel.Shared;

/// <summary>The gift box.</summary>
public sealed class PanelPopupRewardBox : UIPopupPanel
{
    /// <summary>The gift whose reward effect played last.</summary>
    public CGiftInfo? EffectGift { get; private set; }

    public static PanelPopupRewardBox Build() => PendingScreen.Build<PanelPopupRewardBox>();

    /// <summary>How often the list of gifts was rebuilt.</summary>
    public int ListRebuilds { get; private set; }

    /// <summary>Rebuilds the list of gifts from the account; the rows come with the gift box.</summary>
    public void RefreshRewardList() => ListRebuilds++;

    /// <summary>Plays the reward fly-to effect of the gift while the box is open.</summary>
    public void StartRequireEffect(CGiftInfo? gift)
    {
        if (gift is null || !SceneObject.ActiveSelf)
            return;
        EffectGift = gift;
    }
}
