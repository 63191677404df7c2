using System.Numerics;
using Raylib_cs;
using Runtime.Ui.Drawing;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// Shapes drawn with the library's own rounded rectangles, where the shape quads' shader cannot be built: each corner
/// a fan of triangles, as few as keep within a quarter pixel of the arc.
/// </summary>
internal static class LibraryShapes
{
    /// <summary>Most segments a rounded corner is drawn in (the largest corners); smaller corners take fewer.</summary>
    private const int MostCornerSegments = 10;

    /// <summary>Fewest segments the library takes as given; below it works out its own, coarser count.</summary>
    private const int FewestCornerSegments = 4;

    /// <summary>How far, in pixels, a corner's straight segments may fall inside its true arc.</summary>
    private const float CornerTolerance = 0.25f;

    public static void Draw(in UiDrawCommand command, float scale)
    {
        var rect = new Rectangle(command.Rect.X * scale, command.Rect.Y * scale, command.Rect.Width * scale, command.Rect.Height * scale);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        float radius = command.Radius * scale;
        float outline = Math.Min(command.OutlineWidth * scale, Math.Min(rect.Width, rect.Height) / 2);
        if (radius <= 0.5f)
        {
            if (command.Colour.AByte > 0 && command.Rotation != 0)
            {
                var centred = new Rectangle(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, rect.Width, rect.Height);
                RL.DrawRectanglePro(centred, new Vector2(rect.Width / 2, rect.Height / 2), command.Rotation, command.Colour.ToRay());
            }
            else if (command.Colour.AByte > 0)
            {
                RL.DrawRectangleRec(rect, command.Colour.ToRay());
            }

            if (outline > 0 && command.OutlineColour.A > 0)
            {
                RL.DrawRectangleLinesEx(rect, outline, command.OutlineColour.ToRay());
            }

            return;
        }

        float roundness = Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height));
        int segments = CornerSegments(Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
        if (command.Colour.AByte > 0)
        {
            RL.DrawRectangleRounded(rect, roundness, segments, command.Colour.ToRay());
        }

        if (outline > 0 && command.OutlineColour.A > 0)
        {
            // The library draws the outline outside the rectangle; moving it in keeps it on the widget.
            var inner = new Rectangle(rect.X + outline, rect.Y + outline, rect.Width - 2 * outline, rect.Height - 2 * outline);
            float innerRoundness = Math.Min(1f, 2 * Math.Max(0, radius - outline) / Math.Max(1, Math.Min(inner.Width, inner.Height)));
            RL.DrawRectangleRoundedLinesEx(inner, innerRoundness, segments, outline, command.OutlineColour.ToRay());
        }
    }

    /// <summary>
    /// Segments for a rounded corner of this radius in pixels: the fewest whose chords stay within the tolerance of
    /// the arc. Every segment is a few triangles the driver sets up each frame, and a panel's corners are most of them.
    /// </summary>
    internal static int CornerSegments(float radius)
    {
        if (radius <= CornerTolerance)
        {
            return FewestCornerSegments;
        }

        // A chord over the angle a falls 1 - cos(a / 2) of the radius inside the arc.
        float widest = 2 * MathF.Acos(1 - (CornerTolerance / radius));
        int segments = (int)MathF.Ceiling(MathF.PI / 2 / widest);
        return Math.Clamp(segments, FewestCornerSegments, MostCornerSegments);
    }
}
