using System.Numerics;
using Runtime.Input;

namespace Runtime.Ui;

/// <summary>
/// Routes the pointer (finger 0, the mouse) to the widgets. The front-most touchable widget under a press takes it
/// and keeps it until release: a release still on it is a click (two within <see cref="DoubleClickSeconds"/> a double
/// click); a move past <see cref="ClickDragDistance"/> starts a drag, which goes to the first widget from the pressed
/// one upwards whose handlers take drags, and then no click follows. Hover and the wheel go to the widget under the
/// pointer while nothing is pressed. Touches are tested against the rectangles of the last drawn frame: what the
/// player saw is what the player touches.
/// </summary>
internal sealed class UiInputRouter
{
    /// <summary>Virtual units the pointer may move before a press turns into a drag.</summary>
    public const float ClickDragDistance = 10f;

    public const double DoubleClickSeconds = 0.25;

    private Widget? _pressed;
    private Widget? _dragTarget;
    private Widget? _dragOver;
    private Widget? _hovered;
    private Widget? _lastClicked;
    private Vector2 _pressAt;
    private Vector2 _last;
    private double _lastClickAt = double.NegativeInfinity;
    private bool _dragging;

    /// <summary>Called for every click on a widget, before the widget's own handlers.</summary>
    public event Action<Widget>? Clicked;

    public Widget? Pressed => _pressed;

    public Widget? Hovered => _hovered;

    public bool IsDragging => _dragging;

    public void Process(UiSystem ui, InputState input, double now)
    {
        float scale = ui.Scale;
        Touch? finger = FirstFinger(input);
        if (_pressed is not null && !_pressed.IsActiveAndEnabled)
        {
            // The pressed widget went away; its drag (if any) ends and no click can follow.
            EndDrag();
            _dragTarget = null;
            _pressed = null;
        }

        if (finger is { } touch)
        {
            Vector2 point = touch.Position / scale;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(ui, point);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Move(ui, point);
                    break;
                default:
                    Release(ui, point, now);
                    break;
            }
        }
        else if (_pressed is not null)
        {
            Release(ui, _last, now);
        }

        if (_pressed is null && !_dragging)
        {
            Vector2? pointer = input.PointerPosition;
            Hover(pointer is { } at ? ui.HitTest(at / scale) : null);
            if (pointer is { } over && input.ScrollWheel != 0)
            {
                Widget? target = Bubble(ui.HitTest(over / scale), UiEvent.Scroll);
                Send(target, UiEvent.Scroll, input.ScrollWheel);
            }
        }
    }

    /// <summary>Drops every reference to a widget that is going away.</summary>
    public void Forget(Widget widget)
    {
        if (ReferenceEquals(_hovered, widget))
        {
            _hovered = null;
        }

        if (ReferenceEquals(_dragOver, widget))
        {
            _dragOver = null;
        }

        if (ReferenceEquals(_lastClicked, widget))
        {
            _lastClicked = null;
        }
    }

    public void RaiseClicked(Widget widget) => Clicked?.Invoke(widget);

    private static Touch? FirstFinger(InputState input)
    {
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == 0)
            {
                return touches[i];
            }
        }

        return touches.Count > 0 ? touches[0] : null;
    }

    private void Press(UiSystem ui, Vector2 point)
    {
        Hover(null);
        _pressed = ui.HitTest(point);
        _pressAt = point;
        _last = point;
        _dragging = false;
        Send(_pressed, UiEvent.PressDown);
    }

    private void Move(UiSystem ui, Vector2 point)
    {
        Vector2 delta = point - _last;
        _last = point;
        if (_pressed is null)
        {
            return;
        }

        if (!_dragging && Vector2.Distance(point, _pressAt) > ClickDragDistance)
        {
            _dragTarget = Bubble(_pressed, UiEvent.Drag);
            if (_dragTarget is null)
            {
                return;
            }

            _dragging = true;
            if (!ReferenceEquals(_dragTarget, _pressed))
            {
                // A drag taken by a widget above (a scroll view) cancels the press of the one under the finger.
                Send(_pressed, UiEvent.PressUp);
            }

            Send(_dragTarget, UiEvent.DragStart);
            delta = point - _pressAt;
        }

        if (!_dragging || delta == Vector2.Zero)
        {
            return;
        }

        Send(_dragTarget, UiEvent.Drag, 0, delta);
        Widget? under = ui.HitTest(point);
        if (!ReferenceEquals(under, _dragOver))
        {
            Send(_dragOver, UiEvent.DragOut);
            _dragOver = ReferenceEquals(under, _pressed) ? null : under;
            Send(_dragOver, UiEvent.DragOver);
        }
    }

    private void Release(UiSystem ui, Vector2 point, double now)
    {
        Widget? pressed = _pressed;
        bool dragged = _dragging;
        _pressed = null;
        if (dragged)
        {
            EndDrag();
            if (ReferenceEquals(_dragTarget, pressed))
            {
                Send(pressed, UiEvent.PressUp);
            }

            _dragTarget = null;
            return;
        }

        if (pressed is null)
        {
            return;
        }

        Send(pressed, UiEvent.PressUp);
        if (!ReferenceEquals(ui.HitTest(point), pressed))
        {
            return;
        }

        Clicked?.Invoke(pressed);
        Send(pressed, UiEvent.Click);
        if (ReferenceEquals(_lastClicked, pressed) && now - _lastClickAt <= DoubleClickSeconds)
        {
            Send(pressed, UiEvent.DoubleClick);
            _lastClicked = null;
            return;
        }

        _lastClicked = pressed;
        _lastClickAt = now;
    }

    private void EndDrag()
    {
        if (_dragging)
        {
            _dragging = false;
            Send(_dragOver, UiEvent.DragOut);
            _dragOver = null;
            Send(_dragTarget, UiEvent.DragEnd);
        }
    }

    private void Hover(Widget? widget)
    {
        if (ReferenceEquals(widget, _hovered))
        {
            return;
        }

        Send(_hovered, UiEvent.HoverOff);
        _hovered = widget;
        Send(_hovered, UiEvent.HoverOn);
    }

    /// <summary>The widget itself when one of its handlers takes drags (or the wheel), else the nearest widget above that does.</summary>
    private static Widget? Bubble(Widget? from, UiEvent kind)
    {
        for (Widget? at = from; at is not null; at = at.ParentWidget)
        {
            List<UiBehaviour> handlers = at.Handlers;
            for (int i = 0; i < handlers.Count; i++)
            {
                if (Takes(handlers[i], kind))
                {
                    return at;
                }
            }
        }

        return null;
    }

    private static bool Takes(UiBehaviour handler, UiEvent kind) => kind switch
    {
        UiEvent.DragStart or UiEvent.Drag or UiEvent.DragEnd => handler.TakesDrag,
        UiEvent.Scroll => handler.TakesScroll,
        _ => true,
    };

    /// <summary>Delivers one event to the widget's live handlers; a handler's exception is logged and the others still hear it.</summary>
    private static void Send(Widget? target, UiEvent kind, float value = 0, Vector2 delta = default)
    {
        if (target is null)
        {
            return;
        }

        List<UiBehaviour> handlers = target.Handlers;
        for (int i = 0; i < handlers.Count; i++)
        {
            UiBehaviour handler = handlers[i];
            if (!handler.IsActiveAndEnabled || !Takes(handler, kind))
            {
                continue;
            }

            try
            {
                Deliver(handler, kind, value, delta);
            }
            catch (Exception fault)
            {
                Logging.Log.Exception(fault);
            }
        }
    }

    private static void Deliver(UiBehaviour handler, UiEvent kind, float value, Vector2 delta)
    {
        switch (kind)
        {
            case UiEvent.PressDown: handler.OnUiPress(true); break;
            case UiEvent.PressUp: handler.OnUiPress(false); break;
            case UiEvent.Click: handler.OnUiClick(); break;
            case UiEvent.DoubleClick: handler.OnUiDoubleClick(); break;
            case UiEvent.HoverOn: handler.OnUiHover(true); break;
            case UiEvent.HoverOff: handler.OnUiHover(false); break;
            case UiEvent.DragStart: handler.OnUiDragStart(); break;
            case UiEvent.Drag: handler.OnUiDrag(delta); break;
            case UiEvent.DragEnd: handler.OnUiDragEnd(); break;
            case UiEvent.DragOver: handler.OnUiDragOver(true); break;
            case UiEvent.DragOut: handler.OnUiDragOver(false); break;
            case UiEvent.Scroll: handler.OnUiScroll(value); break;
        }
    }

    private enum UiEvent
    {
        PressDown,
        PressUp,
        Click,
        DoubleClick,
        HoverOn,
        HoverOff,
        DragStart,
        Drag,
        DragEnd,
        DragOver,
        DragOut,
        Scroll,
    }
}
