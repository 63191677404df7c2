namespace Runtime.Rendering;

public sealed partial class Camera
{
    /// <summary>When set, the camera draws into this texture instead of the screen (3D previews shown by the UI).</summary>
    public RenderTexture? TargetTexture { get; set; }
}
