using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;

namespace Runtime.Ui.Widgets;

/// <summary>How a label's text fits its box.</summary>
public enum TextOverflow
{
    /// <summary>Wrapped to the width; lines past the box's height are dropped and the last shown one ends in an ellipsis.</summary>
    Wrap,

    /// <summary>One line; too long, it is cut with an ellipsis.</summary>
    Ellipsis,

    /// <summary>Wrapped; the font shrinks (down to <see cref="Label.MinFontSize"/>) until the text fits, then it is cut as <see cref="Wrap"/>.</summary>
    Shrink,

    /// <summary>One line per line break; the label takes the text's size.</summary>
    ResizeFreely,

    /// <summary>Wrapped to the width; the label takes the text's height.</summary>
    ResizeHeight,
}

/// <summary>Text in a box: font family, weight and size, colour, alignment, wrapping and clamping, and colour markup when asked.</summary>
public sealed partial class Label : Widget
{
    private readonly TextBlock _block = new();
    private string _text = string.Empty;
    private FontFace? _face;
    private int _fontsVersion = -1;
    private TextRequest _laidOut;
    private bool _dirty = true;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _dirty = true;
            }
        }
    }

    public float FontSize { get; set; } = 24f;

    /// <summary>The smallest size <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 12f;

    public string FontFamily { get; set; } = Fonts.DefaultFamily;

    public FontWeight Weight { get; set; }

    /// <summary>Where the text block sits in the box; the horizontal part also aligns each line.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.Centre;

    public TextOverflow Overflow { get; set; } = TextOverflow.Wrap;

    /// <summary>Reads "[rrggbb]" and "[-]" as colour changes instead of showing them.</summary>
    public bool Markup { get; set; }

    /// <summary>Line distance as a share of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A drop shadow behind the text, when set.</summary>
    public Colour? ShadowColour { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(0, 2);

    /// <summary>An outline around each character, when set.</summary>
    public Colour? OutlineColour { get; set; }

    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>The text as laid out at the last layout.</summary>
    public TextBlock Block => _block;

    /// <summary>The face the text was laid out with (changes with the language).</summary>
    public FontFace Face => _face ??= Fonts.Resolve(FontFamily, Weight);

    /// <summary>The text's own size at the last layout, unscaled.</summary>
    public Vector2 TextSize => new(_block.Width, _block.Height);

    protected override void OnLaidOut()
    {
        RefreshFace();
        Vector2 box = LayoutSize;
        bool resizeFreely = Overflow == TextOverflow.ResizeFreely;
        bool resizeHeight = Overflow == TextOverflow.ResizeHeight;
        bool singleLine = Overflow == TextOverflow.Ellipsis;
        float lineHeight = Face.LineHeight(FontSize) * LineSpacing;
        int maxLines = resizeFreely || resizeHeight ? int.MaxValue : singleLine ? 1 : Math.Max(1, (int)((box.Y + 0.5f) / Math.Max(1f, lineHeight)));
        var request = new TextRequest(_text, Face, FontSize, resizeFreely ? float.PositiveInfinity : box.X, maxLines,
            Wrap: !resizeFreely && !singleLine, Ellipsis: !resizeFreely && !resizeHeight, Markup, LineSpacing);
        if (_dirty || request != _laidOut)
        {
            _laidOut = request;
            _dirty = false;
            if (Overflow == TextOverflow.Shrink)
            {
                Shrink(request, box);
            }
            else
            {
                TextLayout.Run(_block, request);
            }
        }

        if (resizeFreely)
        {
            Resize(new Vector2(_block.Width, _block.Height));
        }
        else if (resizeHeight)
        {
            Resize(new Vector2(box.X, _block.Height));
        }
    }

    /// <summary>A change of language brings other fonts: the face is resolved again and the text laid out anew.</summary>
    private void RefreshFace()
    {
        if (_fontsVersion != Fonts.Version)
        {
            _fontsVersion = Fonts.Version;
            _face = Fonts.Resolve(FontFamily, Weight);
            _dirty = true;
        }
    }

    protected override void OnDraw(UiDrawList list)
    {
        if (_block.RunList.Count == 0)
        {
            return;
        }

        Vector2 scale = WorldScale;
        Vector2 box = LayoutSize;
        Vector2 align = UiAnchor.Of(Alignment);
        float top = Rect.Y + (box.Y - _block.Height) * align.Y * scale.Y;
        float size = _block.Size * scale.Y;
        Colour own = Colour.WithAlpha(Colour.A * FinalAlpha);
        if (ShadowColour is { } shadow)
        {
            AddRuns(list, top, box, align, scale, size, shadow.WithAlpha(shadow.A * FinalAlpha), ShadowOffset * scale, true);
        }

        if (OutlineColour is { } outline)
        {
            Colour edge = outline.WithAlpha(outline.A * FinalAlpha);
            float w = OutlineWidth * scale.X;
            AddRuns(list, top, box, align, scale, size, edge, new Vector2(-w, 0), true);
            AddRuns(list, top, box, align, scale, size, edge, new Vector2(w, 0), true);
            AddRuns(list, top, box, align, scale, size, edge, new Vector2(0, -w), true);
            AddRuns(list, top, box, align, scale, size, edge, new Vector2(0, w), true);
        }

        AddRuns(list, top, box, align, scale, size, own, Vector2.Zero, false);
    }

    private void AddRuns(UiDrawList list, float top, Vector2 box, Vector2 align, Vector2 scale, float size, Colour colour, Vector2 offset, bool flat)
    {
        List<TextRun> runs = _block.RunList;
        List<TextLine> lines = _block.LineList;
        for (int i = 0; i < runs.Count; i++)
        {
            TextRun run = runs[i];
            float lineLeft = (box.X - lines[run.Line].Width) * align.X;
            float x = Rect.X + (lineLeft + run.X) * scale.X + offset.X;
            float y = top + run.Line * _block.LineHeight * scale.Y + offset.Y;
            Colour tint = colour;
            if (!flat && run.ColourIndex >= 0)
            {
                Colour marked = _block.ColourList[run.ColourIndex];
                tint = marked.WithAlpha(marked.A * colour.A);
            }

            list.AddText(run.Face, size, tint, x, y, run.Width * scale.X, run.Source, run.Start, run.Length);
        }
    }

    private void Shrink(TextRequest request, Vector2 box)
    {
        float size = FontSize;
        while (true)
        {
            float lineHeight = request.Face.LineHeight(size) * LineSpacing;
            int maxLines = Math.Max(1, (int)((box.Y + 0.5f) / Math.Max(1f, lineHeight)));
            TextLayout.Run(_block, request with { Size = size, MaxLines = maxLines });
            if (!_block.IsTruncated || size <= MinFontSize)
            {
                return;
            }

            size = Math.Max(MinFontSize, size * 0.9f);
        }
    }
}
