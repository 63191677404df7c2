/*
 * Builds an event tab as a button with two text lines and keeps its countdown current. Build makes
 * the widgets once; SetData then supplies the index, title, end time and click handler, and may be
 * called again to reuse the tab. OnFrame rewrites the time text until the end is reached, then
 * rests until the next SetData.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Quests.EventBoard;

/// <summary>One tab of the event board: the event's name and its countdown to the end.</summary>
public sealed class PanelPopupEventSlotTap : MonoBehaviourObject
{
    public const float Width = 280f;

    private GameButton? btnTap;
    public Label? labelTitle;
    public Label? labelTime;
    public SceneObject? objSelected;
    private int m_index;
    private DateTime m_time;
    private TimeSpan m_timeSpan;
    private bool m_isActiveTime;
    private Action<int>? m_onClick;

    public Func<DateTime> Now { get; set; } = () => UIUtility.ServerNow;

    public string TitleText => labelTitle?.Text ?? "";

    public static PanelPopupEventSlotTap Build(Transform parent, string name)
    {
        var button = UiFactory.Button(parent, name, "", ButtonStyle.Neutral, new Vector2(Width, 72));
        var tap = button.SceneObject.AddComponent<PanelPopupEventSlotTap>();
        tap.btnTap = button;
        tap.objSelected = UiFactory.SelectedMark(button.Transform).SceneObject;
        var column = UiFactory.Column(button.Transform, "Texts", 0, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        column.MainAlignment = StackAlignment.Centre;
        tap.labelTitle = UiFactory.Line(column.Widget.Transform, "Title", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        tap.labelTitle.Depth = UiTheme.ContentDepth + 2;
        tap.labelTime = UiFactory.Line(column.Widget.Transform, "Time", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        tap.labelTime.Depth = UiTheme.ContentDepth + 2;
        // Handler and index are read at click time, so a later SetData needs no rewiring and a
        // click before the first one does nothing.
        button.OnClick = () => tap.m_onClick?.Invoke(tap.m_index);
        return tap;
    }

    public void SetData(int index, string title, DateTime time, Action<int> onClick)
    {
        m_index = index;
        m_time = time;
        m_onClick = onClick;
        GameObjectUtility.SafeText(labelTitle, title);
        // Must come before UpdateTime, which clears the flag again when the end has already
        // passed.
        m_isActiveTime = true;
        UpdateTime();
    }

    public void SetSelected(bool isSelected) => GameObjectUtility.SafeSetActive(objSelected, isSelected);

    protected override void OnFrame()
    {
        if (m_isActiveTime)
            UpdateTime();
    }

    private void UpdateTime()
    {
        // With an end at 12:00:00, a clock of 11:59:30 gives 30 seconds to show; at 12:00:00 the
        // span is zero, so the zero text is written once and the updates stop.
        m_timeSpan = m_time - Now();
        if (m_timeSpan > TimeSpan.Zero)
            GameObjectUtility.SafeText(labelTime, UIUtility.GetTimeString(m_timeSpan, false));
        else
        {
            m_isActiveTime = false;
            GameObjectUtility.SafeText(labelTime, UIUtility.GetTimeString(0, false));
        }
    }
}
