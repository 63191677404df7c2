/*
 * Draws a milestone on a quest gauge and reports presses on it to its owner. Build creates the
 * widgets and leaves the pin hidden; SetData then fills in the tier, points and callback and shows
 * it, and Clear hides it again. The look is decided in UpdateState from two inputs, the caller's
 * selected flag and the stored m_isComplete. SetData must therefore store completion before it
 * calls UpdateState, while a later change of selection needs only UpdateState.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests;

/// <summary>One milestone pin on the gauge: its points above or below, and its normal, selected or reached look.</summary>
public sealed class UIObjectEventQuestRewardItem : Behaviour
{
    public const float PinSize = 40f;

    public Label[] labelScore = [];
    public SceneObject? objTopData, objBottomData;
    public GameButton? btnPin;
    public SceneObject? objPinStateNormal, objPinStateSelected, objPinStateComplete;
    public SceneObject? objCompletedArrowIndicator, objArrowIndicator;

    private Action<UIObjectEventQuestRewardItem>? m_callback;
    private bool m_isComplete;
    private byte m_tierID;
    private float m_requiredPoint;

    public byte TierID => m_tierID;
    public float RequiredPoint => m_requiredPoint;
    public bool IsComplete => m_isComplete;
    /// <summary>
    /// Needs a Widget on the same scene object. Build guarantees one by adding this component to a
    /// Widget's object.
    /// </summary>
    public float LocalPosX => SceneObject.GetComponent<Widget>()!.Position.X;

    public static UIObjectEventQuestRewardItem Build(Transform parent, string name, float x)
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.Centre, new Vector2(x, 0), new Vector2(PinSize + 40, 150));
        var pin = root.SceneObject.AddComponent<UIObjectEventQuestRewardItem>();
        pin.btnPin = UiFactory.RoundButton(root.Transform, "Pin", GameIcons.Gift, PinSize);
        // The lambda looks up m_callback at press time, so Build can wire it before a callback
        // exists, SetData can swap it, and a press after Clear does nothing.
        pin.btnPin.OnClick = () => pin.m_callback?.Invoke(pin);
        pin.objPinStateNormal = State(pin.btnPin, "Normal", UiTheme.SurfaceRaised);
        pin.objPinStateSelected = State(pin.btnPin, "Selected", UiTheme.Accent);
        pin.objPinStateComplete = State(pin.btnPin, "Complete", UiTheme.Experience);
        pin.objTopData = Points(root.Transform, "Top", -44, out var top);
        pin.objBottomData = Points(root.Transform, "Bottom", 44, out var bottom);
        pin.labelScore = [top, bottom];
        // With PinSize 40 the bar sits 40 / 2 + 6 = 26 units from the pin's centre, on the same
        // side as the bottom points.
        pin.objArrowIndicator = UiFactory.Fill(root.Transform, "Arrow", UiTheme.Accent, 3)
            .Place(UiAnchor.Centre, new Vector2(0, PinSize / 2 + 6), new Vector2(PinSize, 5)).SceneObject;
        pin.objCompletedArrowIndicator = UiFactory.Icon(root.Transform, "CompletedArrow", GameIcons.Check, 22)
            .Place(UiAnchor.Centre, new Vector2(PinSize / 2, -PinSize / 2), new Vector2(22)).SceneObject;
        pin.objArrowIndicator.GetComponent<Widget>()!.Depth = UiTheme.ContentDepth + 2;
        pin.objCompletedArrowIndicator.GetComponent<Widget>()!.Depth = UiTheme.ContentDepth + 3;
        // m_isComplete is still false here, so the new pin starts with the normal ring and no
        // indicator.
        pin.UpdateState(false);
        root.SceneObject.SetActive(false);
        return pin;
    }

    private static SceneObject State(GameButton pin, string name, Colour colour)
    {
        Sprite ring = UiFactory.Fill(pin.Background.Transform, name, colour, PinSize / 2).Stretch(-4, -4, -4, -4);
        // One below ContentDepth, while the indicators get 2 and 3 above it, so rings and
        // indicators stay on separate layers.
        ring.Depth = UiTheme.ContentDepth - 1;
        return ring.SceneObject;
    }

    private static SceneObject Points(Transform parent, string name, float y, out Label label)
    {
        Stack pill = UiFactory.Pill(parent, name, UiTheme.SurfaceSunken, new Insets(UiTheme.SpaceS, 2));
        pill.Widget.Place(UiAnchor.Centre, new Vector2(0, y), Vector2.Zero);
        label = UiFactory.Line(pill.Transform, "Score", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        return pill.Widget.SceneObject;
    }

    public void SetData(Action<UIObjectEventQuestRewardItem> callback, byte tier_id, int required_point, bool is_upper_pos, bool is_complete)
    {
        SceneObject.SetActive(true);
        m_callback = callback;
        m_tierID = tier_id;
        m_isComplete = is_complete;
        m_requiredPoint = required_point;
        // Both pills get the number although one is shown, so choosing the side is only a matter
        // of switching them on or off.
        foreach (var label in labelScore)
            label.Text = UIUtility.GetNumberChange(required_point);
        GameObjectUtility.SafeSetActive(objTopData, is_upper_pos);
        GameObjectUtility.SafeSetActive(objBottomData, !is_upper_pos);
        UpdateState(false);
    }

    public void UpdateState(bool is_selected)
    {
        // This branch sets all five state objects, so it is a full redraw from m_isComplete: true
        // shows the complete ring, false the normal one.
        if (!is_selected)
        {
            GameObjectUtility.SafeSetActive(objPinStateSelected, false);
            GameObjectUtility.SafeSetActive(objPinStateComplete, m_isComplete);
            GameObjectUtility.SafeSetActive(objPinStateNormal, !m_isComplete);
            GameObjectUtility.SafeSetActive(objArrowIndicator, false);
            GameObjectUtility.SafeSetActive(objCompletedArrowIndicator, false);
            return;
        }
        GameObjectUtility.SafeSetActive(objPinStateNormal, false);
        // A reached pin that is selected gets the check instead of the arrow. The selected and
        // complete rings are not touched here, so they stay as the last unselected pass left them.
        if (m_isComplete)
        {
            GameObjectUtility.SafeSetActive(objCompletedArrowIndicator, true);
            GameObjectUtility.SafeSetActive(objArrowIndicator, false);
            return;
        }
        GameObjectUtility.SafeSetActive(objPinStateComplete, false);
        GameObjectUtility.SafeSetActive(objPinStateSelected, true);
        GameObjectUtility.SafeSetActive(objArrowIndicator, true);
        GameObjectUtility.SafeSetActive(objCompletedArrowIndicator, false);
    }

    /// <summary>
    /// Drops the callback so a hidden pin holds no reference to its owner. Labels and rings keep
    /// their last look, which SetData rewrites before the pin is used again.
    /// </summary>
    public void Clear()
    {
        m_callback = null;
        m_tierID = 0;
        m_isComplete = false;
        m_requiredPoint = 0;
        SceneObject.SetActive(false);
    }
}
