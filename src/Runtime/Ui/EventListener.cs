using System.Numerics;
using Runtime.Input;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>
/// Touch callbacks of one UI object, one callback per kind (setting one replaces the last). Needs a
/// <see cref="TouchArea"/> on the same object to receive touches.
/// </summary>
public sealed class EventListener : Behaviour
{
    public Action? onClick;
    public Action<Vector2>? onDrag;
    public Action? onDragStart;
    public Action? onDragEnd;
    public Action? onDragOver;
    public Action? onDragOut;
    public Action<bool>? onPress;
    public Action<bool>? onHover;

    private bool m_pressed;
    private bool m_dragging;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventListener Get(SceneObject sceneObject) =>
        sceneObject.GetComponent<EventListener>() ?? sceneObject.AddComponent<EventListener>();

    protected internal override void OnFrame()
    {
        var area = SceneObject.GetComponent<TouchArea>();
        if (area is null || Touches.Count == 0)
        {
            if (m_pressed)
                Release(false);
            return;
        }

        var touch = Touches.Get(0);
        bool over = ReferenceEquals(UiHitTest.Find(touch.Position, ~0), area);
        switch (touch.Phase)
        {
            case TouchPhase.Began when over:
                m_pressed = true;
                onPress?.Invoke(true);
                break;
            case TouchPhase.Moved when m_pressed:
                if (!m_dragging)
                {
                    m_dragging = true;
                    onDragStart?.Invoke();
                }
                onDrag?.Invoke(touch.Delta);
                break;
            case TouchPhase.Ended when m_pressed:
                Release(over);
                break;
        }
    }

    private void Release(bool click)
    {
        m_pressed = false;
        onPress?.Invoke(false);
        if (m_dragging)
        {
            m_dragging = false;
            onDragEnd?.Invoke();
        }
        else if (click)
        {
            onClick?.Invoke();
        }
    }
}
