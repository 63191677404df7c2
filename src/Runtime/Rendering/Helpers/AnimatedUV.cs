/*
 * Scrolls by moving a private copy of the widget's UV rectangle and writing it back whole, so once
 * started it overwrites changes made to the widget's rectangle elsewhere.
 */
using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Rendering.Helpers;

/// <summary>Scrolls an interface texture's UV rectangle along a direction at a speed of game time, unwrapped.</summary>
public sealed class AnimatedUV : Behaviour
{
    public TextureWidget? m_uiTex;
    public float m_speed = -1f;
    public Vector2 m_dir = new(0, 1);

    public ScreenRect m_uvRect { get; private set; }

    protected internal override void OnStart()
    {
        m_uiTex ??= SceneObject.GetComponent<TextureWidget>();
        if (m_uiTex is not null)
        {
            m_uvRect = m_uiTex.UvRect;
        }

        // Normalising a zero vector would give NaN; left at zero, it keeps the rectangle still.
        if (m_dir.LengthSquared() > 0)
        {
            m_dir = Vector2.Normalize(m_dir);
        }
    }

    /// <summary>
    /// Re-enabling restarts the scroll from zero but keeps the size; the widget sees it at the next
    /// OnFrame.
    /// </summary>
    protected internal override void OnEnable() => m_uvRect = m_uvRect with { X = 0, Y = 0 };

    protected internal override void OnFrame()
    {
        if (m_uiTex is null || m_uiTex.IsDestroyed)
        {
            return;
        }

        float step = Time.Delta * m_speed;
        m_uvRect = m_uvRect with { X = m_uvRect.X + m_dir.X * step, Y = m_uvRect.Y + m_dir.Y * step };
        m_uiTex.UvRect = m_uvRect;
    }
}
