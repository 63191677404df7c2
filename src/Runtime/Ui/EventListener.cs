using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>
/// Touch callbacks of one object, one callback per kind (setting one replaces the last). The object needs a widget
/// to be touched; <see cref="Get"/> gives it a plain one when it has none.
/// </summary>
public sealed class EventListener : UiBehaviour
{
    public Action? onClick;
    public Action? onDoubleClick;
    public Action<bool>? onPress;
    public Action<bool>? onHover;
    public Action? onDragStart;
    public Action<Vector2>? onDrag;
    public Action? onDragEnd;
    public Action? onDragOver;
    public Action? onDragOut;
    public Action<float>? onScroll;

    /// <summary>The object's listener, added (with a widget, when the object has none) when it has none.</summary>
    public static EventListener Get(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<Widget>() is null)
        {
            sceneObject.AddComponent<Widget>().Stretch();
        }

        return sceneObject.GetComponent<EventListener>() ?? sceneObject.AddComponent<EventListener>();
    }

    protected internal override bool TakesDrag => onDrag is not null || onDragStart is not null || onDragEnd is not null;

    protected internal override bool TakesScroll => onScroll is not null;

    protected internal override void OnUiClick() => onClick?.Invoke();

    protected internal override void OnUiDoubleClick() => onDoubleClick?.Invoke();

    protected internal override void OnUiPress(bool pressed) => onPress?.Invoke(pressed);

    protected internal override void OnUiHover(bool over) => onHover?.Invoke(over);

    protected internal override void OnUiDragStart() => onDragStart?.Invoke();

    protected internal override void OnUiDrag(Vector2 delta) => onDrag?.Invoke(delta);

    protected internal override void OnUiDragEnd() => onDragEnd?.Invoke();

    protected internal override void OnUiDragOver(bool over)
    {
        if (over)
        {
            onDragOver?.Invoke();
        }
        else
        {
            onDragOut?.Invoke();
        }
    }

    protected internal override void OnUiScroll(float notches) => onScroll?.Invoke(notches);
}
