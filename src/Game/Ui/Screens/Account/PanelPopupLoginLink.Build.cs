/*
 * Builds the widget tree of the account-link popup and keeps the controls that change later in
 * fields on the screen. Build creates the window, the two slots, the notices and the two bands,
 * and connects the handlers last, once the controls they belong to exist. What is visible is
 * settled later: OnIn fills the slots and picks the notice, and ShowConfirmStep swaps the bands
 * through the two lists that Build fills.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

// The popup's template: the two accounts side by side with the notice under them, then either the two choices or
// the confirm step (the word to type, the field and the switch button).
public sealed partial class PanelPopupLoginLink
{
    /// <summary>
    /// Two cards of 470 and the arrow of 40 take 980 of the window's 1040, so the gaps and the
    /// window's margins have to share the remaining 60. A wider card needs a wider window.
    /// </summary>
    private static readonly Vector2 s_cardSize = new(470, 318);

    /// <summary>
    /// ShowConfirmStep gives these two lists opposite states, so an object belongs in one of them
    /// at most. IsConfirmStepShown judges the step by the first entry here, which therefore has to
    /// be the confirm band itself.
    /// </summary>
    private readonly List<SceneObject> m_listEnableObjectWhenSelectOtherPlayer = new();
    private readonly List<SceneObject> m_listDisableObjectWhenSelectOtherPlayer = new();

    public LoginLinkSlot? m_ownerPlayerInfo;
    public LoginLinkSlot? m_otherPlayerInfo;
    public GameButton? m_btnClose;
    public GameButton? m_btnOwnerPlayerSelect;
    public GameButton? m_btnOtherPlayerSelect;
    public GameButton? m_btnEnableChangeOtherPlayer;
    public GameButton? m_btnDisableChangeOtherPlayer;
    public UICustomInput? m_otherPlayerChangeConfirmInput;
    public Label? m_otherPlayerChangeConfirmLabel;
    public SceneObject? m_objNotiGuestLogin;
    public SceneObject? m_objNotiOtherPlatfomLogin;

    /// <summary>The confirm step shows (the other account was chosen).</summary>
    public bool IsConfirmStepShown => m_listEnableObjectWhenSelectOtherPlayer.Count > 0 && m_listEnableObjectWhenSelectOtherPlayer[0].ActiveSelf;

    public static PanelPopupLoginLink Build()
    {
        var screen = UiFactory.Popup<PanelPopupLoginLink>();
        var window = UiFactory.Window(screen.Transform, new Vector2(1040, 660), "");
        window.Title.Localized("LoginLink_Title");
        var body = window.Body.Transform;
        var column = UiFactory.Column(body, "Column", UiTheme.GapItems);

        var cards = UiFactory.Add<Widget>(column.Widget.Transform, "Cards").StretchWidth(0, s_cardSize.Y);
        var row = UiFactory.Flow(cards, StackAxis.Horizontal, UiTheme.SpaceL);
        row.MainAlignment = StackAlignment.Centre;
        screen.m_ownerPlayerInfo = LoginLinkSlot.Build(cards.Transform, "Owner", "LoginLink_ThisAccount", s_cardSize);
        var arrow = UiFactory.Icon(cards.Transform, "Arrow", "arrow", 40);
        arrow.Depth = UiTheme.ContentDepth;
        screen.m_otherPlayerInfo = LoginLinkSlot.Build(cards.Transform, "Other", "LoginLink_OtherAccount", s_cardSize);

        // Both notices are built, and OnIn shows one of them: the guest notice when this account
        // has no linked platform, the other when it has one.
        screen.m_objNotiGuestLogin = Notice(column.Widget.Transform, "NotiGuest", "LoginLink_NotiGuest");
        screen.m_objNotiOtherPlatfomLogin = Notice(column.Widget.Transform, "NotiOtherPlatform", "LoginLink_NotiOtherPlatform");

        // The two choices, in place of the confirm step until the other account is chosen.
        var choices = Band(column.Widget.Transform, "Choices");
        screen.m_btnOwnerPlayerSelect = UiFactory.Button(choices, "Keep", "", ButtonStyle.Primary, new Vector2(360, UiTheme.ButtonHeight)).Localized("LoginLink_Keep");
        screen.m_btnOtherPlayerSelect = UiFactory.Button(choices, "ChooseOther", "", ButtonStyle.Secondary, new Vector2(360, UiTheme.ButtonHeight)).Localized("LoginLink_ChooseOther");
        screen.m_listDisableObjectWhenSelectOtherPlayer.Add(choices.SceneObject);

        var confirm = Band(column.Widget.Transform, "Confirm");
        screen.m_otherPlayerChangeConfirmLabel = UiFactory.Line(confirm, "Hint", "", UiTheme.LabelSize, UiTheme.TextMuted);
        screen.m_otherPlayerChangeConfirmLabel.Depth = UiTheme.ContentDepth;
        // The switch unlocks only on the whole confirm word, so the limit of 24 characters on the
        // input must not be shorter than the longest translation of that word.
        var field = UiFactory.Add<Widget>(confirm, "Field").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(260, UiTheme.ButtonHeight - 8));
        screen.m_otherPlayerChangeConfirmInput = UiFactory.Input(field.Transform, "Input", "", maxLength: 24);
        screen.m_btnEnableChangeOtherPlayer = UiFactory.Button(confirm, "Switch", "", ButtonStyle.Danger, new Vector2(260, UiTheme.ButtonHeight)).Localized("LoginLink_Switch");
        // The greyed twin of the switch button, with the same caption and size. SetSwitchEnabled
        // shows one of the two at a time, so the button seems to change state in place; this one
        // gets no click handler.
        screen.m_btnDisableChangeOtherPlayer = UiFactory.Button(confirm, "SwitchOff", "", ButtonStyle.Danger, new Vector2(260, UiTheme.ButtonHeight)).Localized("LoginLink_Switch");
        screen.m_btnDisableChangeOtherPlayer.IsEnabled = false;
        screen.m_listEnableObjectWhenSelectOtherPlayer.Add(confirm.SceneObject);

        screen.m_btnClose = UiFactory.RoundButton(window.Frame.Transform, "Close", "close", 48);
        screen.m_btnClose.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(48));

        // Closing counts as keeping this account: both buttons run OnClickKeep, which signs the
        // checked platform out before the popup goes.
        screen.m_btnClose.OnClick = screen.OnClickKeep;
        screen.m_btnOwnerPlayerSelect.OnClick = screen.OnClickKeep;
        screen.m_btnOtherPlayerSelect.OnClick = screen.OnClickOther;
        screen.m_btnEnableChangeOtherPlayer.OnClick = screen.OnClickSwitch;
        screen.m_otherPlayerChangeConfirmInput.OnChanged = screen.OnConfirmTextChanged;
        return screen;
    }

    /// <summary>
    /// Returns the scene object of the whole strip rather than the label, so that one SetActive
    /// call hides the icon and the text together.
    /// </summary>
    private static SceneObject Notice(Transform column, string name, string term)
    {
        var band = UiFactory.Add<Widget>(column, name).StretchWidth(0, 40);
        var row = UiFactory.Flow(band, StackAxis.Horizontal, UiTheme.GapItems);
        row.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(band.Transform, "Icon", "warning", 28).Depth = UiTheme.ContentDepth;
        var text = UiFactory.Line(band.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent).Localized(term);
        text.Depth = UiTheme.ContentDepth;
        return band.SceneObject;
    }

    /// <summary>
    /// Returns the transform because the callers add buttons under it; they reach the object to
    /// switch through its SceneObject. Both bands get the same height, so one can stand in for the
    /// other.
    /// </summary>
    private static Transform Band(Transform column, string name)
    {
        var band = UiFactory.Add<Widget>(column, name).StretchWidth(0, UiTheme.ButtonHeight + UiTheme.SpaceS);
        var row = UiFactory.Flow(band, StackAxis.Horizontal, UiTheme.GapGroups);
        row.MainAlignment = StackAlignment.Centre;
        return band.Transform;
    }
}
