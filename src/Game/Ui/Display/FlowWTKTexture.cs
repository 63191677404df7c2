/*
 * Creation finds the texture widget and keeps its starting UV rectangle, each enabling rewinds the
 * working copy to it, and each frame moves that copy and writes it back to the widget. Without a
 * widget the frame step does nothing.
 */
using Game.Core.Singletons;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Display;

/// <summary>Scrolls its texture's picture sideways, upwards or both, wrapping round, while enabled.</summary>
public sealed class FlowWTKTexture : MonoBehaviourObject
{
    public enum FlowWTKTextureType
    {
        XMove = 0,
        YMove = 1,
        XYMove = 2,
    }

    public float m_Speed = 1f;
    public FlowWTKTextureType m_MoveType;
    public ScreenRect m_OriRect;
    public ScreenRect m_FlowRect;
    public TextureWidget? m_Texture;

    protected override void OnCreate()
    {
        m_Texture = SceneObject.GetComponent<TextureWidget>();
        if (m_Texture is not null)
            m_OriRect = m_Texture.UvRect;
    }

    protected override void OnEnable() => m_FlowRect = m_OriRect;

    protected override void OnFrame()
    {
        if (m_Texture is null)
            return;
        // The step is in UV units: speed 0.5 over a 0.02 s frame moves 0.01. From 0.995 that gives
        // 1.005, which Wrap turns into 0, dropping the overshoot.
        float step = Time.Delta * m_Speed;
        float x = m_FlowRect.X;
        float y = m_FlowRect.Y;
        if (m_MoveType is FlowWTKTextureType.XMove or FlowWTKTextureType.XYMove)
            x = Wrap(x + step);
        if (m_MoveType is FlowWTKTextureType.YMove or FlowWTKTextureType.XYMove)
            y = Wrap(y + step);
        m_FlowRect = new ScreenRect(x, y, m_FlowRect.Width, m_FlowRect.Height);
        m_Texture.UvRect = m_FlowRect;
    }

    /// <summary>Past 1 goes back to 0, below 0 on to 1.</summary>
    public static float Wrap(float value) => value > 1f ? 0f : value < 0f ? 1f : value;
}
