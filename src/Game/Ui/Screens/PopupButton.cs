using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

/// <summary>A labelled button of the popups: a filled rectangle that catches touches and reports a click.</summary>
public sealed class PopupButton
{
    private readonly Image m_back;
    private readonly Label m_caption;
    private readonly TouchArea m_area;

    private PopupButton(SceneObject sceneObject, Image back, Label caption, TouchArea area)
    {
        SceneObject = sceneObject;
        m_back = back;
        m_caption = caption;
        m_area = area;
        Listener = EventListener.Get(sceneObject);
    }

    public SceneObject SceneObject { get; }

    /// <summary>The click binding; tests press the button through it.</summary>
    public EventListener Listener { get; }

    public ScreenRect Rect => m_area.Rect;

    public string Caption
    {
        get => m_caption.Text;
        set => m_caption.Text = value;
    }

    public static PopupButton Create(UIPopupPanel screen, string name, ScreenRect rect, Colour colour)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(screen.Transform, keepWorld: false);
        var back = sceneObject.AddComponent<Image>();
        back.Rect = rect;
        back.Tint = colour;
        var area = sceneObject.AddComponent<TouchArea>();
        area.Rect = rect;
        var caption = new SceneObject(name + "Caption").AddComponent<Label>();
        caption.Transform.SetParent(sceneObject.Transform, keepWorld: false);
        caption.Position = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        caption.Anchor = TextAnchor.Centre;
        caption.FontSize = 26f;
        return new PopupButton(sceneObject, back, caption, area);
    }

    /// <summary>Puts the button over everything of its popup, whose own widgets start at baseDepth.</summary>
    public void SetDepth(int baseDepth)
    {
        m_back.Depth = baseDepth + 2;
        m_caption.Depth = baseDepth + 3;
        m_area.Depth = baseDepth + 2;
    }

    /// <summary>Moves the button and its caption to a new rectangle (a lone OK button sits in the middle).</summary>
    public void Place(ScreenRect rect)
    {
        m_back.Rect = rect;
        m_area.Rect = rect;
        m_caption.Position = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }
}
