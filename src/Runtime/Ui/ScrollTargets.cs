namespace Runtime.Ui;

/// <summary>
/// Where a scroll view goes to show a target: its start at the view's top (or left), its centre at the view's centre,
/// or the next page of a fixed step. Positions are content offsets along one axis, kept between 0 and the extent.
/// </summary>
public static class ScrollTargets
{
    /// <summary>How far the content can scroll: its length less the view's, never below 0.</summary>
    public static float Extent(float contentLength, float viewLength) => Math.Max(0f, contentLength - viewLength);

    /// <summary>The offset that puts a target starting at <paramref name="targetStart"/> at the view's near edge.</summary>
    public static float Top(float targetStart, float viewLength, float contentLength) =>
        Math.Clamp(targetStart, 0f, Extent(contentLength, viewLength));

    /// <summary>The offset that puts the point <paramref name="targetCentre"/> at the view's middle.</summary>
    public static float Centre(float targetCentre, float viewLength, float contentLength) =>
        Math.Clamp(targetCentre - viewLength * 0.5f, 0f, Extent(contentLength, viewLength));

    /// <summary>
    /// The offset one fixed step on from the page nearest to <paramref name="current"/> (back with a negative
    /// direction), so one swipe moves one item whatever its length; past either end it stays on the first or last page.
    /// </summary>
    public static float Step(float current, float step, int direction, float viewLength, float contentLength)
    {
        float extent = Extent(contentLength, viewLength);
        if (step <= 0f)
        {
            return Math.Clamp(current, 0f, extent);
        }

        int last = (int)MathF.Ceiling(extent / step - 0.001f);
        int page = Math.Clamp((int)MathF.Round(current / step, MidpointRounding.ToEven) + Math.Sign(direction), 0, last);
        return Math.Min(page * step, extent);
    }
}
