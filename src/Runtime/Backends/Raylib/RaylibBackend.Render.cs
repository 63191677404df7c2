using System.Numerics;
using Raylib_cs;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>Drawing a draw list: each camera's 3D pass, then the overlay in depth order.</summary>
public sealed unsafe partial class RaylibBackend
{
    private void Render(DrawList list)
    {
        DrawWorld(list);

        foreach (OverlayDraw item in list.Overlay)
        {
            if (item.Text is not null)
            {
                DrawText(item);
            }
            else
            {
                DrawImage(item);
            }
        }
    }

    private void DrawText(OverlayDraw item)
    {
        float spacing = item.FontSize / 24f;
        Vector2 size = RL.MeasureTextEx(_font, item.Text!, item.FontSize, spacing);
        Vector2 at = item.Position - AnchorOffset(item.Anchor, size);
        RL.DrawTextEx(_font, item.Text!, at, item.FontSize, spacing, item.Colour.ToRay());
    }

    private void DrawImage(OverlayDraw item)
    {
        var target = new Rectangle(item.Rect.X, item.Rect.Y, item.Rect.Width, item.Rect.Height);
        if (_gpu.TryTexture(item.Texture, out Texture2D texture))
        {
            // A render target's picture is stored upside down.
            var source = new Rectangle(0, 0, texture.Width, item.Texture!.Native is RenderTexture ? -texture.Height : texture.Height);
            RL.DrawTexturePro(texture, source, target, Vector2.Zero, 0, item.Colour.ToRay());
        }
        else
        {
            RL.DrawRectangleRec(target, item.Colour.ToRay());
        }
    }

    private static Vector2 AnchorOffset(TextAnchor anchor, Vector2 size) => anchor switch
    {
        TextAnchor.TopLeft => Vector2.Zero,
        TextAnchor.Top => new Vector2(size.X / 2, 0),
        TextAnchor.TopRight => new Vector2(size.X, 0),
        TextAnchor.Left => new Vector2(0, size.Y / 2),
        TextAnchor.Centre => size / 2,
        TextAnchor.Right => new Vector2(size.X, size.Y / 2),
        TextAnchor.BottomLeft => new Vector2(0, size.Y),
        TextAnchor.Bottom => new Vector2(size.X / 2, size.Y),
        _ => size,
    };
}
