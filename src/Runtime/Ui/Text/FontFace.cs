using Runtime.Assets;
using Runtime.Logging;

namespace Runtime.Ui.Text;

/// <summary>
/// One font file: its metrics for measuring text, and the set of characters the text so far has used, which the
/// window backend bakes into its glyph atlas. A size is the height from the lowest descender to the highest
/// ascender, in virtual units.
/// </summary>
public sealed class FontFace
{
    /// <summary>Characters every face with them keeps ready: Latin, Greek, Cyrillic and common punctuation.</summary>
    private static readonly (int First, int Last)[] s_baseRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x370, 0x3FF), (0x400, 0x482), (0x48A, 0x4FF),
        (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2190, 0x2193), (0x2605, 0x2606),
    ];

    private readonly TrueTypeMetrics? _metrics;
    private readonly Dictionary<int, float> _advances = new(256);
    private readonly SortedSet<int> _glyphSet = new();
    private readonly float _unitsPerSize;
    private int[] _glyphArray = [];
    private bool _glyphArrayStale = true;

    private FontFace(string name, string? path, TrueTypeMetrics? metrics)
    {
        Name = name;
        Path = path;
        _metrics = metrics;
        if (metrics is null)
        {
            // No readable file: fixed proportions, so layout still works and the backend falls back to its own font.
            AscentShare = 0.8f;
            LineShare = 1.15f;
            _unitsPerSize = 1f;
        }
        else
        {
            float height = metrics.Ascender - metrics.Descender;
            _unitsPerSize = height;
            AscentShare = metrics.Ascender / height;
            LineShare = (height + Math.Max(0, metrics.LineGap)) / height;
        }

        foreach ((int first, int last) in s_baseRanges)
        {
            for (int codepoint = first; codepoint <= last; codepoint++)
            {
                if (HasGlyph(codepoint))
                {
                    _glyphSet.Add(codepoint);
                }
            }
        }
    }

    public string Name { get; }

    /// <summary>The file inside the built-in folder, or null for the stand-in face of a missing file.</summary>
    public string? Path { get; }

    /// <summary>The face that draws characters this one lacks, or null.</summary>
    public FontFace? Fallback { get; set; }

    /// <summary>Moves on each time a character joins the glyph set.</summary>
    public int GlyphSetVersion { get; private set; }

    /// <summary>Baseline below the top of a line, as a share of the size.</summary>
    public float AscentShare { get; }

    /// <summary>Distance from one line's top to the next, as a share of the size.</summary>
    public float LineShare { get; }

    /// <summary>The characters the atlas should hold, sorted.</summary>
    public int[] GlyphSet
    {
        get
        {
            if (_glyphArrayStale)
            {
                _glyphArray = _glyphSet.ToArray();
                _glyphArrayStale = false;
            }

            return _glyphArray;
        }
    }

    /// <summary>Reads a face from the built-in folder; a missing or unreadable file gives the stand-in face.</summary>
    public static FontFace Load(string path)
    {
        byte[]? bytes = BuiltinResources.LoadBytes(path);
        TrueTypeMetrics? metrics = bytes is null ? null : TrueTypeMetrics.TryRead(bytes);
        if (metrics is null)
        {
            Log.Warning($"font {path} is missing or unreadable; text is measured with stand-in proportions");
            return new FontFace(path, null, null);
        }

        return new FontFace(path, path, metrics);
    }

    /// <summary>The face with no file: fixed proportions.</summary>
    public static FontFace StandIn(string name) => new(name, null, null);

    public float LineHeight(float size) => size * LineShare;

    public float Ascent(float size) => size * AscentShare;

    public bool HasGlyph(int codepoint) => _metrics is null ? codepoint is >= 0x20 and < 0x7F : _metrics.GlyphIndex(codepoint) != 0;

    /// <summary>How far the pen moves after the character at the given size; the first use of a character adds it to the glyph set.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!_advances.TryGetValue(codepoint, out float share))
        {
            share = Measure(codepoint);
            _advances[codepoint] = share;
            if (codepoint >= 0x20 && HasGlyph(codepoint) && _glyphSet.Add(codepoint))
            {
                _glyphArrayStale = true;
                GlyphSetVersion++;
            }
        }

        return share * size;
    }

    /// <summary>Adds every character of the text to the glyph set at once, so the atlas is baked once for a whole screen or language.</summary>
    public void Prepare(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out System.Text.Rune rune, out int used) == System.Buffers.OperationStatus.Done)
            {
                Advance(rune.Value, 1f);
                i += used - 1;
            }
        }
    }

    public override string ToString() => Name;

    private float Measure(int codepoint)
    {
        if (_metrics is null)
        {
            return codepoint < 0x20 ? 0f : 0.5f;
        }

        int glyph = _metrics.GlyphIndex(codepoint);
        return _metrics.AdvanceWidth(glyph) / _unitsPerSize;
    }
}
