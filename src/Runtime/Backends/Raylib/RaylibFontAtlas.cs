using Raylib_cs;
using Runtime.Assets;
using Runtime.Logging;
using Runtime.Ui.Text;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// The glyph atlas of one font face: the characters of the face's glyph set baked at one size, mipmapped so it reads
/// well from small captions to titles, and baked again when the text has used new characters.
/// </summary>
internal sealed unsafe class RaylibFontAtlas : IDisposable
{
    /// <summary>Pixels the glyphs are baked at; drawing scales from here.</summary>
    public const int BaseSize = 64;

    private readonly FontFace _face;
    private readonly Dictionary<int, int> _index = new(512);
    private Font _font;
    private bool _owned;
    private int _version = -1;

    public RaylibFontAtlas(FontFace face) => _face = face;

    /// <summary>Starts baking the faces loaded so far on workers, so the frames that first draw them only upload.</summary>
    public static void BakeAhead(IEnumerable<FontFace> faces)
    {
        foreach (FontFace face in faces)
        {
            FontBake.Ahead(face, BaseSize);
        }
    }

    public Font Font => _font;

    /// <summary>Bakes the atlas again when the face's glyph set grew since the last bake.</summary>
    public void Refresh()
    {
        if (_version == _face.GlyphSetVersion)
        {
            return;
        }

        _version = _face.GlyphSetVersion;
        Unload();
        string? path = _face.Path is null ? null : BuiltinResources.Resolve(_face.Path);
        int[] codepoints = _face.GlyphSet;
        if (path is not null && codepoints.Length > 0)
        {
            Font font = FontBake.For(_face, path, BaseSize)?.Upload() ?? default;
            if (RL.IsFontValid(font) && font.GlyphCount > 0)
            {
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                _font = font;
                _owned = true;
            }
            else
            {
                if (font.Glyphs != null)
                {
                    RL.UnloadFont(font);
                }

                Log.Warning($"font {_face.Name} could not be baked; its text uses the library's own font");
            }
        }

        if (!_owned)
        {
            _font = RL.GetFontDefault();
        }

        _index.Clear();
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            _index[_font.Glyphs[i].Value] = i;
        }
    }

    /// <summary>The atlas slot of a character, or -1 when it was not baked.</summary>
    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out int index) ? index : -1;

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_owned)
        {
            RL.UnloadFont(_font);
            _owned = false;
        }

        _font = default;
    }
}
