using System.Numerics;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Platform;
using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>A perspective camera; every live camera draws the scene, lowest depth first, the first one clearing the screen.</summary>
public sealed partial class Camera : Behaviour, Animation.IAnimatedProperties
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Colour ClearColour { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>When false the camera draws over what earlier cameras drew, clearing only depth.</summary>
    public bool ClearsColour { get; set; } = true;

    public int Depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The live camera drawing to the screen with the lowest depth, or null (cameras drawing into textures are previews).</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (Camera camera in World.Current.Render.Cameras)
            {
                if (camera.TargetTexture is null && (best is null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect
    {
        get
        {
            (float width, float height) = PixelSize();
            return width / height;
        }
    }

    /// <summary>World to camera space: +X right, +Y up, +Z the viewing direction.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space, left-handed, clip depth from 0 (near) to w (far).</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Fills six planes (left, right, bottom, top, near, far) of what the camera sees, normals inwards.</summary>
    public void CalculateFrustumPlanes(Span<Plane> planes) => Frustum.FromViewProjection(ViewProjectionMatrix, planes);

    /// <summary>The ray from the camera through a screen point (pixels from the top-left corner).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    /// <summary>The ray from the camera through a viewport point ((0, 0) bottom-left, (1, 1) top-right).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = ((2 * viewport.X) - 1) * tanHalf * Aspect;
        float y = ((2 * viewport.Y) - 1) * tanHalf;
        return new Ray(Transform.Position, Vector3.Transform(new Vector3(x, y, 1), Transform.Rotation));
    }

    /// <summary>Screen pixels (top-left origin) of a world point, with Z its depth in front of the camera; a negative Z is behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        (float width, float height) = PixelSize();
        Vector3 viewport = WorldToViewportPoint(worldPoint);
        return new Vector3(viewport.X * width, (1 - viewport.Y) * height, viewport.Z);
    }

    /// <summary>Viewport coordinates ((0, 0) bottom-left, (1, 1) top-right) of a world point, Z its depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        Vector3 local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float x = ((local.X / (depth * tanHalf * Aspect)) + 1) / 2;
        float y = ((local.Y / (depth * tanHalf)) + 1) / 2;
        return new Vector3(x, y, local.Z);
    }

    /// <summary>The world point at viewport coordinates, Z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(((2 * viewport.X) - 1) * tanHalf * Aspect * viewport.Z, ((2 * viewport.Y) - 1) * tanHalf * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point at screen pixels (top-left origin), Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 viewport = ScreenToViewportPoint(new Vector2(screen.X, screen.Y));
        return ViewportToWorldPoint(new Vector3(viewport, screen.Z));
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        (float width, float height) = PixelSize();
        return new Vector2(screen.X / width, 1 - (screen.Y / height));
    }

    /// <summary>A left-handed perspective projection for row vectors, clip depth 0 at <paramref name="near"/> to w at <paramref name="far"/>.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float sy = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float sx = sy / aspect;
        float range = far / (far - near);
        return new Matrix4x4(
            sx, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, range, 1,
            0, 0, -near * range, 0);
    }

    private (float Width, float Height) PixelSize()
    {
        if (TargetTexture is { } target)
        {
            return (target.Width, target.Height);
        }

        int width = AppSettings.ScreenWidth;
        int height = AppSettings.ScreenHeight;
        return width > 0 && height > 0 ? (width, height) : (1280, 720);
    }

    /// <summary>Clips key the lens by "fieldOfView" (also "field of view").</summary>
    public bool SetAnimatedFloat(string property, float value)
    {
        if (property is "fieldOfView" or "field of view" or "FieldOfView")
        {
            FieldOfView = value;
            return true;
        }

        return false;
    }

    /// <summary>Clears to the sky gradient of <see cref="RenderSettings"/> instead of <see cref="ClearColour"/>.</summary>
    public bool ClearsToSky { get; set; }

    /// <summary>Whether full-screen passes (the radial blur) run over this camera's picture.</summary>
    public bool PostProcessing { get; set; }

    /// <summary>Whether the camera keeps its depth for shaders that read it (the built-in programs read none).</summary>
    public bool DepthTextureMode { get; set; }

    internal CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, ClearColour, Depth)
    {
        CullingMask = CullingMask,
        Target = TargetTexture,
        ClearsColour = ClearsColour,
        PostProcessing = PostProcessing,
        Sky = ClearsToSky,
    };

    internal override void OnLive() => World.Current.Render.Cameras.Add(this);

    internal override void OnUnlive() => World.Current.Render.Cameras.Remove(this);
}
