using Runtime.Scene;

namespace Runtime.Rendering.Helpers;

/// <summary>Asks its object's camera, on the first frame, to keep a depth texture for shaders that read it.</summary>
public sealed class DepthTexture : Behaviour
{
    public Camera? cam { get; private set; }

    protected internal override void OnStart()
    {
        cam = SceneObject.GetComponent<Camera>();
        if (cam is not null)
        {
            cam.DepthTextureMode = true;
        }
    }
}
