using System.Numerics;
using Game.Core.Utilities;
using Game.Platform;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens;

/// <summary>Asks for, or changes, the player's targeted-ads consent; its close action runs whenever it closes.</summary>
public sealed class PanelPopupGdprAdReward : UIPopupPanel
{
    private Label? m_labelTitle;
    private Label? m_labelMessage;
    private Runtime.Scene.SceneObject? m_case1;
    private Runtime.Scene.SceneObject? m_case2;
    private Action? m_onOut;

    public GameButton? m_btnNotNow;
    public GameButton? m_btnAllow;
    public GameButton? m_btnRevoke;
    public GameButton? m_btnKeep;

    public string TitleText => m_labelTitle?.Text ?? "";

    public static PanelPopupGdprAdReward Build()
    {
        var screen = UiFactory.Popup<PanelPopupGdprAdReward>();
        var window = UiFactory.Window(screen.Transform, new Vector2(720, 420), "");
        screen.m_labelTitle = window.Title;
        var body = window.Body.Transform;
        screen.m_labelMessage = UiFactory.Text(body, "Message", "", UiTheme.BodySize, UiTheme.TextMuted)
            .Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_labelMessage.LineSpacing = 1.1f;

        var case1 = UiFactory.Group(body, "Case1");
        screen.m_case1 = case1.SceneObject;
        screen.m_btnNotNow = UiFactory.Button(case1.Transform, "NotNow", "", ButtonStyle.Neutral).Localized("GDPR_Button_NotNow");
        screen.m_btnAllow = UiFactory.Button(case1.Transform, "Allow", "", ButtonStyle.Primary).Localized("GDPR_Button_Allow");
        UiFactory.PlaceAtBottom(screen.m_btnNotNow, screen.m_btnAllow, true);

        var case2 = UiFactory.Group(body, "Case2");
        screen.m_case2 = case2.SceneObject;
        screen.m_btnRevoke = UiFactory.Button(case2.Transform, "Revoke", "", ButtonStyle.Danger).Localized("GDPR_Button_Revoke");
        screen.m_btnKeep = UiFactory.Button(case2.Transform, "Keep", "", ButtonStyle.Primary).Localized("GDPR_Button_Keep");
        UiFactory.PlaceAtBottom(screen.m_btnRevoke, screen.m_btnKeep, true);

        screen.m_btnNotNow.OnClick = () => screen.Answer(false);
        screen.m_btnRevoke.OnClick = () => screen.Answer(false);
        screen.m_btnAllow.OnClick = () => screen.Answer(true);
        screen.m_btnKeep.OnClick = () => screen.Answer(true);
        // The two pairs of answers share one place: the question's pair until told otherwise.
        screen.ShowCase(isAsk: true);
        return screen;
    }

    /// <summary>The question for a player without consent: not now or allow.</summary>
    public void SetChangeNotAllow(Action? onOut) => SetCase("GDPR_Adchange_Title02", "GDPR_AdChange_Body02", isAsk: true, onOut);

    /// <summary>The question for a player with consent: revoke or keep.</summary>
    public void SetChangeAllow(Action? onOut) => SetCase("GDPR_Adchange_Title01", "GDPR_AdChange_Body01", isAsk: false, onOut);

    /// <summary>The reward video's own wording with the not-now and allow buttons; it keeps the close action it had.</summary>
    public void SetGDPR()
    {
        m_labelTitle?.Localized("GDPR_Adreward_Title");
        m_labelMessage?.Localized("GDPR_Adreward_Body");
        ShowCase(isAsk: true);
    }

    public override void OnBackButton() => OutNow(false);

    // Every way of closing ends here, so the close action runs also after the back button or a close of everything.
    public override void SetActive(bool state)
    {
        bool wasShown = _activeSelf;
        base.SetActive(state);
        if (wasShown && !state)
            m_onOut?.Invoke();
    }

    private void SetCase(string title, string message, bool isAsk, Action? onOut)
    {
        m_labelTitle?.Localized(title);
        m_labelMessage?.Localized(message);
        ShowCase(isAsk);
        m_onOut = onOut;
    }

    private void ShowCase(bool isAsk)
    {
        GameObjectUtility.SafeSetActive(m_case1, isAsk);
        GameObjectUtility.SafeSetActive(m_case2, !isAsk);
    }

    private void Answer(bool allow)
    {
        AdsManager.Instance.IsTargetAd = allow;
        OutNow(false);
    }
}
