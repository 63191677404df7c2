using Runtime.Scene;

namespace Runtime.Rendering.Helpers;

/// <summary>
/// Points the own material copy of its object's renderer at the shader program found by its name, once, on the first
/// frame: an effect made elsewhere may spell a program's name its own way. Only its own object, not what lies below
/// it; particle quads themselves are drawn by the backend's particle program and carry no material.
/// </summary>
public sealed class RefreshParticleShader : Behaviour
{
    protected internal override void OnStart()
    {
        if (SceneObject.GetComponent<Renderer>() is { } renderer && renderer.SharedMaterial is not null
            && renderer.Material is { } material && Shaders.Find(material.ShaderName) is { } shader)
        {
            material.ShaderName = shader;
        }
    }
}
