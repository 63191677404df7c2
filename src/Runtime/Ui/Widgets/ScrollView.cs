using System.Numerics;
using Runtime.Timing;

namespace Runtime.Ui.Widgets;

/// <summary>Which ways a scroll view moves.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Both,
}

/// <summary>
/// Scrolls a content widget inside a clipping panel: drag with momentum, the wheel, spring back past the ends, and
/// springs to a place. It sits on the panel's object; the content is a child anchored at the panel's top-left whose
/// size (set by its owner or a grid) is the scrollable area. The content's position belongs to the view.
/// </summary>
public sealed class ScrollView : UiBehaviour
{
    private ScrollAxis _x;
    private ScrollAxis _y;
    private Vector2 _springTarget;
    private float _springStrength;
    private Action? _springDone;
    private bool _dragging;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    private Widget? _content;

    /// <summary>The widget that moves: anchored at the view's top-left, spanning the view across the axes it does not scroll; its size on the others is the scrollable length.</summary>
    public Widget? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is not null)
            {
                value.AnchorMin = UiAnchor.TopLeft;
                value.AnchorMax = new Vector2(MovesX ? 0 : 1, MovesY ? 0 : 1);
                value.Pivot = UiAnchor.TopLeft;
                Apply();
            }
        }
    }

    /// <summary>Keeps the content from resting past its ends (on by default).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Drags and the wheel scroll only while set; paging views clear it while they move themselves.</summary>
    public bool IsScrollEnabled { get; set; } = true;

    /// <summary>Raised after every change of the offset.</summary>
    public event Action? Moved;

    /// <summary>Raised when a drag on the view is let go (a fling may still carry it on).</summary>
    public event Action? DragEnded;

    /// <summary>How far the content is scrolled from its start, in virtual units (positive: towards its end).</summary>
    public Vector2 ScrollPosition => new(_x.Current, _y.Current);

    public bool IsDragging => _dragging;

    public bool IsSpringing => _springStrength > 0;

    /// <summary>The view's size, unscaled.</summary>
    public Vector2 ViewSize => Widget?.LayoutSize ?? Vector2.Zero;

    /// <summary>The content's size, unscaled.</summary>
    public Vector2 ContentSize => _content?.LayoutSize ?? Vector2.Zero;

    /// <summary>How far the content can scroll on each axis.</summary>
    public Vector2 Extent => Vector2.Max(Vector2.Zero, ContentSize - ViewSize);

    protected internal override bool TakesDrag => IsScrollEnabled;

    protected internal override bool TakesScroll => IsScrollEnabled;

    /// <summary>Scrolls to an offset, at once or easing there.</summary>
    public void ScrollTo(Vector2 position, bool instant = true)
    {
        _springStrength = 0;
        double decay = instant ? 0 : ScrollAxis.DistanceDecayScroll;
        if (MovesX)
        {
            _x.ScrollTo(position.X, decay);
        }

        if (MovesY)
        {
            _y.ScrollTo(position.Y, decay);
        }

        Apply();
    }

    /// <summary>Moves the content by a delta (content units, positive moves it right or down) at once.</summary>
    public void MoveRelative(Vector2 delta)
    {
        _x.Shift(MovesX ? -delta.X : 0);
        _y.Shift(MovesY ? -delta.Y : 0);
        Apply();
    }

    /// <summary>Springs to an offset with a strength (higher is quicker), calling back when there.</summary>
    public void SpringTo(Vector2 position, float strength = 8f, Action? done = null)
    {
        _springTarget = position;
        _springStrength = Math.Max(0.1f, strength);
        _springDone = done;
        double decay = _springStrength / 1000.0;
        _x.ScrollTo(MovesX ? position.X : _x.Current, decay);
        _y.ScrollTo(MovesY ? position.Y : _y.Current, decay);
    }

    /// <summary>Pulls the content back inside its ends, at once or by the spring back.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        Vector2 extent = Extent;
        _x.Restrict(extent.X, instant);
        _y.Restrict(extent.Y, instant);
        Apply();
    }

    /// <summary>Back to the start of the content, at once.</summary>
    public void ResetPosition() => ScrollTo(Vector2.Zero);

    /// <summary>Stops a fling or spring where it is.</summary>
    public void StopMomentum()
    {
        _x.Stop();
        _y.Stop();
        _springStrength = 0;
        _springDone = null;
    }

    /// <summary>A touch going down on the view stops its fling where it is (a spring of its own goes on).</summary>
    protected internal override void OnUiPress(bool pressed)
    {
        if (pressed && IsScrollEnabled && !_dragging && _springStrength <= 0)
        {
            _x.Stop();
            _y.Stop();
        }
    }

    protected internal override void OnUiDragStart()
    {
        double now = Time.RealNow * 1000;
        StopMomentum();
        _dragging = true;
        _x.BeginDrag(now);
        _y.BeginDrag(now);
    }

    protected internal override void OnUiDrag(Vector2 delta)
    {
        if (!_dragging)
        {
            return;
        }

        double now = Time.RealNow * 1000;
        Vector2 extent = Extent;
        if (MovesX)
        {
            _x.Drag(delta.X, extent.X, now, RestrictWithinPanel);
        }

        if (MovesY)
        {
            _y.Drag(delta.Y, extent.Y, now, RestrictWithinPanel);
        }

        Apply();
    }

    protected internal override void OnUiDragEnd()
    {
        if (!_dragging)
        {
            return;
        }

        _dragging = false;
        double now = Time.RealNow * 1000;
        _x.Release(now);
        _y.Release(now);
        DragEnded?.Invoke();
    }

    protected internal override void OnUiScroll(float notches)
    {
        if (Movement == ScrollMovement.Horizontal)
        {
            _x.Wheel(notches);
        }
        else
        {
            _y.Wheel(notches);
        }
    }

    /// <summary>A touch on a widget outside the view (a drag forwarder) acts on the view as one on the view itself.</summary>
    public void ForwardPress(bool pressed)
    {
        if (IsActiveAndEnabled)
        {
            OnUiPress(pressed);
        }
    }

    /// <summary>A drag that began on a widget outside the view (a drag forwarder) starts the view's drag.</summary>
    public void ForwardDragStart()
    {
        if (IsScrollEnabled && IsActiveAndEnabled)
        {
            OnUiDragStart();
        }
    }

    public void ForwardDrag(Vector2 delta)
    {
        if (IsScrollEnabled && IsActiveAndEnabled)
        {
            OnUiDrag(delta);
        }
    }

    public void ForwardDragEnd() => OnUiDragEnd();

    public void ForwardScroll(float notches)
    {
        if (IsScrollEnabled && IsActiveAndEnabled)
        {
            OnUiScroll(notches);
        }
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMomentum();
    }

    /// <summary>One frame of motion on real time; run by the interface after the late frame.</summary>
    internal void Step(float realDelta)
    {
        double elapsedMs = realDelta * 1000.0;
        Vector2 extent = Extent;
        bool restrict = RestrictWithinPanel && _springStrength <= 0;
        bool moved = _x.Step(elapsedMs, extent.X, _dragging, restrict) | _y.Step(elapsedMs, extent.Y, _dragging, restrict);
        if (_springStrength > 0 && Vector2.Distance(ScrollPosition, Pick(_springTarget)) < 0.5f)
        {
            _x.ScrollTo(MovesX ? _springTarget.X : _x.Current, 0);
            _y.ScrollTo(MovesY ? _springTarget.Y : _y.Current, 0);
            _springStrength = 0;
            Action? done = _springDone;
            _springDone = null;
            Apply();
            done?.Invoke();
            return;
        }

        if (moved)
        {
            Apply();
        }
    }

    private bool MovesX => Movement != ScrollMovement.Vertical;

    private bool MovesY => Movement != ScrollMovement.Horizontal;

    private Vector2 Pick(Vector2 target) => new(MovesX ? target.X : _x.Current, MovesY ? target.Y : _y.Current);

    private void Apply()
    {
        if (_content is not null)
        {
            _content.Position = -ScrollPosition;
        }

        Moved?.Invoke();
    }
}
