using System.Numerics;

namespace Runtime.Rendering;

/// <summary>A rectangle in 2D screen space (window pixels, or the UI's virtual units), origin at the top-left corner, y growing downwards.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>An empty rectangle at the origin; intersections that do not overlap give it.</summary>
    public static ScreenRect Empty => default;

    /// <summary>A rectangle so large that clipping by it clips nothing.</summary>
    public static ScreenRect Unbounded { get; } = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static ScreenRect FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>True for a point inside; the right and bottom edges are outside, so neighbouring rectangles never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(ScreenRect other) => other.X < Right && X < other.Right && other.Y < Bottom && Y < other.Bottom;

    /// <summary>The overlap of the two, or an empty rectangle when they do not overlap.</summary>
    public ScreenRect Intersect(ScreenRect other)
    {
        float left = Math.Max(X, other.X);
        float top = Math.Max(Y, other.Y);
        float right = Math.Min(Right, other.Right);
        float bottom = Math.Min(Bottom, other.Bottom);
        return right > left && bottom > top ? FromEdges(left, top, right, bottom) : Empty;
    }

    /// <summary>The smallest rectangle holding both; an empty rectangle takes no part.</summary>
    public ScreenRect Union(ScreenRect other)
    {
        if (IsEmpty)
        {
            return other;
        }

        if (other.IsEmpty)
        {
            return this;
        }

        return FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));
    }

    public ScreenRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <summary>The largest rectangle of the given width-to-height proportion that fits inside, centred.</summary>
    public ScreenRect FitAspect(float aspect)
    {
        if (!(aspect > 0))
        {
            return this;
        }

        float width = Math.Min(Width, Height * aspect);
        float height = width / aspect;
        return new ScreenRect(X + (Width - width) / 2, Y + (Height - height) / 2, width, height);
    }

    /// <summary>Grows (or, with a negative amount, shrinks) every edge by <paramref name="amount"/>.</summary>
    public ScreenRect Inflate(float amount) => new(X - amount, Y - amount, Width + 2 * amount, Height + 2 * amount);
}
