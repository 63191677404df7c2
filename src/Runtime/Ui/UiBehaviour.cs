using System.Numerics;

namespace Runtime.Ui;

/// <summary>
/// A behaviour that hears the touches of the widget on its own object: presses, clicks, drags, hover and the wheel.
/// Having one makes the widget touchable. Drags and wheel turns that a widget's handlers do not take go on to the
/// nearest widget above that takes them (so the rows of a scroll view scroll it).
/// </summary>
public abstract class UiBehaviour : Scene.Behaviour
{
    /// <summary>The widget on the same object, or null.</summary>
    public Widget? Widget => SceneObject.GetComponent<Widget>();

    /// <summary>Whether drags that start on this widget come here rather than to a widget above.</summary>
    protected internal virtual bool TakesDrag => false;

    /// <summary>Whether wheel turns over this widget come here rather than to a widget above.</summary>
    protected internal virtual bool TakesScroll => false;

    protected internal virtual void OnUiPress(bool pressed)
    {
    }

    protected internal virtual void OnUiClick()
    {
    }

    protected internal virtual void OnUiDoubleClick()
    {
    }

    protected internal virtual void OnUiHover(bool over)
    {
    }

    protected internal virtual void OnUiDragStart()
    {
    }

    /// <summary>The pointer moved by <paramref name="delta"/> virtual units while dragging.</summary>
    protected internal virtual void OnUiDrag(Vector2 delta)
    {
    }

    protected internal virtual void OnUiDragEnd()
    {
    }

    /// <summary>A drag from elsewhere moved over (true) or off (false) this widget.</summary>
    protected internal virtual void OnUiDragOver(bool over)
    {
    }

    /// <summary>Wheel notches; positive away from the user.</summary>
    protected internal virtual void OnUiScroll(float notches)
    {
    }

    internal override void OnLive() => UiSystem.Current.HandlersChanged();

    internal override void OnUnlive() => UiSystem.Current.HandlersChanged();
}
