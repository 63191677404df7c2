using System.Globalization;
using System.Text;
using Runtime.Platform;

namespace Runtime.Ui.Text;

/// <summary>
/// The text of an input field with its caret and selection, edited as a player types. Positions are indices into the
/// text that always fall between whole characters as shown (a surrogate pair or a letter with its marks is never split),
/// and the length limit counts those characters, so a CJK name has as many characters as a Latin one. Text an input
/// method is still composing is held apart and joins the text only when committed.
/// </summary>
public sealed class TextEditBuffer
{
    private string _text = string.Empty;
    private bool _rejected;
    private int _maxLength;

    /// <summary>The text as typed so far (without any composition).</summary>
    public string Text => _text;

    /// <summary>Where the caret stands.</summary>
    public int Caret { get; private set; }

    /// <summary>Where the selection started; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Anchor != Caret;

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Most characters the text may hold; 0 for no limit. Lowering it cuts the text at once.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            if (_maxLength > 0 && LengthOf(_text) > _maxLength)
            {
                SetText(_text);
            }
        }
    }

    /// <summary>Text an input method is composing at the caret; shown, not yet part of <see cref="Text"/>.</summary>
    public string Composition { get; private set; } = string.Empty;

    /// <summary>Characters of the text as shown.</summary>
    public int Length => LengthOf(_text);

    /// <summary>Raised after the text itself changed (not for caret moves).</summary>
    public event Action? Changed;

    /// <summary>Raised when text given to the buffer held characters it drops (control characters, half a surrogate pair).</summary>
    public event Action? Rejected;

    /// <summary>How many characters as shown a string holds.</summary>
    public static int LengthOf(string text) => string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>Replaces the whole text (cut to the limit, line breaks and control characters dropped); the caret goes to its end.</summary>
    public void SetText(string? text)
    {
        string clean = Cut(CleanReported(text ?? string.Empty), _maxLength > 0 ? _maxLength : -1);
        Composition = string.Empty;
        bool changed = !string.Equals(clean, _text, StringComparison.Ordinal);
        _text = clean;
        Caret = Anchor = _text.Length;
        if (changed)
        {
            Changed?.Invoke();
        }

        TellRejected();
    }

    /// <summary>Types text at the caret, over the selection when there is one; what passes the limit is left out. False when nothing changed.</summary>
    public bool Insert(string? typed)
    {
        string clean = CleanReported(typed ?? string.Empty);
        if (clean.Length == 0 && !HasSelection)
        {
            TellRejected();
            return false;
        }

        int start = SelectionStart;
        int end = SelectionEnd;
        if (_maxLength > 0)
        {
            int room = _maxLength - (LengthOf(_text) - LengthOf(_text[start..end]));
            clean = Cut(clean, Math.Max(0, room));
            if (clean.Length == 0 && start == end)
            {
                TellRejected();
                return false;
            }
        }

        _text = string.Concat(_text.AsSpan(0, start), clean, _text.AsSpan(end));
        Caret = Anchor = start + clean.Length;
        Changed?.Invoke();
        TellRejected();
        return true;
    }

    /// <summary>Deletes the selection, or the character before the caret.</summary>
    public bool Backspace()
    {
        if (HasSelection)
        {
            return Insert(string.Empty);
        }

        if (Caret == 0)
        {
            return false;
        }

        Anchor = Previous(Caret);
        return Insert(string.Empty);
    }

    /// <summary>Deletes the selection, or the character after the caret.</summary>
    public bool Delete()
    {
        if (HasSelection)
        {
            return Insert(string.Empty);
        }

        if (Caret >= _text.Length)
        {
            return false;
        }

        Anchor = Next(Caret);
        return Insert(string.Empty);
    }

    /// <summary>Puts the caret at a position (rounded to a character's edge); <paramref name="extend"/> keeps the selection's anchor.</summary>
    public void PlaceCaret(int index, bool extend = false)
    {
        Caret = Snap(index);
        if (!extend)
        {
            Anchor = Caret;
        }
    }

    /// <summary>Selects from <paramref name="anchor"/> to <paramref name="caret"/>; the text stays as it is.</summary>
    public void Select(int anchor, int caret)
    {
        Anchor = Snap(anchor);
        Caret = Snap(caret);
    }

    public void SelectAll() => Select(0, _text.Length);

    /// <summary>One character left; without <paramref name="extend"/> a selection collapses to its start.</summary>
    public void MoveLeft(bool extend)
    {
        if (HasSelection && !extend)
        {
            PlaceCaret(SelectionStart);
            return;
        }

        PlaceCaret(Previous(Caret), extend);
    }

    public void MoveRight(bool extend)
    {
        if (HasSelection && !extend)
        {
            PlaceCaret(SelectionEnd);
            return;
        }

        PlaceCaret(Next(Caret), extend);
    }

    public void MoveHome(bool extend) => PlaceCaret(0, extend);

    public void MoveEnd(bool extend) => PlaceCaret(_text.Length, extend);

    /// <summary>Puts the selection on the clipboard; false when nothing is selected.</summary>
    public bool Copy(IClipboard clipboard)
    {
        if (!HasSelection)
        {
            return false;
        }

        clipboard.SetText(SelectedText);
        return true;
    }

    public bool CutTo(IClipboard clipboard) => Copy(clipboard) && Insert(string.Empty);

    /// <summary>Types the clipboard's text at the caret; its line breaks become spaces.</summary>
    public bool Paste(IClipboard clipboard)
    {
        string text = clipboard.GetText().Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ').Replace('\r', ' ');
        return Insert(text);
    }

    /// <summary>The input method's text being composed; it replaces the previous composition.</summary>
    public void SetComposition(string? text) => Composition = Clean(text ?? string.Empty);

    /// <summary>The input method finished: its text is typed as one piece (the limit applies then).</summary>
    public bool CommitComposition(string? text = null)
    {
        string committed = text ?? Composition;
        Composition = string.Empty;
        return Insert(committed);
    }

    public void CancelComposition() => Composition = string.Empty;

    /// <summary>The text with the composition shown at the caret.</summary>
    public string Shown => Composition.Length == 0 ? _text : _text.Insert(Caret, Composition);

    private int Previous(int index)
    {
        int previous = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(_text))
        {
            if (start >= index)
            {
                break;
            }

            previous = start;
        }

        return previous;
    }

    private int Next(int index)
    {
        if (index >= _text.Length)
        {
            return _text.Length;
        }

        return index + StringInfo.GetNextTextElementLength(_text, index);
    }

    /// <summary>The nearest character edge at or before an index, inside the text.</summary>
    private int Snap(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        if (index >= _text.Length)
        {
            return _text.Length;
        }

        int edge = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(_text))
        {
            if (start > index)
            {
                break;
            }

            edge = start;
        }

        return edge;
    }

    // Cleans the text and notes a drop; the note is told once the text has changed, so a listener may change it again.
    private string CleanReported(string text)
    {
        string clean = Clean(text);
        _rejected |= clean.Length != text.Length;
        return clean;
    }

    private void TellRejected()
    {
        if (_rejected)
        {
            _rejected = false;
            Rejected?.Invoke();
        }
    }

    private static string Clean(string text)
    {
        StringBuilder? clean = null;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool paired = (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                || (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]));
            bool drop = char.IsControl(c) || (char.IsSurrogate(c) && !paired);
            if (drop && clean is null)
            {
                clean = new StringBuilder(text, 0, i, text.Length);
            }
            else if (!drop)
            {
                clean?.Append(c);
            }
        }

        return clean?.ToString() ?? text;
    }

    /// <summary>The first <paramref name="limit"/> characters as shown; a negative limit keeps all.</summary>
    private static string Cut(string text, int limit)
    {
        if (limit < 0)
        {
            return text;
        }

        if (limit == 0 || text.Length == 0)
        {
            return string.Empty;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= limit ? text : info.SubstringByTextElements(0, limit);
    }
}
