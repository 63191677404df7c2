using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui.Text;

namespace Runtime.Ui.Widgets;

/// <summary>
/// A one-line text field: a touch focuses it and puts the caret there, a drag selects, a double tap selects all; while
/// focused it takes typed text, the arrow, home, end, backspace and delete keys (with shift to select), and
/// ctrl+A, C, X and V through the backend's clipboard. Selecting never changes the text: typing or deleting replaces
/// the selection. Text composed by an input method shows at the caret and joins the text whole when committed, so
/// the length limit and the caret never split a CJK character. The widget draws the text, selection and caret only;
/// a frame or background is its parent's.
/// </summary>
public sealed partial class TextInput : Widget
{
    private readonly TextEditBuffer _buffer = new();
    private double _blinkFrom;

    public TextInput()
    {
        _buffer.Changed += () => OnChanged?.Invoke(_buffer.Text);
        _buffer.Rejected += () => OnRejected?.Invoke();
    }

    /// <summary>The field that takes the keyboard now, or null.</summary>
    public static TextInput? Focused { get; private set; }

    /// <summary>The text, caret and selection.</summary>
    public TextEditBuffer Buffer => _buffer;

    public string Text
    {
        get => _buffer.Text;
        set => _buffer.SetText(value);
    }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int MaxLength
    {
        get => _buffer.MaxLength;
        set => _buffer.MaxLength = value;
    }

    /// <summary>Shown, dimmed, while the field is empty and not focused.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public float FontSize { get; set; } = 28f;

    public string FontFamily { get; set; } = Fonts.DefaultFamily;

    public FontWeight Weight { get; set; }

    public Colour TextColour { get; set; } = Colour.White;

    public Colour PlaceholderColour { get; set; } = new(1f, 1f, 1f, 0.45f);

    public Colour CaretColour { get; set; } = Colour.White;

    public Colour SelectionColour { get; set; } = new(0.3f, 0.55f, 1f, 0.55f);

    /// <summary>Shows every character as "*".</summary>
    public bool IsPassword { get; set; }

    /// <summary>Space between the widget's left and right edges and the text.</summary>
    public float Padding { get; set; } = 12f;

    /// <summary>Where the clipboard is; the backend's when not set.</summary>
    public IClipboard? Clipboard { get; set; }

    public bool IsFocused => ReferenceEquals(Focused, this);

    /// <summary>Enter was pressed while focused; gets the text.</summary>
    public Action<string>? OnSubmit { get; set; }

    /// <summary>The text changed; gets the new text.</summary>
    public Action<string>? OnChanged { get; set; }

    /// <summary>Called when typed, pasted or given text held characters the field drops (control characters).</summary>
    public Action? OnRejected { get; set; }

    /// <summary>Focus gained (true) or lost (false).</summary>
    public Action<bool>? OnFocus { get; set; }

    /// <summary>Whether the caret shows in this frame's blink.</summary>
    public bool CaretVisible => IsFocused && ((int)((Time.RealNow - _blinkFrom) / 0.5)) % 2 == 0;

    /// <summary>Takes the keyboard; the field that had it loses it.</summary>
    public void Focus()
    {
        if (IsFocused)
        {
            return;
        }

        TextInput? previous = Focused;
        Focused = this;
        previous?.Blurred();
        RestartBlink();
        OnFocus?.Invoke(true);
    }

    /// <summary>Gives the keyboard back; a composition in progress is dropped, the text stays.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            Focused = null;
            Blurred();
        }
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (SceneObject.GetComponent<TextInputTouch>() is null)
        {
            SceneObject.AddComponent<TextInputTouch>();
        }
    }

    protected internal override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    private void Blurred()
    {
        _buffer.CancelComposition();
        _buffer.PlaceCaret(_buffer.Caret);
        OnFocus?.Invoke(false);
    }

    private void RestartBlink() => _blinkFrom = Time.RealNow;

    private IClipboard ClipboardNow => Clipboard ?? Host.Current?.Backend.Clipboard ?? s_fallbackClipboard;

    private static readonly MemoryClipboard s_fallbackClipboard = new();
}
