using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui;

/// <summary>Where a tooltip goes beside the thing it explains, kept whole inside the screen.</summary>
public static class TooltipPlacement
{
    /// <summary>
    /// A box of <paramref name="size"/> centred above <paramref name="target"/> with a gap; below it when there is no
    /// room above, then slid along each axis so it stays inside <paramref name="screen"/> less the margin (a box larger
    /// than the screen keeps its top-left corner in).
    /// </summary>
    public static ScreenRect Place(ScreenRect target, Vector2 size, ScreenRect screen, float gap = 8f, float margin = 8f)
    {
        float minX = screen.X + margin;
        float minY = screen.Y + margin;
        float maxX = screen.Right - margin;
        float maxY = screen.Bottom - margin;
        float x = target.X + (target.Width - size.X) / 2;
        float y = target.Y - gap - size.Y;
        if (y < minY)
        {
            float below = target.Bottom + gap;
            y = below + size.Y <= maxY ? below : minY;
        }

        x = Math.Max(minX, Math.Min(x, maxX - size.X));
        y = Math.Max(minY, Math.Min(y, maxY - size.Y));
        return new ScreenRect(x, y, size.X, size.Y);
    }

    /// <summary>Places a tooltip widget (anchored to the screen's top-left) by <see cref="Place"/>.</summary>
    public static void PlaceWidget(Widget tooltip, ScreenRect target, Vector2 size, float gap = 8f, float margin = 8f)
    {
        ScreenRect rect = Place(target, size, UiScreen.ScreenRect, gap, margin);
        tooltip.AnchorMin = UiAnchor.TopLeft;
        tooltip.AnchorMax = UiAnchor.TopLeft;
        tooltip.Pivot = UiAnchor.TopLeft;
        tooltip.Position = new Vector2(rect.X, rect.Y);
        tooltip.Size = size;
    }
}
