/*
 * Measures, scrolls and paints the field's single line, and maps a pointer's x back to a buffer
 * position. OnLaidOut stores the display string in _shown and settles _drawStart; OnDraw then
 * paints from those two through XOf and DrawRuns, so an edit needs a layout before it appears.
 * Buffer and shown positions part once the text is masked or a composition is in progress, and
 * ShownIndex converts the first into the second. Width and DrawRuns choose a face per codepoint in
 * the same way, so measuring and painting agree on fallback glyphs.
 */
using System.Globalization;
using Runtime.Rendering;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;

namespace Runtime.Ui.Widgets;

public sealed partial class TextInput
{
    /// <summary>
    /// The display string as of the last layout; painting reads this copy, so its indices stay
    /// consistent with _drawStart within a frame.
    /// </summary>
    private string _shown = string.Empty;
    private int _drawStart;

    /// <summary>The first shown character drawn (the text scrolls left to keep the caret in the box).</summary>
    public int DrawStart => _drawStart;

    /// <summary>The text as drawn: masked for a password, with the composition at the caret.</summary>
    public string ShownText => Shown();

    private FontFace Face => Fonts.Resolve(FontFamily, Weight);

    /// <summary>Where a buffer position falls in the shown text.</summary>
    private int ShownIndex(int index)
    {
        // With text "abcd", caret 2 and composition "xy", the shown text is "abxycd": index 1
        // stays 1, index 3 becomes 5, and the caret's own index 2 becomes 4, after the
        // composition.
        int at = IsPassword ? TextEditBuffer.LengthOf(_buffer.Text[..index]) : index;
        return index > _buffer.Caret || (index == _buffer.Caret && _buffer.Composition.Length > 0) ? at + _buffer.Composition.Length : at;
    }

    private string Shown()
    {
        string text = IsPassword ? new string('*', _buffer.Length) : _buffer.Text;
        if (_buffer.Composition.Length == 0)
        {
            return text;
        }

        // The insertion point is counted in stars for a password, because one star can stand for
        // several UTF-16 units of the buffer.
        int caret = IsPassword ? TextEditBuffer.LengthOf(_buffer.Text[.._buffer.Caret]) : _buffer.Caret;
        return text.Insert(caret, _buffer.Composition);
    }

    /// <summary>The buffer position nearest to a point's x in virtual units.</summary>
    internal int IndexAt(float x)
    {
        // The walk starts where OnDraw puts its first character: the left edge plus the scaled
        // padding, at the scrolled position.
        float scale = WorldScale.X;
        float pen = Rect.X + Padding * scale;
        float size = FontSize;
        string text = _buffer.Text;
        int i = IsPassword ? 0 : Math.Min(_drawStart, text.Length);
        if (IsPassword)
        {
            // The drawn stars start at the draw start; walk the text's characters alongside them.
            int skipped = 0;
            // _drawStart counts stars here, so each one skipped moves i over a whole text element,
            // which may be more than one char.
            while (i < text.Length && skipped < _drawStart)
            {
                i += StringInfo.GetNextTextElementLength(text, i);
                skipped++;
            }
        }

        while (i < text.Length)
        {
            int length = StringInfo.GetNextTextElementLength(text, i);
            float advance = Width(IsPassword ? "*" : text.Substring(i, length), 0, IsPassword ? 1 : length, size) * scale;
            // The nearer edge wins: with pen at 100 and an advance of 20, an x of 109 returns this
            // character's index, while 111 moves on to the next. An x left of the text gives the
            // first drawn character, and one past the end gives the text's length.
            if (x < pen + advance / 2)
            {
                return i;
            }

            pen += advance;
            i += length;
        }

        return text.Length;
    }

    protected override void OnLaidOut()
    {
        base.OnLaidOut();
        _shown = Shown();
        // Room is in unscaled units, like the widths measured with FontSize below; the floor of 1
        // keeps it positive in a box narrower than its padding.
        float room = Math.Max(1f, LayoutSize.X - 2 * Padding);
        int caret = Math.Min(ShownIndex(_buffer.Caret), _shown.Length);
        // A shorter text or a caret moved left of the view pulls the start back to the caret
        // before the loops below refine it.
        if (_drawStart > _shown.Length || caret < _drawStart)
        {
            _drawStart = Math.Min(caret, _shown.Length);
        }

        // Scroll right while the caret is past the box; back left while room is left over at the end.
        while (_drawStart < caret && Width(_shown, _drawStart, caret - _drawStart, FontSize) > room)
        {
            _drawStart += StringInfo.GetNextTextElementLength(_shown, _drawStart);
        }

        // With room 100 and characters 20 wide, ten characters with the caret at the end start at
        // 5. Cut to six, the tail from 5 takes only 20, so the start walks back to 1, where five
        // characters fill the room exactly. The whole tail is measured, so the caret inside it
        // stays in view.
        while (_drawStart > 0)
        {
            int previous = PreviousEdge(_shown, _drawStart);
            if (Width(_shown, previous, _shown.Length - previous, FontSize) > room)
            {
                break;
            }

            _drawStart = previous;
        }
    }

    protected override void OnDraw(UiDrawList list)
    {
        float scale = WorldScale.Y;
        float scaleX = WorldScale.X;
        float size = FontSize * scale;
        FontFace face = Face;
        float lineHeight = face.LineHeight(size);
        float top = Rect.Y + (Rect.Height - lineHeight) / 2;
        float left = Rect.X + Padding * scaleX;
        float right = Rect.Right - Padding * scaleX;
        float alpha = FinalAlpha;
        bool focused = IsFocused;
        // A composition counts as content, so the placeholder gives way to it even while the
        // buffer is still empty.
        if (_buffer.Text.Length == 0 && _buffer.Composition.Length == 0)
        {
            if (!focused && Placeholder.Length > 0)
            {
                DrawRuns(list, Placeholder, 0, Placeholder.Length, left, right, top, size, PlaceholderColour.WithAlpha(PlaceholderColour.A * alpha));
            }
        }
        else
        {
            // The selection goes into the list before the text so that the glyphs are painted over
            // it.
            if (focused && _buffer.HasSelection)
            {
                float from = XOf(ShownIndex(_buffer.SelectionStart), left, scaleX);
                float to = XOf(ShownIndex(_buffer.SelectionEnd), left, scaleX);
                // XOf can return an x outside the box for scrolled-off ends; clamping both trims
                // the highlight, and an entirely hidden selection collapses to zero width and is
                // skipped.
                from = Math.Clamp(from, left, right);
                to = Math.Clamp(to, left, right);
                if (to > from)
                {
                    list.AddRect(new ScreenRect(from, top, to - from, lineHeight), SelectionColour.WithAlpha(SelectionColour.A * alpha));
                }
            }

            DrawRuns(list, _shown, Math.Min(_drawStart, _shown.Length), _shown.Length - Math.Min(_drawStart, _shown.Length), left, right, top, size,
                TextColour.WithAlpha(TextColour.A * alpha));
            if (focused && _buffer.Composition.Length > 0)
            {
                // ShownIndex would give the end of the composition here, so its start is worked
                // out directly for the underline.
                int start = IsPassword ? TextEditBuffer.LengthOf(_buffer.Text[.._buffer.Caret]) : _buffer.Caret;
                float from = Math.Clamp(XOf(start, left, scaleX), left, right);
                float to = Math.Clamp(XOf(start + _buffer.Composition.Length, left, scaleX), left, right);
                list.AddRect(new ScreenRect(from, top + lineHeight - 2 * scale, to - from, 2 * scale), CaretColour.WithAlpha(CaretColour.A * alpha));
            }
        }

        if (CaretVisible)
        {
            float x = Math.Clamp(XOf(ShownIndex(_buffer.Caret), left, scaleX), left, right);
            // Shifting left by one scaled unit centres the two-unit bar on the caret's x.
            list.AddRect(new ScreenRect(x - scale, top, 2 * scale, lineHeight), CaretColour.WithAlpha(CaretColour.A * alpha));
        }
    }

    /// <summary>The x of a shown position, in virtual units.</summary>
    private float XOf(int shownIndex, float left, float scale)
    {
        // A position before the draw start gives an x left of the box: with the start at 3,
        // characters 20 wide and scale 1, position 1 lands at left - 40. Callers clamp the result.
        int from = Math.Min(_drawStart, _shown.Length);
        int to = Math.Clamp(shownIndex, 0, _shown.Length);
        return to <= from ? left - Width(_shown, to, from - to, FontSize) * scale : left + Width(_shown, from, to - from, FontSize) * scale;
    }

    /// <summary>Draws characters left to right until the box ends, one run per face (a CJK character may come from a fallback face).</summary>
    private void DrawRuns(UiDrawList list, string text, int start, int length, float left, float right, float top, float size, Colour colour)
    {
        FontFace face = Face;
        float pen = left;
        int runStart = start;
        float runX = pen;
        FontFace? runFace = null;
        int end = start + length;
        int i = start;
        while (i < end)
        {
            int step = char.IsSurrogatePair(text, i) ? 2 : 1;
            int codepoint = CodepointAt(text, i);
            FontFace glyphFace = FaceFor(face, codepoint);
            float advance = glyphFace.Advance(codepoint, size);
            // Drawing stops at the first character that would not fit whole, with half a unit of
            // tolerance so that rounding in the summed advances does not drop the last one.
            if (pen + advance > right + 0.5f)
            {
                break;
            }

            if (!ReferenceEquals(glyphFace, runFace))
            {
                // A change of face closes the pending run with the old face; the first character
                // has no earlier run to close.
                if (runFace is not null && i > runStart)
                {
                    list.AddText(runFace, size, colour, runX, top, pen - runX, text, runStart, i - runStart);
                }

                runFace = glyphFace;
                runStart = i;
                runX = pen;
            }

            pen += advance;
            i += step;
        }

        // The loop adds a run only when the face changes, so the last one, including one cut short
        // by the box's end, is added here.
        if (runFace is not null && i > runStart)
        {
            list.AddText(runFace, size, colour, runX, top, pen - runX, text, runStart, i - runStart);
        }
    }

    /// <summary>
    /// Sums unscaled or scaled advances according to the size passed in; the range is clipped to
    /// the text, so an empty or overlong one is harmless.
    /// </summary>
    private float Width(string text, int start, int length, float size)
    {
        FontFace face = Face;
        float width = 0;
        int end = Math.Min(text.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int codepoint = CodepointAt(text, i);
            width += FaceFor(face, codepoint).Advance(codepoint, size);
        }

        return width;
    }

    /// <summary>
    /// A surrogate without its partner is returned as its own value instead of being passed to
    /// ConvertToUtf32, which would throw.
    /// </summary>
    private static int CodepointAt(string text, int i) => char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    /// <summary>
    /// Returns the last text element start below the index, or 0 when there is none. For "e", a
    /// combining accent and "x", the starts are 0 and 2, so index 2 steps back to 0 and never lands
    /// on the accent.
    /// </summary>
    private static int PreviousEdge(string text, int index)
    {
        int previous = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(text))
        {
            if (start >= index)
            {
                break;
            }

            previous = start;
        }

        return previous;
    }

    /// <summary>The face that has the character: the field's own, else the first fallback with it.</summary>
    private static FontFace FaceFor(FontFace face, int codepoint)
    {
        if (codepoint < 0x80 || face.HasGlyph(codepoint))
        {
            return face;
        }

        // The walk also ends if the chain comes back to the field's own face; when no fallback has
        // the character, that face is used anyway.
        for (FontFace? fallback = face.Fallback; fallback is not null && !ReferenceEquals(fallback, face); fallback = fallback.Fallback)
        {
            if (fallback.HasGlyph(codepoint))
            {
                return fallback;
            }
        }

        return face;
    }
}

