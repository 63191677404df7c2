using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>The interface's shapes, pictures and glyphs as quads of <see cref="UiQuadVertex"/>, two triangles each.</summary>
public static class UiQuads
{
    public const int VerticesPerShape = 6;

    private static ReadOnlySpan<int> Triangles => [0, 1, 2, 0, 2, 3];

    /// <summary>Corners of half a pixel or less are drawn square, as they look anyway.</summary>
    private const float SquareBelow = 0.5f;

    /// <summary>
    /// Writes the quad of a shape scaled to window pixels into <paramref name="quad"/> (six corners, two triangles);
    /// false, with nothing written, when the shape would show nothing (no area, nothing opaque).
    /// </summary>
    public static bool TryWrite(in UiDrawCommand command, float scale, Span<UiQuadVertex> quad)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quad.Length, VerticesPerShape, nameof(quad));
        float width = command.Rect.Width * scale;
        float height = command.Rect.Height * scale;
        if (!(width > 0 && height > 0))
        {
            return false;
        }

        var half = new Vector2(width / 2, height / 2);
        float shorter = MathF.Min(half.X, half.Y);
        float outline = command.OutlineColour.AByte == 0 ? 0 : Math.Clamp(command.OutlineWidth * scale, 0, shorter);
        if (command.Colour.AByte == 0 && outline <= 0)
        {
            return false;
        }

        float radius = command.Radius * scale;
        radius = radius <= SquareBelow ? 0 : MathF.Min(radius, shorter);
        var box = new Vector4(half.X, half.Y, radius, outline);
        UiRgba fill = UiRgba.From(command.Colour);
        UiRgba edge = outline > 0 ? UiRgba.From(command.OutlineColour) : default;

        Vector2 centre = command.Rect.Centre * scale;
        (float sin, float cos) = command.Rotation == 0 ? (0f, 1f) : MathF.SinCos(command.Rotation * (MathF.PI / 180f));
        Span<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        for (int i = 0; i < VerticesPerShape; i++)
        {
            Vector2 local = corners[Triangles[i]];
            quad[i] = new UiQuadVertex { Position = centre + Turn(local, sin, cos), Local = local, Box = box, Fill = fill, Outline = edge };
        }

        return true;
    }

    /// <summary>
    /// Writes a picture's quad over <paramref name="dest"/> (window pixels), turned by <paramref name="rotation"/>
    /// degrees about its centre, its corners sampling the texture from (<paramref name="u0"/>, <paramref name="v0"/>)
    /// at the top-left to (<paramref name="u1"/>, <paramref name="v1"/>) at the bottom-right.
    /// </summary>
    public static void WritePicture(ScreenRect dest, float u0, float v0, float u1, float v1, UiRgba tint, float rotation, Span<UiQuadVertex> quad)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(quad.Length, VerticesPerShape, nameof(quad));
        Vector2 centre = dest.Centre;
        var half = new Vector2(dest.Width / 2, dest.Height / 2);
        (float sin, float cos) = rotation == 0 ? (0f, 1f) : MathF.SinCos(rotation * (MathF.PI / 180f));
        Span<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        Span<Vector2> samples = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)];
        for (int i = 0; i < VerticesPerShape; i++)
        {
            int corner = Triangles[i];
            // Unturned, the corners are the rectangle's own edges, exactly as given.
            Vector2 at = rotation == 0
                ? new Vector2(corners[corner].X < 0 ? dest.X : dest.Right, corners[corner].Y < 0 ? dest.Y : dest.Bottom)
                : centre + Turn(corners[corner], sin, cos);
            quad[i] = new UiQuadVertex { Position = at, Local = samples[corner], Fill = tint, Textured = 1 };
        }
    }

    /// <summary>Turned clockwise on the screen (y runs down), about the origin.</summary>
    private static Vector2 Turn(Vector2 local, float sin, float cos) =>
        new((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
}
