using System.Collections.Concurrent;
using Raylib_cs;
using Runtime.Assets;
using Runtime.Ui.Text;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// A face's glyphs rasterised at one size and packed into an atlas picture with its whole chain of mipmaps, made
/// without a window (so off the frame thread); uploading it is all the frame that first draws the face does. The
/// window library's own loader makes the atlas the same way but leaves the mipmaps to the driver, which a software
/// rasteriser builds slowly on the frame thread.
/// </summary>
internal sealed unsafe class FontBake
{
    /// <summary>Clear pixels round each glyph, as the library's own loader leaves them.</summary>
    private const int Padding = 4;

    private static readonly ConcurrentDictionary<FontFace, (int Version, Task<FontBake?> Bake)> s_ahead = new();

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _size;
    private readonly int _count;

    private FontBake(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>How many glyphs it holds.</summary>
    public int Count => _count;

    public int AtlasWidth => _atlas.Width;

    public int AtlasHeight => _atlas.Height;

    /// <summary>The atlas picture's levels: the full size and each halving down to one pixel.</summary>
    public int AtlasMipmaps => _atlas.Mipmaps;

    /// <summary>Each glyph's place on the atlas, in the order of the glyph set.</summary>
    public IReadOnlyList<Rectangle> GlyphRects() => new Span<Rectangle>(_recs, _recs == null ? 0 : _count).ToArray();

    /// <summary>Starts baking the face's glyph set as it stands on a worker; the face's atlas takes it if the set has not grown since.</summary>
    public static void Ahead(FontFace face, int size)
    {
        if (face.Path is not { } file || BuiltinResources.Resolve(file) is not { } path || face.GlyphSet is not { Length: > 0 } glyphs)
        {
            return;
        }

        var entry = (face.GlyphSetVersion, Task.Run(() => Make(path, size, glyphs)));
        s_ahead.AddOrUpdate(face, entry, (_, old) =>
        {
            Discard(old.Bake);
            return entry;
        });
    }

    /// <summary>The bake of the face's current glyph set: the one started ahead when it matches (waited for), else made now.</summary>
    public static FontBake? For(FontFace face, string path, int size)
    {
        if (s_ahead.TryRemove(face, out var ahead))
        {
            if (ahead.Version == face.GlyphSetVersion)
            {
                return ahead.Bake.GetAwaiter().GetResult();
            }

            Discard(ahead.Bake);
        }

        return Make(path, size, face.GlyphSet);
    }

    /// <summary>Null when the file does not read as a font.</summary>
    public static FontBake? Make(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = RL.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        Image atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        RL.ImageMipmaps(&atlas);
        return new FontBake(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>Uploads the atlas with its mipmaps (needs the window); the font owns the glyphs from here.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = RL.LoadTextureFromImage(_atlas),
        };
        RL.UnloadImage(_atlas);
        Forget();
        return font;
    }

    /// <summary>Lets go of a bake that is not uploaded.</summary>
    public void Free()
    {
        if (_glyphs != null)
        {
            RL.UnloadFontData(_glyphs, _count);
            RL.MemFree(_recs);
            RL.UnloadImage(_atlas);
            Forget();
        }
    }

    private void Forget()
    {
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }

    private static void Discard(Task<FontBake?> bake) => bake.ContinueWith(done => done.Result?.Free(), TaskContinuationOptions.OnlyOnRanToCompletion);
}
