/*
 * Turns a TextRequest into lines and runs stored in the caller's TextBlock. Run has Tokenise strip
 * the markup and produce measured glyphs, each with a face, a colour index and a mark for whether
 * a line may break after it. Run then scans them, tracking the line's start and its last break,
 * and hands each finished range to EmitLine, which trims or shortens it and stores it through
 * AddRuns and FinishLine. A false from EmitLine ends the layout early. The glyph list and colour
 * stack are per-thread scratch space, refilled on each call.
 */
using System.Buffers;
using System.Text;
using Runtime.Rendering;

namespace Runtime.Ui.Text;

/// <summary>What to lay out: the text, its face and size, the box it must fit and how.</summary>
public readonly record struct TextRequest(
    string Text,
    FontFace Face,
    float Size,
    float MaxWidth,
    int MaxLines,
    bool Wrap,
    bool Ellipsis,
    bool Markup,
    float LineSpacing = 1f);

/// <summary>
/// Breaks text into lines that fit a width: at spaces and hyphens, around Chinese, Japanese and Korean characters, and
/// inside a word only when the word alone is too wide. Lines past the last that fits are dropped, the last shown
/// line then ending in an ellipsis. With markup, "[rrggbb]" (or "[rrggbbaa]") starts a colour and "[-]" ends it.
/// Text is not shaped: right-to-left and joined scripts come out in logical order, unjoined.
/// </summary>
public static class TextLayout
{
    private const string EllipsisText = "\u2026";
    private const string EllipsisFallback = "...";

    /// <summary>
    /// Created on first use in Run, since an initialiser on a thread-static field runs on one
    /// thread only and would leave null on the others.
    /// </summary>
    [ThreadStatic]
    private static List<Glyph>? t_glyphs;

    [ThreadStatic]
    private static List<int>? t_colourStack;

    /// <summary>
    /// A MaxLines below 1 counts as 1, and a MaxWidth of 0 or less means no width limit. Empty text
    /// still gives one line of width 0, because the closing EmitLine call does not depend on there
    /// being glyphs.
    /// </summary>
    public static void Run(TextBlock block, in TextRequest request)
    {
        block.Clear();
        block.Size = request.Size;
        block.LineHeight = request.Face.LineHeight(request.Size) * request.LineSpacing;
        List<Glyph> glyphs = t_glyphs ??= new List<Glyph>(128);
        glyphs.Clear();
        Tokenise(block, request, glyphs);
        int maxLines = Math.Max(1, request.MaxLines);
        float maxWidth = request.MaxWidth > 0 ? request.MaxWidth : float.PositiveInfinity;
        int lineStart = 0;
        int lastBreak = -1;
        float x = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            Glyph glyph = glyphs[i];
            if (glyph.Kind == GlyphKind.Newline)
            {
                // The newline glyph at i belongs to neither line, so two in a row give an empty
                // line between them.
                if (!EmitLine(block, request, glyphs, lineStart, i, maxLines, maxWidth, true))
                {
                    return;
                }

                lineStart = i + 1;
                lastBreak = -1;
                x = 0;
                continue;
            }

            // A space never triggers a wrap; it hangs past the edge and EmitLine trims it. Without
            // i > lineStart, a glyph wider than the box would put an empty line before itself.
            if (request.Wrap && x + glyph.Advance > maxWidth && i > lineStart && glyph.Kind != GlyphKind.Space)
            {
                // With advances of 1 and a width of 6, "one two" overflows at its last letter (i =
                // 6). The last break is the space at 3, so the line is [0, 4) and "tw" moves down.
                // With no break on the line, the word is cut just before i.
                int breakAt = lastBreak >= lineStart ? lastBreak + 1 : i;
                if (!EmitLine(block, request, glyphs, lineStart, breakAt, maxLines, maxWidth, true))
                {
                    return;
                }

                lineStart = breakAt;
                // Glyph i is not a space here, so this stops at i at the latest.
                while (lineStart < glyphs.Count && glyphs[lineStart].Kind == GlyphKind.Space)
                {
                    lineStart++;
                }

                lastBreak = -1;
                x = 0;
                // The glyphs before i that moved down already take up room on the new line: 2 in
                // the example above.
                for (int k = lineStart; k < i; k++)
                {
                    x += glyphs[k].Advance;
                }
            }

            x += glyph.Advance;
            if (glyph.BreakAfter)
            {
                lastBreak = i;
            }
        }

        EmitLine(block, request, glyphs, lineStart, glyphs.Count, maxLines, maxWidth, false);
    }

    /// <summary>Adds one line of glyphs [start, end); false once the line limit is reached and the text ends there.</summary>
    private static bool EmitLine(TextBlock block, in TextRequest request, List<Glyph> glyphs, int start, int end, int maxLines, float maxWidth, bool moreFollows)
    {
        int lineIndex = block.LineList.Count;
        bool lastAllowed = lineIndex == maxLines - 1;
        // Only visible glyphs count as lost text, so "abc" and a newline under a one-line limit is
        // not marked truncated.
        bool linesDropped = lastAllowed && moreFollows && HasVisible(glyphs, end);
        int visibleEnd = end;
        while (visibleEnd > start && glyphs[visibleEnd - 1].Kind is GlyphKind.Space or GlyphKind.Newline)
        {
            visibleEnd--;
        }

        float width = 0;
        for (int k = start; k < visibleEnd; k++)
        {
            width += glyphs[k].Advance;
        }

        // The 0.01 absorbs rounding in the summed advances, so text that fits exactly is not cut.
        bool tooWide = width > maxWidth + 0.01f;
        if (!linesDropped && !tooWide)
        {
            AddRuns(block, glyphs, start, visibleEnd, lineIndex, request.Text);
            FinishLine(block, width);
            // On the last allowed line this stops the layout even when only blanks follow,
            // otherwise a line beyond the limit would be added.
            return !(lastAllowed && moreFollows);
        }

        // Something is left out: the line is shortened to make room for the ellipsis, or just to fit.
        block.IsTruncated = true;
        string? ellipsis = null;
        FontFace ellipsisFace = request.Face;
        float ellipsisWidth = 0;
        if (request.Ellipsis)
        {
            (ellipsis, ellipsisFace) = EllipsisFor(request.Face);
            ellipsisWidth = Measure(ellipsis, ellipsisFace, request.Size);
        }

        // Four glyphs of 3 in a width of 10 with an ellipsis of 3: 12 + 3 and 9 + 3 are too wide,
        // 6 + 3 fits, so two glyphs stay. Spaces at the cut go too, so the ellipsis follows a word
        // directly. The loop can remove the whole line.
        while (visibleEnd > start && (width + ellipsisWidth > maxWidth + 0.01f || glyphs[visibleEnd - 1].Kind == GlyphKind.Space))
        {
            width -= glyphs[--visibleEnd].Advance;
        }

        AddRuns(block, glyphs, start, visibleEnd, lineIndex, request.Text);
        if (ellipsis is not null)
        {
            // Start and Length of this run index the ellipsis string, not the request's text.
            block.RunList.Add(new TextRun(ellipsis, 0, ellipsis.Length, ellipsisFace, width, ellipsisWidth, lineIndex, LastColour(glyphs, start, visibleEnd)));
            width += ellipsisWidth;
        }

        FinishLine(block, width);
        return !linesDropped && !(lastAllowed && moreFollows);
    }

    private static void FinishLine(TextBlock block, float width)
    {
        block.LineList.Add(new TextLine(width));
        block.Width = Math.Max(block.Width, width);
    }

    private static bool HasVisible(List<Glyph> glyphs, int from)
    {
        for (int k = from; k < glyphs.Count; k++)
        {
            if (glyphs[k].Kind == GlyphKind.Visible)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The ellipsis takes the colour of the last glyph kept, or of the line's first glyph when none
    /// was kept.
    /// </summary>
    private static int LastColour(List<Glyph> glyphs, int start, int end) => end > start ? glyphs[end - 1].Colour : (start < glyphs.Count ? glyphs[start].Colour : TextRun.OwnColour);

    /// <summary>Joins neighbouring glyphs of one face and colour that sit next to each other in the text into runs.</summary>
    private static void AddRuns(TextBlock block, List<Glyph> glyphs, int start, int end, int line, string text)
    {
        float x = 0;
        int k = start;
        while (k < end)
        {
            Glyph first = glyphs[k];
            int runEnd = k + 1;
            float width = first.Advance;
            while (runEnd < end)
            {
                Glyph next = glyphs[runEnd];
                Glyph previous = glyphs[runEnd - 1];
                // The index test catches removed markup: in "a[-]b" both letters may share a
                // colour, but b is at 4 where 1 would follow a. One run over both would show the
                // tag.
                if (!ReferenceEquals(next.Face, first.Face) || next.Colour != first.Colour || next.Index != previous.Index + previous.Length)
                {
                    break;
                }

                width += next.Advance;
                runEnd++;
            }

            Glyph lastGlyph = glyphs[runEnd - 1];
            // Measured in text indices rather than glyphs, as a surrogate pair is one glyph of
            // length 2.
            int length = lastGlyph.Index + lastGlyph.Length - first.Index;
            block.RunList.Add(new TextRun(text, first.Index, length, first.Face, x, width, line, first.Colour));
            x += width;
            k = runEnd;
        }
    }

    private static void Tokenise(TextBlock block, in TextRequest request, List<Glyph> glyphs)
    {
        string text = request.Text;
        List<int> colours = t_colourStack ??= new List<int>(4);
        colours.Clear();
        int colour = TextRun.OwnColour;
        for (int i = 0; i < text.Length;)
        {
            if (request.Markup && text[i] == '[' && TryMarkup(text, i, out int tagLength, out Colour? pushed))
            {
                if (pushed is { } value)
                {
                    // The outer colour is saved so that "[-]" can return to it: nested tags give
                    // indices 0, 1, then 0 again. With nothing saved, "[-]" is swallowed without
                    // effect.
                    colours.Add(colour);
                    block.ColourList.Add(value);
                    colour = block.ColourList.Count - 1;
                }
                else if (colours.Count > 0)
                {
                    colour = colours[^1];
                    colours.RemoveAt(colours.Count - 1);
                }

                i += tagLength;
                continue;
            }

            // Half a surrogate pair is measured as the replacement character and uses one char, so
            // the loop still moves on.
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out Rune rune, out int used) != OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }

            int codepoint = rune.Value;
            GlyphKind kind = codepoint switch
            {
                '\n' => GlyphKind.Newline,
                ' ' or '\t' or 0x3000 => GlyphKind.Space,
                _ => GlyphKind.Visible,
            };
            FontFace face = FaceFor(request.Face, codepoint);
            // A tab is a fixed four spaces wide, with no tab stops. Advance also adds the
            // character to the face's glyph set, so laying text out is what requests its glyphs.
            float advance = kind == GlyphKind.Newline || codepoint < 0x20 && codepoint != '\t'
                ? 0
                : codepoint == '\t' ? face.Advance(' ', request.Size) * 4 : face.Advance(codepoint, request.Size);
            glyphs.Add(new Glyph(i, (short)used, codepoint, advance, face, colour, kind));
            i += used;
        }

        // A second pass is needed because a break before a wide character is stored on the glyph
        // preceding it. Glyph is a struct, so the changed copy must be written back.
        for (int k = 0; k < glyphs.Count; k++)
        {
            Glyph glyph = glyphs[k];
            bool nextIsWide = k + 1 < glyphs.Count && IsWide(glyphs[k + 1].Codepoint);
            glyph.BreakAfter = glyph.Kind == GlyphKind.Space || glyph.Codepoint == '-' || IsWide(glyph.Codepoint) || nextIsWide;
            glyphs[k] = glyph;
        }
    }

    private static FontFace FaceFor(FontFace face, int codepoint)
    {
        // ASCII stays with the requested face even if it lacks the glyph.
        if (codepoint < 0x80 || face.HasGlyph(codepoint))
        {
            return face;
        }

        for (FontFace? fallback = face.Fallback; fallback is not null; fallback = fallback.Fallback)
        {
            if (fallback.HasGlyph(codepoint))
            {
                return fallback;
            }

            // Ends the walk when the fallbacks lead back to the starting face, which would
            // otherwise loop forever.
            if (ReferenceEquals(fallback.Fallback, face))
            {
                break;
            }
        }

        return face;
    }

    /// <summary>Scripts written without spaces: a line may break before or after any of their characters.</summary>
    private static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    private static (string Text, FontFace Face) EllipsisFor(FontFace face)
    {
        FontFace chosen = FaceFor(face, 0x2026);
        // FaceFor returns the original face when no face has the character, so the glyph is
        // checked again before choosing three dots.
        return chosen.HasGlyph(0x2026) ? (EllipsisText, chosen) : (EllipsisFallback, face);
    }

    private static float Measure(string text, FontFace face, float size)
    {
        float width = 0;
        // Going char by char is enough because neither ellipsis string holds surrogates.
        foreach (char c in text)
        {
            width += face.Advance(c, size);
        }

        return width;
    }

    /// <summary>
    /// True with a null colour means "[-]", true with a colour means a start tag. On false the
    /// caller treats the bracket as ordinary text.
    /// </summary>
    private static bool TryMarkup(string text, int at, out int length, out Colour? colour)
    {
        colour = null;
        length = 0;
        if (string.CompareOrdinal(text, at, "[-]", 0, 3) == 0)
        {
            length = 3;
            return true;
        }

        int close = text.IndexOf(']', at + 1);
        int digits = close - at - 1;
        if (close < 0 || (digits != 6 && digits != 8))
        {
            return false;
        }

        uint value = 0;
        for (int k = at + 1; k < close; k++)
        {
            int nibble = HexValue(text[k]);
            if (nibble < 0)
            {
                return false;
            }

            value = (value << 4) | (uint)nibble;
        }

        // Six digits get full alpha: ff8000 becomes ff8000ff, read as bytes 255, 128, 0, 255.
        // Eight digits fill the 32 bits exactly.
        if (digits == 6)
        {
            value = (value << 8) | 0xFF;
        }

        colour = Colour.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = digits + 2;
        return true;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private enum GlyphKind : byte
    {
        Visible,
        Space,
        Newline,
    }

    /// <summary>
    /// One decoded character; Index and Length locate it in the request's text, tags included.
    /// </summary>
    private struct Glyph(int index, short length, int codepoint, float advance, FontFace face, int colour, GlyphKind kind)
    {
        public readonly int Index = index;
        public readonly short Length = length;
        public readonly int Codepoint = codepoint;
        public readonly float Advance = advance;
        public readonly FontFace Face = face;
        public readonly int Colour = colour;
        public readonly GlyphKind Kind = kind;
        public bool BreakAfter;
    }
}
