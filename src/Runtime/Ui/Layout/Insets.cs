using System.Numerics;

namespace Runtime.Ui.Layout;

/// <summary>Space kept free inside the four edges of a box, in virtual units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static readonly Insets None = default;

    /// <summary>The same space on every edge.</summary>
    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary><paramref name="x"/> left and right, <paramref name="y"/> above and below.</summary>
    public Insets(float x, float y)
        : this(x, y, x, y)
    {
    }

    public Vector2 TopLeft => new(Left, Top);

    /// <summary>What the insets take from a box's width (x) and height (y).</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
