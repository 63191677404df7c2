using Runtime.Scene;

namespace Runtime.Rendering.Helpers;

/// <summary>Gives its renderer's own material copy another render queue, and can put the original one back.</summary>
public sealed class RenderQueueChanger : Behaviour
{
    private Renderer? m_Renderer;

    /// <summary>The queue to apply: a positive render-queue number.</summary>
    public int renderQueue = 3000;

    /// <summary>The queue as the object was made with; 0 or less until remembered.</summary>
    public int m_OriRenderQueue { get; private set; } = -1;

    protected internal override void OnCreate() => InitData();

    public void InitData()
    {
        Remember();
        Apply();
    }

    public void ChangeRenderQueue()
    {
        Remember();
        Apply();
    }

    public void ChangeRenderQueue(int _queue)
    {
        if (_queue == renderQueue)
        {
            return;
        }

        Remember();
        renderQueue = _queue;
        Apply();
    }

    public void InitRenderQueue()
    {
        Remember();
        ChangeRenderQueue(m_OriRenderQueue);
    }

    private void Remember()
    {
        if (m_OriRenderQueue > 0)
        {
            return;
        }

        m_OriRenderQueue = renderQueue;
        m_Renderer = SceneObject.GetComponent<Renderer>();
    }

    private void Apply()
    {
        if (m_Renderer is not null && !m_Renderer.IsDestroyed && m_Renderer.Material is { } material)
        {
            material.RenderQueue = renderQueue;
        }
    }
}
