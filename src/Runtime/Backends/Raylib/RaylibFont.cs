using Raylib_cs;

namespace Runtime.Backends.Raylib;

/// <summary>Loads the shipped TrueType font with the characters the game's languages need beyond ASCII.</summary>
internal static class RaylibFont
{
    /// <summary>Path of the font inside the built-in folder.</summary>
    public const string BuiltinPath = "fonts/DejaVuSans.ttf";

    private const int BaseSize = 48;

    private static readonly (int First, int Last)[] s_ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0x17F),    // Latin-1 and Latin Extended-A
        (0x370, 0x3FF),   // Greek
        (0x400, 0x482),   // Cyrillic (its combining marks are left out: they overflow the glyph cell)
        (0x48A, 0x4FF),
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x20AC, 0x20AC), // euro sign
        (0x2122, 0x2122), // trade mark
    ];

    public static Font Load(string? path)
    {
        if (path is null)
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        int[] codepoints = s_ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1)).ToArray();
        Font font = Raylib_cs.Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib_cs.Raylib.IsFontValid(font))
        {
            return Raylib_cs.Raylib.GetFontDefault();
        }

        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
