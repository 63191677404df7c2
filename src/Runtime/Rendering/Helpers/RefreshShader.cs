using Runtime.Scene;

namespace Runtime.Rendering.Helpers;

/// <summary>
/// Points the materials of its object and everything below it at the shader programs found by their names once, on
/// the first frame: art made elsewhere may spell a program's name its own way.
/// </summary>
public sealed class RefreshShader : Behaviour
{
    public bool m_Init { get; private set; }

    protected internal override void OnStart() => Refresh();

    public void Refresh()
    {
        if (m_Init)
        {
            return;
        }

        m_Init = true;
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            foreach (Material? material in renderer.SharedMaterials)
            {
                if (material is not null && Shaders.Find(material.ShaderName) is { } shader)
                {
                    material.ShaderName = shader;
                }
            }
        }
    }
}
