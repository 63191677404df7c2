using System.Collections;
using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Rendering.Helpers;

/// <summary>Slides the main texture of its renderer's own material along x, y or both, wrapping at the ends.</summary>
public sealed class FlowTexture3D : Behaviour
{
    public enum eFlowTextureType
    {
        XMove = 0,
        YMove = 1,
        XYMove = 2,
    }

    private const string MainTexture = "_MainTex";

    public float m_Speed = 0.2f;
    public eFlowTextureType m_MoveType = eFlowTextureType.XMove;
    public Vector2 m_FlowOffset;

    public Material? m_Material { get; private set; }

    protected internal override void OnStart()
    {
        if (SceneObject.GetComponent<Renderer>() is { SharedMaterial: not null } renderer)
        {
            m_Material = renderer.Material;
        }

        if (m_Material is not null && m_Material.HasProperty(MainTexture))
        {
            m_Material.TextureOffset = m_FlowOffset;
            StartRoutine(Flow());
        }
    }

    // The first enabling comes before the first frame and finds no material yet.
    protected internal override void OnEnable()
    {
        StopAllRoutines();
        if (m_Material is not null && m_Material.HasProperty(MainTexture))
        {
            StartRoutine(Flow());
        }
    }

    /// <summary>One step of the flow: x and/or y move by speed × the frame time; a coordinate leaving [0, 1] jumps to the other end.</summary>
    public static Vector2 Step(Vector2 offset, eFlowTextureType type, float speed, float delta)
    {
        float move = delta * speed;
        if (type is eFlowTextureType.XMove or eFlowTextureType.XYMove)
        {
            offset.X = Wrap(offset.X + move);
        }

        if (type is eFlowTextureType.YMove or eFlowTextureType.XYMove)
        {
            offset.Y = Wrap(offset.Y + move);
        }

        return offset;
    }

    private static float Wrap(float value) => value < 0 ? 1 : value > 1 ? 0 : value;

    private IEnumerator Flow()
    {
        while (true)
        {
            m_FlowOffset = Step(m_FlowOffset, m_MoveType, m_Speed, Time.Delta);
            if (m_Material is not null)
            {
                m_Material.TextureOffset = m_FlowOffset;
            }

            yield return null;
        }
    }
}
