/*
 * Builds a fixed lobby interface once and replays it each frame. The constructor loads the fonts
 * and pictures, then Lay and its helpers turn each shape, icon and text into an entry of _draws,
 * holding a layer, a picture id and a delegate that does the drawing. The list is sorted by layer
 * and its picture changes are counted into Batches, after which Draw only runs the delegates in
 * order. The window must be open before construction, because pictures are uploaded and the screen
 * size is read there, and Dispose must run while it is still open.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Floor;

/// <summary>
/// The hub's interface furniture over the lobby, gathered as the game gathers it: its icons in one atlas picture (a
/// few in pictures of their own), its texts in a bold and a regular face, drawn layer by layer in the game's order,
/// so each layer is one driver draw where its picture differs from the layer's before. The top bar with the profile,
/// level and two currencies; the season, three counters and the event on the left; the league, two championships and
/// four round buttons on the right; the lure, four chest slots and the supply along the bottom, the compete and hunt
/// buttons; the bottom menu of five tabs; the badges on them.
/// </summary>
internal sealed unsafe class LobbyHud : IDisposable
{
    /// <summary>
    /// Segments used for each rounded corner, by both the filled shapes and the outlines.
    /// </summary>
    private const int Segments = 10;
    /// <summary>
    /// Side in pixels of one square atlas cell; the atlas is 8 cells wide and 4 high, so 1024 by
    /// 512.
    /// </summary>
    private const int Cell = 128;
    private static readonly Color Panel = new(38, 52, 48, 230);
    private static readonly Color Edge = new(120, 140, 120, 255);
    private static readonly Color Bar = new(20, 32, 38, 240);
    private static readonly Color Gold = new(240, 170, 60, 255);
    private static readonly Color Badge = new(220, 60, 50, 255);
    private static readonly string[] AtlasIcons = ["cash", "medal", "calendar", "animal_whitetaildeer", "document", "league", "crown", "mail", "friends", "settings",
        "chest_closed", "gift", "crosshair", "bow", "shop", "home", "licence", "clan", "lock", "experience"];

    // The pictures icons of their own come from, besides the atlas.
    private static readonly string[] OwnIcons = ["booster", "lure", "radar", "coin", "profile"];

    private readonly Font _bold;
    private readonly Font _regular;
    private readonly Texture2D _atlas;
    /// <summary>
    /// Source rectangle of each atlas icon by name. Icon looks here first and turns to _own only
    /// when the name is absent.
    /// </summary>
    private readonly Dictionary<string, Rectangle> _inAtlas = new();
    /// <summary>
    /// Textures that fill a whole picture, by name. This dictionary owns them, and Dispose unloads
    /// them from it.
    /// </summary>
    private readonly Dictionary<string, Texture2D> _own = new();
    /// <summary>
    /// The recorded interface. Picture serves only to count batches; Draw ignores it, because each
    /// delegate already holds the texture or font it needs.
    /// </summary>
    private readonly List<(int Layer, uint Picture, Action Draw)> _draws = new();

    /// <summary>
    /// The order matters: Lay measures texts with the fonts and records texture ids, so the fonts,
    /// the atlas and the single pictures must all exist before it runs.
    /// </summary>
    public LobbyHud(string assets)
    {
        _bold = LoadFont(Path.Combine(assets, "builtin", "fonts", "NotoSans-Bold.ttf"));
        _regular = LoadFont(Path.Combine(assets, "builtin", "fonts", "NotoSans-Regular.ttf"));
        // The sheet starts fully transparent, so unused cells and the clear parts of icons stay
        // see-through. It has 32 cells; a 33rd name would get row 4, at y = 512, which is below
        // the picture.
        Image atlas = RL.GenImageColor(Cell * 8, Cell * 4, Color.Blank);
        for (int i = 0; i < AtlasIcons.Length; i++)
        {
            Image icon = RL.LoadImage(Path.Combine(assets, "builtin", "icons", AtlasIcons[i] + ".png"));
            // The copy below takes a Cell by Cell source, so an icon of another size has to be
            // scaled to that first.
            RL.ImageResize(ref icon, Cell, Cell);
            // Cells fill row by row. Index 19, "experience", gives column 19 % 8 = 3 and row 19 /
            // 8 = 2, so its cell starts at (384, 256).
            var cell = new Rectangle((i % 8) * Cell, (i / 8) * Cell, Cell, Cell);
            RL.ImageDraw(ref atlas, icon, new Rectangle(0, 0, Cell, Cell), cell, Color.White);
            RL.UnloadImage(icon);
            _inAtlas[AtlasIcons[i]] = cell;
        }

        // The upload copies the sheet as it is now, so it has to follow the loop; the
        // processor-side image can then be freed.
        _atlas = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        RL.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        foreach (string name in OwnIcons)
            _own[name] = Own(RL.LoadImage(Path.Combine(assets, "builtin", "icons", name + ".png")));

        // The event's and the hunting pass's small banners, pictures of their own.
        _own["event"] = Own(RL.GenImageGradientLinear(128, 128, 0, new Color(250, 230, 190, 255), new Color(200, 150, 90, 255)));
        _own["pass"] = Own(RL.GenImageGradientLinear(128, 128, 90, new Color(250, 210, 90, 255), new Color(200, 120, 40, 255)));
        // Positions are worked out here for the window's present size and are not recomputed by
        // Draw.
        Lay(RL.GetScreenWidth(), RL.GetScreenHeight());
        // The count below compares neighbours, so the entries must be in layer order by then.
        _draws.Sort((a, b) => a.Layer.CompareTo(b.Layer));
        // A value no texture is expected to have, so the first entry counts as a change.
        uint last = uint.MaxValue;
        foreach ((_, uint picture, _) in _draws)
        {
            // With the present layout, layers 0 to 21 each use a single picture and neighbouring
            // layers use different ones, which gives 22 batches when all the pictures load.
            // Putting a second picture in a layer would raise the count and make it depend on the
            // order within that layer.
            if (picture != last)
                Batches++;
            last = picture;
        }
    }

    /// <summary>Driver draws the hub goes in: one each time the picture changes from one layer to the next.</summary>
    public int Batches { get; }

    /// <summary>
    /// Must be called between BeginDrawing and EndDrawing. The delegates hold finished positions,
    /// so nothing is measured or looked up by name here.
    /// </summary>
    public void Draw()
    {
        foreach ((_, _, Action draw) in _draws)
            draw();
    }

    /// <summary>
    /// The recorded delegates still refer to these textures and fonts, so Draw must not be called
    /// afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (Texture2D icon in _own.Values)
            RL.UnloadTexture(icon);
        RL.UnloadTexture(_atlas);
        RL.UnloadFont(_bold);
        RL.UnloadFont(_regular);
    }

    /// <summary>The hub's furniture in its layers: 0 the panels, 1 and 2 their texts, then the game's later layers of bars, badges, banners, icons and their texts.</summary>
    private void Lay(int width, int height)
    {
        // The top bar: profile, level and its bar, the two currencies.
        Shape(0, () => RL.DrawRectangle(0, 0, width, 86, Bar));
        Shape(0, () => RL.DrawCircle(48, 42, 30, Panel));
        // The profile stack uses the last three layers: the picture on 19, the level plate over
        // its lower edge on 20, and the level text on 21.
        Icon(19, "profile", new Rectangle(24, 12, 48, 48));
        Shape(20, () => Rounded(new Rectangle(24, 62, 48, 20), 10, Gold));
        Text(21, _bold, "Lv.1", 14, new Vector2(48, 72), 0.5f);
        Text(1, _bold, "1", 18, new Vector2(102, 28), 0);
        Shape(0, () => Rounded(new Rectangle(102, 52, 220, 16), 8, Panel));
        Text(2, _regular, "0 / 100", 12, new Vector2(212, 60), 0.5f);
        Currency(new Rectangle(858, 20, 194, 48), "coin", "1,000", 15);
        Currency(new Rectangle(1070, 20, 194, 48), "cash", "100", 11);

        // Left: the season, three counters, the event, two round buttons.
        Card(new Rectangle(24, 104, 300, 96), "pass", 10, "Season 2026-1", "Season of the Stag");
        Shape(0, () => Rounded(new Rectangle(102, 158, 140, 12), 6, Bar));
        Text(2, _regular, "0 / 100", 12, new Vector2(172, 181), 0.5f);
        Shape(0, () => RL.DrawCircle(280, 144, 24, Gold));
        Text(1, _bold, "1", 18, new Vector2(280, 144), 0.5f);
        Text(2, _regular, "3d 9h", 12, new Vector2(280, 178), 0.5f);
        string[] counters = ["booster", "lure", "radar"];
        for (int i = 0; i < 3; i++)
        {
            // Tiles are 84 wide on a pitch of 92, leaving gaps of 8: they start at x = 24, 116 and
            // 208.
            var tile = new Rectangle(24 + (i * 92), 220, 84, 82);
            Boxed(tile);
            // Each counter icon is a texture of its own, so each gets its own layer, 12 to 14, to
            // keep one picture to a layer.
            Icon(12 + i, counters[i], new Rectangle(tile.X + 18, tile.Y + 10, 48, 48));
            Text(17, _bold, "0", 14, new Vector2(tile.X + 42, tile.Y + 68), 0.5f);
        }

        Shape(0, () => RL.DrawCircle(320, 262, 20, Gold));
        Text(17, _bold, "+", 24, new Vector2(320, 262), 0.5f);
        Card(new Rectangle(90, 310, 228, 84), "event", 5, "Spring Hunt", "368d 9h");
        Shape(3, () => Rounded(new Rectangle(282, 302, 40, 16), 8, Badge));
        Text(6, _bold, "NEW", 10, new Vector2(302, 310), 0.5f);
        Shape(7, () => RL.DrawCircle(194, 408, 5, Gold));
        Shape(7, () => RL.DrawCircle(212, 408, 5, Bar));
        Round(new Vector2(52, 348), "calendar");
        Round(new Vector2(52, 416), "animal_whitetaildeer");
        Round(new Vector2(354, 340), "document");
        Shape(16, () => RL.DrawCircle(374, 318, 11, Badge));
        Text(17, _bold, "2", 12, new Vector2(374, 318), 0.5f);

        // Right: the league, two championships, four round buttons.
        Card(new Rectangle(722, 104, 230, 104), "league", 11, "Rookie League", "");
        Text(4, _regular, "0", 14, new Vector2(806, 162), 0);
        Shape(0, () => Rounded(new Rectangle(730, 178, 166, 12), 6, Bar));
        Card(new Rectangle(960, 104, 220, 62), "crown", 11, "Championship", "");
        Shape(16, () => RL.DrawCircle(1174, 108, 10, Badge));
        Card(new Rectangle(960, 174, 220, 62), "animal_whitetaildeer", 11, "Target Championship", "");
        string[] rounds = ["mail", "crown", "friends", "settings"];
        for (int i = 0; i < rounds.Length; i++)
            Round(new Vector2(1226, 134 + (i * 68)), rounds[i]);

        // Along the bottom: the lure, the chest slots, the supply; compete and hunt.
        Card(new Rectangle(24, 476, 230, 130), "animal_whitetaildeer", 11, "Whitetail Deer", "");
        Text(6, _bold, "Lv.1", 14, new Vector2(124, 552), 0);
        Text(6, _bold, "Lure", 12, new Vector2(124, 492), 0);
        // The lure's gauge is split over layers: the track on 7, its count text on 8 and the gold
        // fill on 9, so the fill covers the track.
        Shape(7, () => Rounded(new Rectangle(124, 568, 70, 10), 5, Bar));
        Shape(9, () => Rounded(new Rectangle(124, 568, 42, 10), 5, Gold));
        Text(8, _bold, "5 / 10", 12, new Vector2(200, 573), 0);
        for (int i = 0; i < 4; i++)
        {
            var slot = new Rectangle(278 + (i * 120), 458, 112, 148);
            Boxed(slot);
            Icon(11, "chest_closed", new Rectangle(slot.X + 26, slot.Y + 14, 60, 60));
            Text(2, _regular, "Empty", 14, new Vector2(slot.X + 56, slot.Y + 86), 0.5f);
        }

        var supply = new Rectangle(766, 458, 112, 148);
        Boxed(supply);
        Icon(11, "gift", new Rectangle(supply.X + 26, supply.Y + 28, 60, 60));
        Text(2, _regular, "Supply", 12, new Vector2(supply.X + 56, supply.Y + 12), 0.5f);
        Text(1, _bold, "Open!", 18, new Vector2(supply.X + 56, supply.Y + 100), 0.5f);
        Shape(0, () => RL.DrawRectangleRounded(new Rectangle(966, 374, 260, 28), 1f, Segments, Bar));
        Text(2, _regular, "Compete opens at level 3", 12, new Vector2(1096, 388), 0.5f);
        Card(new Rectangle(936, 408, 320, 80), "crosshair", 11, "Compete", "");
        Text(17, _bold, "Unlocks at level 3", 12, new Vector2(1060, 460), 0);
        Icon(18, "lock", new Rectangle(1210, 424, 28, 28));
        Shape(0, () => Rounded(new Rectangle(936, 504, 320, 104), 12, Gold));
        Icon(11, "bow", new Rectangle(952, 520, 70, 70));
        Text(1, _bold, "HUNT", 20, new Vector2(1136, 546), 0.5f);
        Text(2, _regular, "Boreal Forest", 14, new Vector2(1130, 586), 0.5f);

        // The bottom menu: five tabs, the shop's badge.
        Shape(0, () => RL.DrawRectangle(0, height - 96, width, 96, Bar));
        string[] tabs = ["shop", "bow", "home", "licence", "clan"];
        string[] names = ["Shop", "Equipment", "Hunt", "Licences", "Clan"];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres run 300, 470, 640, 810 and 980, so the third tab sits in the middle of a
            // window 1280 wide. The variable belongs to one pass of the loop, so the delegate
            // below keeps that pass's value.
            float centre = 300 + (i * 170);
            if (i == 2)
                Shape(0, () => Rounded(new Rectangle(centre - 80, height - 88, 160, 80), 10, Panel));
            Icon(11, tabs[i], new Rectangle(centre - 20, height - 80, 40, 40));
            Text(1, _bold, names[i], 14, new Vector2(centre, height - 26), 0.5f);
        }

        Shape(16, () => RL.DrawCircle(374, height - 84, 11, Badge));
        Text(17, _bold, "!", 14, new Vector2(374, height - 84), 0.5f);
        Icon(18, "lock", new Rectangle(1026, height - 80, 24, 24));
    }

    /// <summary>
    /// Lays a boxed card with its icon at the left and up to two lines of text beside it. The
    /// caller picks iconLayer to suit the icon's picture: 11 for atlas icons, another layer for a
    /// picture of its own.
    /// </summary>
    private void Card(Rectangle rect, string icon, int iconLayer, string title, string line)
    {
        Boxed(rect);
        // The icon leaves at least 8 pixels above and below and stops growing at 56: a card 62
        // high gets 46, one 104 high gets 56.
        float size = MathF.Min(56, rect.Height - 16);
        Icon(iconLayer, icon, new Rectangle(rect.X + 10, rect.Y + ((rect.Height - size) / 2), size, size));
        // The text starts 14 pixels right of the icon: 10 of left margin, the icon's size, then 14
        // more.
        Text(1, _bold, title, 16, new Vector2(rect.X + size + 24, rect.Y + (rect.Height * 0.3f)), 0);
        if (line.Length > 0)
            Text(2, _regular, line, 12, new Vector2(rect.X + size + 24, rect.Y + (rect.Height * 0.55f)), 0);
    }

    /// <summary>
    /// The offsets assume a height of 48: the icon is 36 with 6 above and below, and a radius of 24
    /// makes the ends half circles.
    /// </summary>
    private void Currency(Rectangle rect, string icon, string amount, int iconLayer)
    {
        Shape(0, () => Rounded(rect, 24, Panel));
        Shape(0, () => Outline(rect, 24, 2, Gold));
        Icon(iconLayer, icon, new Rectangle(rect.X + 6, rect.Y + 6, 36, 36));
        // Right-aligned, so longer amounts grow to the left. In a width of 194 the text ends at
        // 138 and the plus button spans 152 to 188, all from the left edge.
        Text(1, _bold, amount, 18, new Vector2(rect.X + rect.Width - 56, rect.Y + 24), 1);
        Shape(0, () => RL.DrawCircle((int)(rect.X + rect.Width - 24), (int)(rect.Y + 24), 18, Gold));
        Text(1, _bold, "+", 24, new Vector2(rect.X + rect.Width - 24, rect.Y + 24), 0.5f);
    }

    private void Round(Vector2 centre, string icon)
    {
        Shape(0, () => RL.DrawCircleV(centre, 28, Panel));
        // The ring runs from 27 to 28.5, so it straddles the disc's edge at 28 and covers it.
        Shape(0, () => RL.DrawRing(centre, 27, 28.5f, 0, 360, 36, Edge));
        Icon(11, icon, new Rectangle(centre.X - 18, centre.Y - 18, 36, 36));
    }

    private void Boxed(Rectangle rect)
    {
        Shape(0, () => Rounded(rect, 10, Panel));
        Shape(0, () => Outline(rect, 10, 2, Edge));
    }

    /// <summary>
    /// Raylib draws its basic shapes with one shared texture, so shapes carry that texture's id and
    /// neighbouring shapes count as one batch.
    /// </summary>
    private void Shape(int layer, Action draw) => _draws.Add((layer, RL.GetShapesTexture().Id, draw));

    /// <summary>
    /// The name must be in AtlasIcons or be a key of _own; any other throws KeyNotFoundException,
    /// already during construction because Lay runs there.
    /// </summary>
    private void Icon(int layer, string name, Rectangle at)
    {
        if (_inAtlas.TryGetValue(name, out Rectangle cell))
        {
            _draws.Add((layer, _atlas.Id, () => RL.DrawTexturePro(_atlas, cell, at, Vector2.Zero, 0, Color.White)));
            return;
        }

        Texture2D own = _own[name];
        _draws.Add((layer, own.Id, () => RL.DrawTexturePro(own, new Rectangle(0, 0, own.Width, own.Height), at, Vector2.Zero, 0, Color.White)));
    }

    /// <summary>
    /// The horizontal anchor is align: 0 puts the text's left edge at at.X, 0.5 its middle, 1 its
    /// right edge. Vertically the text is always centred on at.Y. A text 60 wide at x = 100 with
    /// 0.5 starts at 70.
    /// </summary>
    private void Text(int layer, Font font, string text, float size, Vector2 at, float align)
    {
        Vector2 measured = RL.MeasureTextEx(font, text, size, 0);
        var place = new Vector2(at.X - (measured.X * align), at.Y - (measured.Y / 2));
        // Size and spacing must match those measured above, or the alignment would be off.
        _draws.Add((layer, font.Texture.Id, () => RL.DrawTextEx(font, text, place, size, 0, Color.White)));
    }

    /// <summary>
    /// Takes over the image: it is unloaded here once uploaded, so the caller must not use it
    /// again. The caller keeps the texture and has to unload it.
    /// </summary>
    private static Texture2D Own(Image image)
    {
        Texture2D texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static Font LoadFont(string path)
    {
        // Glyphs are rasterised at 64 pixels and drawn much smaller, which is why mipmaps are
        // made. Null and 0 ask for raylib's default character set, printable ASCII, so texts
        // should stay within it.
        Font font = RL.LoadFontEx(path, 64, null, 0);
        Texture2D texture = font.Texture;
        RL.GenTextureMipmaps(&texture);
        // The mipmap call updates the local copy's level count. It must be written back before the
        // filter is set, as trilinear filtering depends on that count.
        font.Texture = texture;
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side, not as pixels. A radius of 10 on
    /// 300 by 96 gives 20 / 96, about 0.21; the cap of 1 means fully round ends.
    /// </summary>
    private static void Rounded(Rectangle rect, float radius, Color colour) =>
        RL.DrawRectangleRounded(rect, Math.Min(1f, 2 * radius / Math.Min(rect.Width, rect.Height)), Segments, colour);

    private static void Outline(Rectangle rect, float radius, float width, Color colour)
    {
        // The line is drawn outside the rectangle passed, so that one is inset by the line's width
        // to keep the outer edge on rect. For 84 by 82 with width 2 and radius 10, the inner one
        // is 80 by 78 with radius 8.
        var inner = new Rectangle(rect.X + width, rect.Y + width, rect.Width - (2 * width), rect.Height - (2 * width));
        RL.DrawRectangleRoundedLinesEx(inner, Math.Min(1f, 2 * (radius - width) / Math.Min(inner.Width, inner.Height)), Segments, width, colour);
    }
}
