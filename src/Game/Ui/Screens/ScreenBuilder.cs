/*
 * Creates a panel on its own scene object and hangs labels, filled rectangles or empty children
 * under it. Text and Fill both go through Child for a named object parented to the panel, then add
 * their component and set its properties. Positions and rectangles are used as given, so callers
 * work them out beforehand, for instance from Width and Height.
 */
using System.Numerics;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

/// <summary>Builds simple screens out of labels and filled rectangles, laid out on the current screen size.</summary>
public static class ScreenBuilder
{
    /// <summary>
    /// Held at 1 or more, so callers can divide by it.
    /// </summary>
    public static int Width => Math.Max(AppSettings.ScreenWidth, 1);
    public static int Height => Math.Max(AppSettings.ScreenHeight, 1);

    /// <summary>A new screen object with its panel component.</summary>
    public static T Screen<T>() where T : UIPopupPanel, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    public static Label Text(UIPopupPanel screen, string name, string text, Vector2 position, float size,
        TextAnchor anchor = TextAnchor.Centre, int depth = 10)
    {
        var label = Child(screen, name).AddComponent<Label>();
        label.Text = text;
        label.Position = position;
        label.FontSize = size;
        label.Anchor = anchor;
        label.Depth = depth;
        return label;
    }

    public static Image Fill(UIPopupPanel screen, string name, ScreenRect rect, Colour colour, int depth = 0)
    {
        var image = Child(screen, name).AddComponent<Image>();
        image.Rect = rect;
        image.Tint = colour;
        image.Depth = depth;
        return image;
    }

    /// <summary>
    /// With keepWorld false the child's local placement is taken relative to the panel.
    /// </summary>
    public static SceneObject Child(UIPopupPanel screen, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(screen.Transform, keepWorld: false);
        return child;
    }
}
