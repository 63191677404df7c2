/*
 * Builds the nickname popup as three groups laid over each other in the window's body, of which
 * one is meant to be visible at a time. OnIn shows the free or the priced start, and ToNameChange
 * replaces it with the common step, which serves both for entering the name and for repeating it.
 * ShowStepButton then picks one of the four overlaid buttons for the current step. Build only
 * creates the controls, stores them on the screen and connects the handlers.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Account;

// The popup's template: the first step's free or priced button, then the common step with its notice, the field,
// the warning and the continue or confirm button (each with its inactive form).
public sealed partial class PanelPopupProfileChange
{
    /// <summary>
    /// Shared by the start and step buttons, which are placed at the same spot, so moving from step
    /// to step leaves the button where it was.
    /// </summary>
    private static readonly Vector2 s_buttonSize = new(300, UiTheme.ButtonHeight);

    public SceneObject? m_FreeStep;
    public SceneObject? m_PayStep;
    public SceneObject? m_CommonStep;
    public Label? m_labelNoti;
    public Label? m_labelWarning;
    public Label? m_labelChangeCost;
    public UICustomInput? m_Input;
    public GameButton? m_btnClose;
    public GameButton? m_btnChangCost;
    public GameButton? m_btnFree;
    public GameButton? m_btnContinue;
    public GameButton? m_btnConfirm;
    /// <summary>
    /// The greyed twins of Continue and Confirm. They are buttons for their looks and get no click
    /// handler.
    /// </summary>
    public GameButton? m_objNoContinue;
    public GameButton? m_objNoConfirm;

    public string NoticeText => m_labelNoti?.Text ?? "";
    public string WarningText => m_labelWarning?.Text ?? "";

    public static PanelPopupProfileChange Build()
    {
        var screen = UiFactory.Popup<PanelPopupProfileChange>();
        var window = UiFactory.Window(screen.Transform, new Vector2(760, 460), "");
        window.Title.Localized("Profile_NickName_Title");
        var body = window.Body.Transform;

        var free = UiFactory.Group(body, "FreeStep");
        screen.m_FreeStep = free.SceneObject;
        StartStep(free.Transform, "Profile_NickName_FreeNote");
        screen.m_btnFree = UiFactory.Button(free.Transform, "Free", "", ButtonStyle.Primary, s_buttonSize, GameIcons.Check).Localized("Profile_NickName_Free");
        screen.m_btnFree.Background.Place(UiAnchor.Bottom, Vector2.Zero, s_buttonSize);

        var pay = UiFactory.Group(body, "PayStep");
        screen.m_PayStep = pay.SceneObject;
        StartStep(pay.Transform, "Profile_NickName_PayNote");
        screen.m_btnChangCost = UiFactory.Button(pay.Transform, "Pay", "", ButtonStyle.Primary, s_buttonSize, GameIcons.Cash);
        screen.m_btnChangCost.Background.Place(UiAnchor.Bottom, Vector2.Zero, s_buttonSize);
        // The button's own caption serves as the price label. It gets no term because OnIn writes
        // the formatted cost into it, "0" included when the change is free.
        screen.m_labelChangeCost = screen.m_btnChangCost.CaptionLabel;

        var common = UiFactory.Group(body, "CommonStep");
        screen.m_CommonStep = common.SceneObject;
        var column = UiFactory.Column(common.Transform, "Column", UiTheme.GapGroups);
        // Leaves the bottom of the group to the step buttons, which are placed outside the column;
        // without the margin the warning line could run under them.
        column.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_labelNoti = UiFactory.Line(column.Widget.Transform, "Noti", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        screen.m_labelNoti.StretchWidth(0, 40);
        var field = UiFactory.Add<Widget>(column.Widget.Transform, "Field").StretchWidth(0, 72);
        // The 12 is only a starting value: ToNameChange replaces it with the configured maximum
        // before the player can type.
        screen.m_Input = UiFactory.Input(field.Transform, "Input", "", maxLength: 12);
        screen.m_labelWarning = UiFactory.Line(column.Widget.Transform, "Warning", "", UiTheme.LabelSize, UiTheme.Accent);
        screen.m_labelWarning.StretchWidth(0, 34);
        screen.m_btnContinue = StepButton(common.Transform, "Continue", "Profile_NickName_Continue", true);
        screen.m_objNoContinue = StepButton(common.Transform, "NoContinue", "Profile_NickName_Continue", false);
        screen.m_btnConfirm = StepButton(common.Transform, "Confirm", "Profile_NickName_Confirm", true);
        screen.m_objNoConfirm = StepButton(common.Transform, "NoConfirm", "Profile_NickName_Confirm", false);

        screen.m_btnClose = UiFactory.RoundButton(window.Frame.Transform, "Close", "close", 48);
        screen.m_btnClose.Background.Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(48));

        screen.m_btnClose.OnClick = screen.OnBackButton;
        screen.m_btnFree.OnClick = screen.OnClickFree;
        screen.m_btnChangCost.OnClick = screen.OnClickPay;
        screen.m_btnContinue.OnClick = screen.OnClickContinue;
        screen.m_btnConfirm.OnClick = screen.OnClickConfirm;
        // Writing to the field from code also raises this handler. OnTextChanged relies on that
        // when it puts folded text back, and it ignores changes during the start step.
        screen.m_Input.OnChanged = screen.OnTextChanged;
        screen.m_Input.OnRejected = screen.OnTextRejected;
        // Keeps the common step hidden until a start button leads to it. The free and priced
        // groups are left as they are, since OnIn sets both from the number of earlier changes.
        screen.m_CommonStep.SetActive(false);
        return screen;
    }

    private static void StartStep(Transform step, string term)
    {
        var note = UiFactory.Text(step, "Note", "", UiTheme.BodySize, UiTheme.TextMuted).Localized(term);
        note.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        // A long translation gets smaller instead of spilling over the start button, for which the
        // margin above keeps the space.
        note.Overflow = TextOverflow.Shrink;
    }

    /// <summary>
    /// The active flag decides whether the button can be pressed, not whether it is seen. All four
    /// start hidden, and ShowStepButton shows the one that fits the step and the typed text.
    /// </summary>
    private static GameButton StepButton(Transform parent, string name, string term, bool active)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Primary, s_buttonSize).Localized(term);
        button.Background.Place(UiAnchor.Bottom, Vector2.Zero, s_buttonSize);
        button.IsEnabled = active;
        button.SceneObject.SetActive(false);
        return button;
    }
}
