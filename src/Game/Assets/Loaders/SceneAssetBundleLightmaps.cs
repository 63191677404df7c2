using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Assets.Loaders;

/// <summary>
/// Carried by a hunting ground's scene: its baked lightmaps and which renderer wears which. When the scene comes in,
/// it sets the lightmaps mode and gives each listed renderer its lightmap, marking the renderer's object static.
/// </summary>
public sealed class SceneAssetBundleLightmaps : Behaviour
{
    public RendererInfo[] m_RendererInfo = [];
    public LightmapsMode m_LightingMode;

    /// <summary>The scene's lightmaps, by index; an entry whose texture did not load is left unlit by it.</summary>
    public Texture?[] m_Lightmaps = [];

    protected override void OnCreate()
    {
        if (m_RendererInfo.Length == 0)
            return;
        RenderSettings.LightmapsMode = m_LightingMode;
        foreach (RendererInfo info in m_RendererInfo)
        {
            if (info.renderer is not { } renderer || !renderer.IsAlive())
                continue;
            renderer.SceneObject.IsStatic = true;
            renderer.LightmapIndex = info.lightmapIndex;
            // An index past the maps, or a map that did not arrive, draws as before: full light, no baked shadow.
            renderer.Lightmap = info.lightmapIndex >= 0 && info.lightmapIndex < m_Lightmaps.Length ? m_Lightmaps[info.lightmapIndex] : null;
        }
    }

    /// <summary>A renderer of the scene and the index of the lightmap it wears.</summary>
    public sealed class RendererInfo
    {
        public Renderer? renderer;
        public int lightmapIndex = -1;
    }
}
