using System.Numerics;

namespace Game.Ui.Widgets;

/// <summary>The scroll-to-item maths of the recycling list: which line to go to, how far, in which steps, and where a spring ends.</summary>
public static class WrapScroll
{
    /// <summary>The line a reset scrolls to, or -1 when it stays at the first item (an index below 1).</summary>
    public static int TargetLine(int moveIndex, int maxIndex, int columnLimit)
    {
        if (moveIndex < 1)
            return -1;
        int index = Math.Min(moveIndex, maxIndex - 1);
        return columnLimit >= 1 ? index / columnLimit : index;
    }

    /// <summary>How far the content moves so that line <paramref name="realIndex"/> sits as asked; 0 when it need not move.</summary>
    public static float StepDistance(int realIndex, int maxCount, float viewSize, float itemSize, WrapContentMoveTypes type)
    {
        if (realIndex == 0 || itemSize <= 0 || MathF.Ceiling(viewSize / itemSize) >= maxCount)
            return 0f;
        float distance = type switch
        {
            WrapContentMoveTypes.RightorBottom => (realIndex + 1) * itemSize - viewSize,
            WrapContentMoveTypes.LeftorTop => realIndex * itemSize,
            _ => (realIndex + 0.5f) * itemSize - viewSize * 0.5f,
        };
        return Math.Max(0f, distance);
    }

    /// <summary>
    /// The next step of a step scroll that has moved <paramref name="moved"/> of <paramref name="distance"/>: at most
    /// <paramref name="step"/>, the rest at the end, 0 when done. A step of 0 or less (no screen yet) moves the rest at once
    /// instead of never arriving.
    /// </summary>
    public static float NextStep(float moved, float distance, float step)
    {
        float left = distance - moved;
        if (!(left > 0f))
            return 0f;
        return step > 0f && step < left ? step : left;
    }

    /// <summary>
    /// Where the spring scroll puts the scroll view's object to show line <paramref name="centerIndex"/>, or null when
    /// everything fits and it does not move. <paramref name="basePosition"/> is the object's place at set-up.
    /// </summary>
    public static Vector2? SpringTarget(int centerIndex, int maxIndex, float viewSize, float itemSize, bool horizontal,
        Vector2 basePosition, WrapContentMoveTypes type)
    {
        if (itemSize <= 0)
            return null;
        float a = viewSize / itemSize;
        float half = MathF.Ceiling(a * 0.5f);
        float full = MathF.Floor(a);
        if (full >= maxIndex)
            return null;
        int t = centerIndex + 1;
        float sign = horizontal ? -1f : 1f;
        float b = horizontal ? basePosition.X : basePosition.Y;
        float end = b + sign * (maxIndex - a) * itemSize;
        float target = type switch
        {
            WrapContentMoveTypes.RightorBottom => t > full ? b + sign * (t - a) * itemSize : b,
            WrapContentMoveTypes.LeftorTop => t > maxIndex - full ? end : b + sign * itemSize * centerIndex,
            _ => t > half ? b + sign * itemSize * (t - half) : b,
        };
        if (horizontal)
            return new Vector2(target > b ? b : Math.Max(target, end), 0f);
        return new Vector2(0f, target < b ? b : Math.Min(target, end));
    }
}
