using System.Numerics;
using Runtime.Physics;
using Runtime.Scene;

namespace Runtime.Rendering;

/// <summary>A soft dark disc on the ground under its object, fading as the object rises.</summary>
public sealed class BlobShadow : Behaviour
{
    public float Radius { get; set; } = 0.6f;

    public float Opacity { get; set; } = 0.6f;

    /// <summary>Above this height over the ground the shadow is gone.</summary>
    public float FadeHeight { get; set; } = 4f;

    internal override void OnLive() => World.Current.Render.Shadows.Add(this);

    internal override void OnUnlive() => World.Current.Render.Shadows.Remove(this);

    internal void AddTo(DrawList list, int cameraMask)
    {
        Vector3 at = Transform.Position;
        if (!PhysicsWorld.SampleGround(at, out float ground, out Vector3 normal))
        {
            return;
        }

        float height = MathF.Max(0, at.Y - ground);
        float fade = 1 - Math.Clamp(height / FadeHeight, 0, 1);
        if (fade > 0)
        {
            list.Shadows.Add(new ShadowDraw(new Vector3(at.X, ground + 0.02f, at.Z), normal, Radius * (1 + (height * 0.15f)), Opacity * fade, cameraMask));
        }
    }
}

/// <summary>A shadow disc: where it lies on the ground, the ground's normal, its radius and darkness, and which cameras draw it (bit per camera).</summary>
public readonly record struct ShadowDraw(Vector3 Position, Vector3 Normal, float Radius, float Opacity, int CameraMask);
