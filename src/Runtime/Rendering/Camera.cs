using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>A perspective camera; every live camera draws the scene, lowest depth first, the first one clearing the screen.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Colour ClearColour { get; set; } = new(0.19f, 0.30f, 0.47f);

    public int Depth { get; set; }

    /// <summary>The live camera with the lowest depth, or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (Camera camera in World.Current.Render.Cameras)
            {
                if (best is null || camera.Depth < best.Depth)
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    internal CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, ClearColour, Depth);

    internal override void OnLive() => World.Current.Render.Cameras.Add(this);

    internal override void OnUnlive() => World.Current.Render.Cameras.Remove(this);
}
