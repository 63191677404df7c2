using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>The interface's shapes (<see cref="UiDrawKind.Rect"/>) as quads of <see cref="UiShapeVertex"/>, two triangles each.</summary>
public static class UiShapeQuads
{
    public const int VerticesPerShape = 6;

    /// <summary>Corners of half a pixel or less are drawn square, as they look anyway.</summary>
    private const float SquareBelow = 0.5f;

    /// <summary>
    /// Writes the quad of a shape scaled to window pixels into <paramref name="quad"/> (six corners, two triangles);
    /// false, with nothing written, when the shape would show nothing (no area, nothing opaque).
    /// </summary>
    public static bool TryWrite(in UiDrawCommand command, float scale, Span<UiShapeVertex> quad)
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
        ReadOnlySpan<int> triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < VerticesPerShape; i++)
        {
            Vector2 local = corners[triangles[i]];
            // Turned clockwise on the screen (y runs down), about the centre.
            var turned = new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
            quad[i] = new UiShapeVertex { Position = centre + turned, Local = local, Box = box, Fill = fill, Outline = edge };
        }

        return true;
    }
}
