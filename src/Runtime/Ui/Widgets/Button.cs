using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui.Animation;

namespace Runtime.Ui.Widgets;

/// <summary>The colours of a button's states and how it reacts to a press.</summary>
public sealed record ButtonLook(Colour Normal, Colour Hover, Colour Pressed, Colour Disabled, float PressedScale = 0.95f, float Seconds = 0.08f);

/// <summary>The states a button shows.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>
/// A clickable widget: it tints its background for the normal, hover, pressed and disabled states and sinks a little
/// while pressed, and runs <see cref="OnClick"/> for a click while enabled.
/// </summary>
public sealed class Button : UiBehaviour
{
    private bool _enabled = true;
    private bool _over;
    private bool _down;

    private ButtonLook? _look;

    /// <summary>The colours of the states; without one the background keeps its colour. Setting it shows the current state at once.</summary>
    public ButtonLook? Look
    {
        get => _look;
        set
        {
            _look = value;
            Show(true);
        }
    }

    /// <summary>The widget whose colour shows the state; the button's own widget when not set.</summary>
    public Widget? Background { get; set; }

    /// <summary>The widget that sinks while pressed; the button's own widget when not set.</summary>
    public Widget? Body { get; set; }

    public Action? OnClick { get; set; }

    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                Show(false);
            }
        }
    }

    public ButtonState State => !_enabled ? ButtonState.Disabled : _down ? ButtonState.Pressed : _over ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>Clicks the button as a touch would: nothing while disabled or not showing.</summary>
    public void Click()
    {
        if (_enabled && IsActiveAndEnabled)
        {
            OnClick?.Invoke();
        }
    }

    protected internal override void OnEnable()
    {
        _over = false;
        _down = false;
        if ((Body ?? Widget) is { } body)
        {
            Tween.Stop(body, TweenProperty.Scale);
            body.Scale = Vector2.One;
        }

        Show(true);
    }

    protected internal override void OnUiHover(bool over)
    {
        _over = over;
        Show(false);
    }

    protected internal override void OnUiPress(bool pressed)
    {
        _down = pressed && _enabled;
        Show(false);
        if ((Body ?? Widget) is not { } body || Look is not { } look)
        {
            return;
        }

        if (_down)
        {
            Tween.Scale(body, new Vector2(look.PressedScale), look.Seconds, Easing.OutQuad);
        }
        else
        {
            Tween.Scale(body, Vector2.One, 0.25f, Easing.OutBack);
        }
    }

    protected internal override void OnUiClick() => Click();

    private void Show(bool instant)
    {
        if (Look is not { } look || (Background ?? Widget) is not { } background)
        {
            return;
        }

        Colour target = State switch
        {
            ButtonState.Disabled => look.Disabled,
            ButtonState.Pressed => look.Pressed,
            ButtonState.Hover => look.Hover,
            _ => look.Normal,
        };
        if (instant || !IsActiveAndEnabled)
        {
            Tween.Stop(background, TweenProperty.Colour);
            background.Colour = target;
        }
        else
        {
            Tween.Colour(background, target, look.Seconds);
        }
    }
}
