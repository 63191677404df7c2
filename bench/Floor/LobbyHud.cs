using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The hub's interface furniture over the lobby: each panel a rounded rectangle, each icon a textured quad, each text
/// a text draw, gathered as the game gathers its interface: the shapes first (one texture, one draw), then the icons
/// picture by picture, then every text (one font picture), since no icon lies over another and no shape over either.
/// The top bar with the profile, level
/// and two currencies; the season, three counters and the event on the left; the league, two championships and four
/// round buttons on the right; the lure, four chest slots and the supply along the bottom, the compete and hunt
/// buttons; the bottom menu of five tabs.
/// </summary>
internal sealed unsafe class LobbyHud : IDisposable
{
    private const int Segments = 10;
    private static readonly Color Panel = new(38, 52, 48, 230);
    private static readonly Color Edge = new(120, 140, 120, 255);
    private static readonly Color Bar = new(20, 32, 38, 240);
    private static readonly Color Gold = new(240, 170, 60, 255);
    private readonly Font _font;
    private readonly Dictionary<string, Texture2D> _icons = new();
    private readonly List<(string Icon, Rectangle At)> _iconDraws = new();
    private readonly List<(string Text, float Size, Vector2 At, float Align)> _textDraws = new();

    /// <summary>Driver draws the last hub went in: one for the shapes, one for each icon picture, one for the texts.</summary>
    public int Batches { get; private set; }

    public LobbyHud(string assets)
    {
        _font = RL.LoadFontEx(Path.Combine(assets, "builtin", "fonts", "NotoSans-Regular.ttf"), 64, null, 0);
        Texture2D texture = _font.Texture;
        RL.GenTextureMipmaps(&texture);
        _font.Texture = texture;
        RL.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        foreach (string name in (string[])["coin", "cash", "ticket", "medal", "lure", "booster", "calendar", "animal_whitetaildeer", "document", "league", "crown",
            "mail", "friends", "settings", "chest_closed", "gift", "crosshair", "bow", "shop", "home", "licence", "clan", "lock", "experience"])
        {
            string path = Path.Combine(assets, "builtin", "icons", name + ".png");
            if (!File.Exists(path))
                path = Path.Combine(assets, "builtin", "icons", "coin.png");
            Texture2D icon = RL.LoadTexture(path);
            RL.SetTextureFilter(icon, TextureFilter.Bilinear);
            _icons[name] = icon;
        }
    }

    public void Draw()
    {
        _iconDraws.Clear();
        _textDraws.Clear();
        DrawShapes(RL.GetScreenWidth(), RL.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        Batches = 1;
        _iconDraws.Sort((a, b) => string.CompareOrdinal(a.Icon, b.Icon));
        for (int i = 0; i < _iconDraws.Count; i++)
        {
            (string name, Rectangle at) = _iconDraws[i];
            Texture2D icon = _icons[name];
            if (i == 0 || _iconDraws[i - 1].Icon != name)
                Batches++;
            RL.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), at, Vector2.Zero, 0, Color.White);
        }

        foreach ((string text, float size, Vector2 at, float align) in _textDraws)
        {
            Vector2 measured = RL.MeasureTextEx(_font, text, size, 0);
            RL.DrawTextEx(_font, text, new Vector2(at.X - (measured.X * align), at.Y - (measured.Y / 2)), size, 0, Color.White);
        }

        Batches += _textDraws.Count > 0 ? 1 : 0;
    }

    /// <summary>Draws the shapes at once and queues the icons and texts in their places.</summary>
    private void DrawShapes(int width, int height)
    {

        // The top bar: profile, level and its bar, the two currencies.
        RL.DrawRectangle(0, 0, width, 86, Bar);
        RL.DrawCircle(48, 42, 30, Panel);
        Icon("experience", new Rectangle(24, 16, 48, 48));
        Text("Lv.1", 16, new Vector2(48, 72), 0.5f);
        Text("1", 18, new Vector2(102, 28), 0);
        Rounded(new Rectangle(102, 52, 220, 16), 8, Panel);
        Text("0 / 100", 12, new Vector2(212, 60), 0.5f);
        Currency(new Rectangle(858, 20, 194, 48), "coin", "1,000");
        Currency(new Rectangle(1070, 20, 194, 48), "cash", "100");

        // Left: the season, three counters, the event, two round buttons.
        Card(new Rectangle(24, 104, 300, 96), "ticket", "Season 2026-1", "Season of the Stag");
        Rounded(new Rectangle(102, 158, 140, 12), 6, Bar);
        Text("0 / 100", 12, new Vector2(172, 181), 0.5f);
        RL.DrawCircle(280, 144, 24, Gold);
        Text("1", 18, new Vector2(280, 144), 0.5f);
        Text("3d 9h", 12, new Vector2(280, 178), 0.5f);
        for (int i = 0; i < 3; i++)
        {
            var tile = new Rectangle(24 + (i * 92), 220, 84, 82);
            Boxed(tile);
            Icon(i == 0 ? "medal" : i == 1 ? "lure" : "booster", new Rectangle(tile.X + 18, tile.Y + 10, 48, 48));
            Text("0", 14, new Vector2(tile.X + 42, tile.Y + 68), 0.5f);
        }

        RL.DrawCircle(320, 262, 20, Gold);
        Card(new Rectangle(90, 310, 228, 84), "document", "Spring Hunt", "368d 9h");
        Round(new Vector2(52, 348), "calendar");
        Round(new Vector2(52, 416), "animal_whitetaildeer");
        Round(new Vector2(354, 340), "document");

        // Right: the league, two championships, four round buttons.
        Card(new Rectangle(722, 104, 230, 104), "league", "Rookie League", "0");
        Rounded(new Rectangle(730, 178, 166, 12), 6, Bar);
        Card(new Rectangle(960, 104, 220, 62), "crown", "Championship", "");
        Card(new Rectangle(960, 174, 220, 62), "animal_whitetaildeer", "Target Championship", "");
        string[] rounds = ["mail", "crown", "friends", "settings"];
        for (int i = 0; i < rounds.Length; i++)
            Round(new Vector2(1226, 134 + (i * 68)), rounds[i]);

        // Along the bottom: the lure, the chest slots, the supply; compete and hunt.
        Card(new Rectangle(24, 476, 230, 130), "animal_whitetaildeer", "Whitetail Deer", "Lv.1");
        Rounded(new Rectangle(124, 568, 70, 10), 5, Bar);
        for (int i = 0; i < 4; i++)
        {
            var slot = new Rectangle(278 + (i * 120), 458, 112, 148);
            Boxed(slot);
            Icon("chest_closed", new Rectangle(slot.X + 26, slot.Y + 14, 60, 60));
            Text("Empty", 14, new Vector2(slot.X + 56, slot.Y + 86), 0.5f);
        }

        var supply = new Rectangle(766, 458, 112, 148);
        Boxed(supply);
        Icon("gift", new Rectangle(supply.X + 26, supply.Y + 28, 60, 60));
        Text("Supply", 12, new Vector2(supply.X + 56, supply.Y + 12), 0.5f);
        Text("Open!", 18, new Vector2(supply.X + 56, supply.Y + 100), 0.5f);
        RL.DrawRectangleRounded(new Rectangle(966, 374, 260, 28), 1f, Segments, Bar);
        Text("Compete opens at level 3", 12, new Vector2(1096, 388), 0.5f);
        Card(new Rectangle(936, 408, 320, 80), "crosshair", "Compete", "Unlocks at level 3");
        Icon("lock", new Rectangle(1210, 424, 28, 28));
        Rounded(new Rectangle(936, 504, 320, 104), 12, Gold);
        Icon("bow", new Rectangle(952, 520, 70, 70));
        Text("HUNT", 20, new Vector2(1136, 546), 0.5f);
        Text("Boreal Forest", 14, new Vector2(1130, 586), 0.5f);

        // The bottom menu: five tabs.
        RL.DrawRectangle(0, height - 96, width, 96, Bar);
        string[] tabs = ["shop", "bow", "home", "licence", "clan"];
        string[] names = ["Shop", "Equipment", "Hunt", "Licences", "Clan"];
        for (int i = 0; i < tabs.Length; i++)
        {
            float centre = 300 + (i * 170);
            if (i == 2)
                Rounded(new Rectangle(centre - 80, height - 88, 160, 80), 10, Panel);
            Icon(tabs[i], new Rectangle(centre - 20, height - 80, 40, 40));
            Text(names[i], 14, new Vector2(centre, height - 26), 0.5f);
        }
    }

    public void Dispose()
    {
        foreach (Texture2D icon in _icons.Values)
            RL.UnloadTexture(icon);
        RL.UnloadFont(_font);
    }

    private void Card(Rectangle rect, string icon, string title, string line)
    {
        Boxed(rect);
        float size = MathF.Min(56, rect.Height - 16);
        Icon(icon, new Rectangle(rect.X + 10, rect.Y + ((rect.Height - size) / 2), size, size));
        Text(title, 16, new Vector2(rect.X + size + 24, rect.Y + (rect.Height * 0.3f)), 0);
        if (line.Length > 0)
            Text(line, 12, new Vector2(rect.X + size + 24, rect.Y + (rect.Height * 0.55f)), 0);
    }

    private void Currency(Rectangle rect, string icon, string amount)
    {
        Rounded(rect, 24, Panel);
        Outline(rect, 24, 2, Gold);
        Icon(icon, new Rectangle(rect.X + 6, rect.Y + 6, 36, 36));
        Text(amount, 18, new Vector2(rect.X + rect.Width - 56, rect.Y + 24), 1);
        RL.DrawCircle((int)(rect.X + rect.Width - 24), (int)(rect.Y + 24), 18, Gold);
        Text("+", 24, new Vector2(rect.X + rect.Width - 24, rect.Y + 24), 0.5f);
    }

    private void Round(Vector2 centre, string icon)
    {
        RL.DrawCircleV(centre, 28, Panel);
        RL.DrawCircleLinesV(centre, 28, Edge);
        Icon(icon, new Rectangle(centre.X - 18, centre.Y - 18, 36, 36));
    }

    private static void Boxed(Rectangle rect)
    {
        Rounded(rect, 10, Panel);
        Outline(rect, 10, 2, Edge);
    }

    private void Icon(string name, Rectangle at) => _iconDraws.Add((name, at));

    private static void Rounded(Rectangle rect, float radius, Color colour) =>
        RL.DrawRectangleRounded(rect, Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height)), Segments, colour);

    private static void Outline(Rectangle rect, float radius, float width, Color colour)
    {
        var inner = new Rectangle(rect.X + width, rect.Y + width, rect.Width - (2 * width), rect.Height - (2 * width));
        RL.DrawRectangleRoundedLinesEx(inner, Math.Min(1f, 2 * (radius - width) / Math.Min(inner.Width, inner.Height)), Segments, width, colour);
    }

    private void Text(string text, float size, Vector2 at, float align) => _textDraws.Add((text, size, at, align));
}
