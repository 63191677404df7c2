using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Widgets;

/// <summary>
/// The game's text field: the engine's text input (which draws the text, placeholder, password mask, caret and
/// selection, and scrolls a long line) inside a theme frame that lights up while the field has focus. Screens read
/// and set the value, the character limit and the change event here.
/// </summary>
public sealed class UICustomInput : UiBehaviour
{
    private Sprite? m_frame;
    private Colour m_frameIdle;
    private Colour m_frameFocused;

    /// <summary>The engine's field this one drives; set when the field is built.</summary>
    public TextInput? Field { get; private set; }

    public string Text
    {
        get => Field?.Text ?? string.Empty;
        set
        {
            if (Field is not null)
                Field.Text = value;
        }
    }

    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int MaxLength
    {
        get => Field?.MaxLength ?? 0;
        set
        {
            if (Field is not null)
                Field.MaxLength = value;
        }
    }

    /// <summary>The grey text an empty field shows while it does not have focus.</summary>
    public string Placeholder
    {
        get => Field?.Placeholder ?? string.Empty;
        set
        {
            if (Field is not null)
                Field.Placeholder = value;
        }
    }

    /// <summary>Raised with the whole value after every edit.</summary>
    public Action<string>? OnChanged
    {
        get => Field?.OnChanged;
        set
        {
            if (Field is not null)
                Field.OnChanged = value;
        }
    }

    /// <summary>Raised when typed text is refused (past the limit).</summary>
    public Action? OnRejected
    {
        get => Field?.OnRejected;
        set
        {
            if (Field is not null)
                Field.OnRejected = value;
        }
    }

    public bool IsFocused => Field?.IsFocused ?? false;

    /// <summary>Puts the game's handling on a field inside its frame.</summary>
    public static UICustomInput Attach(TextInput field, Sprite frame, Colour idle, Colour focused)
    {
        var input = field.SceneObject.AddComponent<UICustomInput>();
        input.Field = field;
        input.m_frame = frame;
        input.m_frameIdle = idle;
        input.m_frameFocused = focused;
        field.OnFocus = input.OnSelect;
        return input;
    }

    /// <summary>Focus came or went: the frame shows which.</summary>
    public void OnSelect(bool isSelected)
    {
        if (m_frame is not null)
            m_frame.OutlineColour = isSelected ? m_frameFocused : m_frameIdle;
    }
}
