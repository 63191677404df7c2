using Vendrel.Shared;

/// <summary>The gift box.</summary>
public sealed class PanelPopupRewardBox : UIPopupPanel
{
    /// <summary>The gift whose reward effect played last.</summary>
    public CGiftInfo? EffectGift { get; private set; }

    public static PanelPopupRewardBox Build() => ScreenBuilder.Screen<PanelPopupRewardBox>();

    /// <summary>Plays the reward fly-to effect of the gift while the box is open.</summary>
    public void StartRequireEffect(CGiftInfo? gift)
    {
        if (gift is null || !SceneObject.ActiveSelf)
            return;
        EffectGift = gift;
    }
}
