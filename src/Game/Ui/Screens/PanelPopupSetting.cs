using Vendrel.Shared;

/// <summary>The settings popup: account links and the push level.</summary>
public sealed class PanelPopupSetting : UIPopupPanel
{
    public EPushConfigLevel PushLevel { get; private set; }
    public bool IsGooglePlayLinked { get; private set; }
    public bool IsFacebookLinked { get; private set; }

    public static PanelPopupSetting Build() => PendingScreen.Build<PanelPopupSetting>();

    /// <summary>Shows the link or unlink buttons from the services' link states.</summary>
    public void SetSocialButton()
    {
        IsGooglePlayLinked = GooglePlayGameManager.Instance.IsInterlock;
        IsFacebookLinked = FacebookManager.Instance.IsInterlock;
    }

    public void SetPushSetting(EPushConfigLevel push) => PushLevel = push;
}
