using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>The field test's hunting interface: a top bar with the round, clock and score, the quiver, the draw gauge, the sight and a hint.</summary>
internal sealed unsafe class Hud : IDisposable
{
    private const int Segments = 10;
    private readonly Font _font;

    public Hud(string fontPath)
    {
        _font = RL.LoadFontEx(fontPath, 64, null, 0);
        Texture2D texture = _font.Texture;
        RL.GenTextureMipmaps(&texture);
        _font.Texture = texture;
        RL.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>Driver draws the interface goes in: the shapes in one, the texts (one font picture) in the other, as the game gathers them.</summary>
    public int Batches => 2;

    public void Draw()
    {
        int width = RL.GetScreenWidth();
        int height = RL.GetScreenHeight();
        var bar = new Rectangle((width - 520) / 2f, 12, 520, 64);
        Rounded(bar, 12, new Color(20, 26, 31, 179));
        for (int i = 0; i < 5; i++)
        {
            var arrow = new Rectangle(24 + (i * 30), height - 24 - 70, 22, 70);
            Rounded(arrow, 6, new Color(230, 191, 77, 255));
            Outline(arrow, 6, 2, Color.White);
        }

        var gauge = new Rectangle((width - 420) / 2f, height - 30 - 24, 420, 24);
        Rounded(gauge, 10, new Color(20, 26, 31, 179));
        Rounded(new Rectangle(gauge.X + 3, gauge.Y + 3, (gauge.Width - 6) * 0.65f, gauge.Height - 6), 7, new Color(255, 204, 51, 255));
        Outline(new Rectangle((width - 40) / 2f, (height - 40) / 2f, 40, 40), 20, 3, Color.White);

        // Nothing drawn after a text overlaps it, so the texts can all follow the shapes.
        Text("Round 1/3", 26, new Vector2(bar.X + 20, bar.Y + 32), 0);
        Text("01:29", 34, new Vector2(bar.X + 260, bar.Y + 32), 0.5f);
        Text("Score 1,250", 26, new Vector2(bar.X + 500, bar.Y + 32), 1);
        Text("Drag to aim, release to shoot", 22, new Vector2(width / 2f, height - 64 - 16), 0.5f);
    }

    public void Dispose() => RL.UnloadFont(_font);

    private static void Rounded(Rectangle rect, float radius, Color colour) =>
        RL.DrawRectangleRounded(rect, Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height)), Segments, colour);

    private static void Outline(Rectangle rect, float radius, float width, Color colour)
    {
        var inner = new Rectangle(rect.X + width, rect.Y + width, rect.Width - (2 * width), rect.Height - (2 * width));
        RL.DrawRectangleRoundedLinesEx(inner, Math.Min(1f, 2 * (radius - width) / Math.Min(inner.Width, inner.Height)), Segments, width, colour);
    }

    private void Text(string text, float size, Vector2 at, float align)
    {
        Vector2 measured = RL.MeasureTextEx(_font, text, size, 0);
        RL.DrawTextEx(_font, text, new Vector2(at.X - (measured.X * align), at.Y - (measured.Y / 2)), size, 0, Color.White);
    }
}
