/*
 * Relays a widget's input events by name: each handler passes its configured function name and a
 * bool to Send, which does nothing for an empty name and otherwise calls SendMessage on the
 * target.
 */
using Runtime.Scene;
using Runtime.Ui;

namespace Game.Ui.Widgets;

/// <summary>Turns the presses, hovers, clicks and double clicks of its widget into named messages to a target object (and, if asked, everything under it).</summary>
public sealed class UICustomButtonMessage : UiBehaviour
{
    public SceneObject? target;
    public string functionPressName = "";
    public string functionHoverName = "";
    public string functionClickName = "";
    public string functionDoubleClickName = "";
    public bool includeChildren;
    private bool mStarted;
    private bool mHighlighted;

    protected override void OnStart() => mStarted = true;

    protected override void OnEnable()
    {
        // Hover changes are ignored while disabled, so mHighlighted can be stale here; if the
        // pointer left meanwhile, this sends false and clears it.
        if (mStarted && mHighlighted)
            OnUiHover(ReferenceEquals(UiScreen.Hovered, Widget));
    }

    protected override void OnUiHover(bool over)
    {
        if (!Enabled)
            return;
        Send(functionHoverName, over);
        mHighlighted = over;
    }

    protected override void OnUiPress(bool pressed)
    {
        if (Enabled)
            Send(functionPressName, pressed);
    }

    protected override void OnUiClick()
    {
        // A click has no off state, so the flag is true each time.
        if (Enabled)
            Send(functionClickName, true);
    }

    protected override void OnUiDoubleClick()
    {
        if (Enabled)
            Send(functionDoubleClickName, true);
    }

    private void Send(string name, bool flag)
    {
        if (string.IsNullOrEmpty(name))
            return;
        // Without a target the messages go to this component's own object, and that choice is kept
        // for later sends.
        target ??= SceneObject;
        if (!includeChildren)
        {
            target.SendMessage(name, flag);
            return;
        }

        foreach (Transform transform in target.GetComponentsInChildren<Transform>(true))
            transform.SceneObject.SendMessage(name, flag);
    }
}
