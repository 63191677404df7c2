using System.Numerics;
using Runtime.Physics;
using Runtime.Platform;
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

    /// <summary>The ray from the camera through a screen point (pixels from the top-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        (float width, float height) = ScreenSize();
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = ((2 * screenPoint.X / width) - 1) * tanHalf * (width / height);
        float y = (1 - (2 * screenPoint.Y / height)) * tanHalf;
        return new Ray(Transform.Position, Vector3.Transform(new Vector3(x, y, 1), Transform.Rotation));
    }

    /// <summary>Screen pixels (top-left origin) of a world point, with Z its depth in front of the camera; a negative Z is behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        (float width, float height) = ScreenSize();
        Vector3 local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float x = ((local.X / (depth * tanHalf * (width / height))) + 1) * width / 2;
        float y = (1 - (local.Y / (depth * tanHalf))) * height / 2;
        return new Vector3(x, y, local.Z);
    }

    private static (float Width, float Height) ScreenSize()
    {
        int width = AppSettings.ScreenWidth;
        int height = AppSettings.ScreenHeight;
        return width > 0 && height > 0 ? (width, height) : (1280, 720);
    }

    internal CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, ClearColour, Depth);

    internal override void OnLive() => World.Current.Render.Cameras.Add(this);

    internal override void OnUnlive() => World.Current.Render.Cameras.Remove(this);
}
