using System.Numerics;
using Runtime.Rendering;

namespace Runtime.Ui;

/// <summary>
/// The interface of the current run: the virtual screen screens are laid out on (the design size scaled to fit the
/// window, grown on one axis to fill it), conversions from window pixels, the hit test and the global click.
/// </summary>
public static class UiScreen
{
    /// <summary>The size layouts are designed for; 1280 by 720 unless changed.</summary>
    public static Vector2 DesignSize
    {
        get => UiSystem.Current.DesignSize;
        set => UiSystem.Current.DesignSize = value;
    }

    /// <summary>The virtual screen's size now.</summary>
    public static Vector2 Size => UiSystem.Current.VirtualSize;

    /// <summary>Window pixels per virtual unit.</summary>
    public static float Scale => UiSystem.Current.Scale;

    /// <summary>The whole virtual screen.</summary>
    public static ScreenRect ScreenRect => new(0, 0, Size.X, Size.Y);

    public static Vector2 FromScreen(Vector2 pixels) => pixels / Scale;

    public static Vector2 ToScreen(Vector2 point) => point * Scale;

    /// <summary>The front-most touchable widget under a point in virtual units (as of the last layout), or null.</summary>
    public static Widget? HitTest(Vector2 point) => UiSystem.Current.HitTest(point);

    /// <summary>As <see cref="HitTest"/> for a point in window pixels (a touch's position).</summary>
    public static Widget? HitTestScreen(Vector2 pixels) => HitTest(FromScreen(pixels));

    /// <summary>The widgets drawn as of the last layout, back to front, each with the clip it is drawn in (for layout checks).</summary>
    public static List<(Widget Widget, ScreenRect Clip)> DrawOrder() => UiSystem.Current.DrawOrder();

    public static Widget? Hovered => UiSystem.Current.Input.Hovered;

    public static Widget? Pressed => UiSystem.Current.Input.Pressed;

    /// <summary>True while a drag is going on.</summary>
    public static bool IsDragging => UiSystem.Current.Input.IsDragging;

    /// <summary>Raised for every click on a widget, before the widget's own handlers hear it.</summary>
    public static event Action<Widget>? Clicked
    {
        add => UiSystem.Current.Input.Clicked += value;
        remove => UiSystem.Current.Input.Clicked -= value;
    }

    /// <summary>Lays every widget out now, so rectangles are current before the frame's own layout.</summary>
    public static void LayOutNow() => UiSystem.Current.Layout();

    /// <summary>Tweens running now (for checks).</summary>
    public static int RunningTweens => UiSystem.Current.Tweens.Count;
}
