using System.Numerics;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>Scroll operations screens use: a row to the top or the centre of its view, a relative move, a fixed step.</summary>
public static class ScrollExtension
{
    public const float SPRING_STRENGTH = 8f;

    /// <summary>Scrolls so that the target's near edge is at the view's top (or left).</summary>
    public static void SetTop(ScrollView? scroll, Widget? target, bool instant = true)
    {
        if (scroll?.Content is not { } content || target is null)
            return;
        Vector2 start = new(target.Rect.X - content.Rect.X, target.Rect.Y - content.Rect.Y);
        Go(scroll, new Vector2(
            ScrollTargets.Top(start.X, scroll.ViewSize.X, scroll.ContentSize.X),
            ScrollTargets.Top(start.Y, scroll.ViewSize.Y, scroll.ContentSize.Y)), instant);
    }

    /// <summary>Scrolls so that the target's centre is at the view's centre.</summary>
    public static void SetCenter(ScrollView? scroll, Widget? target, bool instant = true, Action? done = null)
    {
        if (scroll?.Content is not { } content || target is null)
            return;
        SetCenter(scroll, new Vector2(target.Rect.Centre.X - content.Rect.X, target.Rect.Centre.Y - content.Rect.Y), instant, done);
    }

    /// <summary>Scrolls so that a point of the content (in content units from its top-left) is at the view's centre.</summary>
    public static void SetCenter(ScrollView? scroll, Vector2 contentPoint, bool instant = true, Action? done = null)
    {
        if (scroll is null)
            return;
        Go(scroll, new Vector2(
            ScrollTargets.Centre(contentPoint.X, scroll.ViewSize.X, scroll.ContentSize.X),
            ScrollTargets.Centre(contentPoint.Y, scroll.ViewSize.Y, scroll.ContentSize.Y)), instant, done);
    }

    /// <summary>Moves the content by an offset (positive scrolls further in), at once or by the spring.</summary>
    public static void MoveScroll(ScrollView? scroll, Vector2 offset, bool instant)
    {
        if (scroll is null)
            return;
        Vector2 target = scroll.ScrollPosition + offset;
        if (instant)
            scroll.ScrollTo(target);
        else
            scroll.SpringTo(new Vector2(MathF.Round(target.X, MidpointRounding.ToEven), MathF.Round(target.Y, MidpointRounding.ToEven)), SPRING_STRENGTH);
    }

    /// <summary>One fixed step on or back along the view's axis: a paging view moves one item per swipe.</summary>
    public static void Page(ScrollView? scroll, float step, bool isNext, bool instant = false)
    {
        if (scroll is null)
            return;
        int direction = isNext ? 1 : -1;
        bool horizontal = scroll.Movement == ScrollMovement.Horizontal;
        Vector2 at = scroll.ScrollPosition;
        Vector2 target = horizontal
            ? new Vector2(ScrollTargets.Step(at.X, step, direction, scroll.ViewSize.X, scroll.ContentSize.X), at.Y)
            : new Vector2(at.X, ScrollTargets.Step(at.Y, step, direction, scroll.ViewSize.Y, scroll.ContentSize.Y));
        Go(scroll, target, instant);
    }

    /// <summary>The furthest a list of <paramref name="item_count"/> rows may scroll towards a target (y upwards, as the list keeps it).</summary>
    public static float GetTempMaxScrollPosY(float target_pos, int item_count, float item_size, float clip_centre_y) =>
        Math.Max(target_pos, item_size * 0.5f - clip_centre_y + (1 - item_count) * item_size);

    private static void Go(ScrollView scroll, Vector2 target, bool instant, Action? done = null)
    {
        if (instant)
        {
            scroll.ScrollTo(target);
            done?.Invoke();
        }
        else
        {
            scroll.SpringTo(target, SPRING_STRENGTH, done);
        }
    }
}
