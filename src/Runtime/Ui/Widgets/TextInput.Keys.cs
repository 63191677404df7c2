/*
 * Turns keyboard, input method and touch input into edits of the shared _buffer. OnFrame does the
 * keyboard work, and only for the focused field: it first gives up focus to a touch elsewhere,
 * then handles shortcuts or typed text, then editing keys, then Enter. TextInputTouch passes
 * presses, drags and double clicks on the same object to PressedAt, DraggedTo and SelectAll, which
 * place the caret through IndexAt. Restarting the blink makes the caret visible straight after it
 * moves.
 */
using System.Numerics;
using Runtime.Input;

namespace Runtime.Ui.Widgets;

public sealed partial class TextInput
{
    /// <summary>The input method's text being composed (shown at the caret, not yet typed).</summary>
    public void Compose(string text)
    {
        _buffer.SetComposition(text);
        RestartBlink();
    }

    /// <summary>The input method committed its text: typed whole, within the limit.</summary>
    public void Commit(string? text = null)
    {
        _buffer.CommitComposition(text);
        RestartBlink();
    }

    /// <summary>Types text as the keyboard would, over the selection.</summary>
    public void Type(string text)
    {
        // A composition in progress is dropped, not committed, before the typed text goes in.
        if (_buffer.Composition.Length > 0)
        {
            _buffer.CancelComposition();
        }

        _buffer.Insert(text);
        RestartBlink();
    }

    public void SelectAll()
    {
        _buffer.SelectAll();
        RestartBlink();
    }

    public bool Copy() => _buffer.Copy(ClipboardNow);

    /// <summary>
    /// Leaves the blink alone; when the shortcut is used, OnFrame notices the moved caret or anchor
    /// and restarts it.
    /// </summary>
    public bool Cut() => _buffer.CutTo(ClipboardNow);

    public bool Paste()
    {
        bool changed = _buffer.Paste(ClipboardNow);
        RestartBlink();
        return changed;
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (!IsFocused)
        {
            return;
        }

        // Checked before any key is read, so text typed in the same frame as the touch does not
        // enter the field being left.
        if (TouchBeganElsewhere())
        {
            Blur();
            return;
        }

        bool shift = Keys.IsDown(Key.LeftShift) || Keys.IsDown(Key.RightShift);
        bool control = Keys.IsDown(Key.LeftControl) || Keys.IsDown(Key.RightControl);
        // Remembered so that the comparison after the keys can tell whether any of them moved the
        // caret or the selection.
        int caret = _buffer.Caret;
        int anchor = _buffer.Anchor;
        // Typed text is read only without control, so a shortcut such as ctrl+V cannot also type
        // its letter.
        if (control)
        {
            if (Keys.WasPressed(Key.A))
            {
                _buffer.SelectAll();
            }

            if (Keys.WasPressed(Key.C))
            {
                Copy();
            }

            if (Keys.WasPressed(Key.X))
            {
                Cut();
            }

            if (Keys.WasPressed(Key.V))
            {
                Paste();
            }
        }
        else
        {
            string typed = Touches.State.TypedText;
            if (typed.Length > 0)
            {
                Type(typed);
            }
        }

        // The editing keys work with or without control and come after typed text, so a backspace
        // in the same frame acts on what was just typed.
        if (Keys.WasPressed(Key.Backspace))
        {
            _buffer.Backspace();
        }

        if (Keys.WasPressed(Key.Delete))
        {
            _buffer.Delete();
        }

        if (Keys.WasPressed(Key.Left))
        {
            _buffer.MoveLeft(shift);
        }

        if (Keys.WasPressed(Key.Right))
        {
            _buffer.MoveRight(shift);
        }

        if (Keys.WasPressed(Key.Home))
        {
            _buffer.MoveHome(shift);
        }

        if (Keys.WasPressed(Key.End))
        {
            _buffer.MoveEnd(shift);
        }

        if (caret != _buffer.Caret || anchor != _buffer.Anchor)
        {
            RestartBlink();
        }

        // Handled last so that OnSubmit receives the text with this frame's edits; the field keeps
        // its focus.
        if (Keys.WasPressed(Key.Enter))
        {
            OnSubmit?.Invoke(_buffer.Text);
        }
    }

    /// <summary>A touch put down this frame off the field takes the focus away.</summary>
    private static bool TouchBeganElsewhere(TextInput field)
    {
        foreach (Touch touch in Touches.State.Touches)
        {
            // Only a touch that began this frame counts, so a finger already resting elsewhere
            // does not take the focus. Its position is converted to virtual units before the hit
            // test.
            if (touch.Phase == TouchPhase.Began && !field.ContainsPoint(UiScreen.FromScreen(touch.Position)))
            {
                return true;
            }
        }

        return false;
    }

    private bool TouchBeganElsewhere() => TouchBeganElsewhere(this);

    /// <summary>Where the first finger (or the hovering mouse) is, in virtual units.</summary>
    private static Vector2? PointerNow()
    {
        IReadOnlyList<Touch> touches = Touches.State.Touches;
        if (touches.Count > 0)
        {
            return UiScreen.FromScreen(touches[0].Position);
        }

        return Touches.State.PointerPosition is { } at ? UiScreen.FromScreen(at) : null;
    }

    /// <summary>
    /// Focus comes first because it drops the previous field's composition and selection. Without a
    /// pointer position the field is still focused and the caret stays where it was.
    /// </summary>
    internal void PressedAt(bool extend)
    {
        Focus();
        if (PointerNow() is { } at)
        {
            _buffer.PlaceCaret(IndexAt(at.X), extend);
        }

        RestartBlink();
    }

    internal void DraggedTo()
    {
        // The focus test ignores a drag that outlives the focus; extending keeps the selection's
        // other end where the press put it.
        if (IsFocused && PointerNow() is { } at)
        {
            _buffer.PlaceCaret(IndexAt(at.X), extend: true);
            RestartBlink();
        }
    }
}

/// <summary>Hears the touches of a <see cref="TextInput"/> on the same object.</summary>
internal sealed class TextInputTouch : UiBehaviour
{
    protected internal override bool TakesDrag => true;

    /// <summary>
    /// Looked up on each use; without a TextInput on the object the handlers do nothing.
    /// </summary>
    private TextInput? Field => SceneObject.GetComponent<TextInput>();

    protected internal override void OnUiPress(bool pressed)
    {
        // Releases are ignored, since the caret was already placed on the way down.
        if (pressed)
        {
            Field?.PressedAt(Keys.IsDown(Key.LeftShift) || Keys.IsDown(Key.RightShift));
        }
    }

    protected internal override void OnUiDrag(Vector2 delta) => Field?.DraggedTo();

    protected internal override void OnUiDoubleClick() => Field?.SelectAll();
}
