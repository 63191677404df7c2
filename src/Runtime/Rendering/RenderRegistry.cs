/*
 * Turns the live scene objects into one frame's draw list. Renderers put themselves into these
 * lists when they go live and take themselves out again, and Build walks the lists. It sorts the
 * camera views, works out their frustums, then gives each object a mask in which bit c stands for
 * list.Cameras[c]; an object with mask 0 is left out. SeenBy reads the planes and count Build has
 * just stored, so a renderer such as Terrain can call it from its AddTo to cull smaller pieces.
 */
using System.Numerics;
using Runtime.Maths;
using Runtime.Particles;
using Runtime.Rendering.Passes;

namespace Runtime.Rendering;

/// <summary>The live cameras, renderers and effects of the run, kept as they come and go so building a frame scans nothing else.</summary>
internal sealed class RenderRegistry
{
    /// <summary>
    /// Six planes per camera, camera c's starting at c * 6; the first size holds two cameras.
    /// </summary>
    private Plane[] _planes = new Plane[12];
    private int _cameraCount;

    public List<Camera> Cameras { get; } = new();

    public List<PrimitiveRenderer> Primitives { get; } = new();

    public List<Renderer> Renderers { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<ParticleSystem> Particles { get; } = new();

    public List<TrailRenderer> Trails { get; } = new();

    public List<BlobShadow> Shadows { get; } = new();

    /// <summary>Fills the draw list for this frame: only what some camera sees (its layers, inside its view).</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        foreach (Camera camera in Cameras)
        {
            list.Cameras.Add(camera.View);
        }

        if (list.Cameras.Count > 1)
        {
            // The sort must come before any plane or mask is made, since both go by a camera's
            // place in this list. Cameras of equal depth may come out in either order.
            list.Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        }

        // A mask is an int with 32 bits, and 1 << 32 wraps round to 1 << 0, so a 33rd camera would
        // pass for the first. Cameras past the limit stay in the list but get no bit.
        int cameraCount = Math.Min(list.Cameras.Count, 32);
        _cameraCount = cameraCount;
        // The array only grows: three cameras need 18 planes. Planes left over from a frame with
        // more cameras are not read, because loops stop at the camera count.
        if (_planes.Length < cameraCount * 6)
        {
            _planes = new Plane[cameraCount * 6];
        }

        for (int c = 0; c < cameraCount; c++)
        {
            CameraView view = list.Cameras[c];
            float aspect = view.Target is { } target ? target.Width / (float)target.Height : Aspect();
            // The inverse of the camera's pose: vectors multiply from the left, so the world is
            // first moved to the camera, then turned back.
            Matrix4x4 viewMatrix = Matrix4x4.CreateTranslation(-view.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(view.Rotation));
            Frustum.FromViewProjection(viewMatrix * Camera.Perspective(view.FieldOfView, aspect, view.Near, view.Far), _planes.AsSpan(c * 6, 6));
        }

        list.Lighting = Lighting(list.Cameras);
        // Effects go only to the cameras whose layers hold their objects, as renderers do: the archer's own camera
        // drawing every shadow again from its offset lens would lay a second, shifted set over the field's.
        foreach (PrimitiveRenderer renderer in Primitives)
        {
            // Primitives are tested by layer alone, so one outside the view is still listed.
            int mask = LayerMask(list, cameraCount, renderer.SceneObject.Layer);
            if (mask != 0)
            {
                list.Primitives.Add(new PrimitiveDraw(renderer.Shape, renderer.Transform.LocalToWorld, renderer.Colour, mask));
            }
        }

        for (int i = 0; i < Renderers.Count; i++)
        {
            Renderer renderer = Renderers[i];
            int mask = Seen(list, cameraCount, renderer.SceneObject.Layer, renderer.Bounds);
            if (mask != 0)
            {
                renderer.AddTo(list, mask);
            }
        }

        for (int i = 0; i < Particles.Count; i++)
        {
            ParticleSystem system = Particles[i];
            int mask = LayerMask(list, cameraCount, system.SceneObject.Layer);
            if (mask != 0 && system.ParticleCount > 0 && system.DrawnByCameras)
            {
                system.AddTo(list, mask);
            }
        }

        foreach (TrailRenderer trail in Trails)
        {
            int mask = LayerMask(list, cameraCount, trail.SceneObject.Layer);
            if (mask != 0)
            {
                trail.AddTo(list, mask);
            }
        }

        foreach (BlobShadow shadow in Shadows)
        {
            int mask = LayerMask(list, cameraCount, shadow.SceneObject.Layer);
            if (mask != 0)
            {
                shadow.AddTo(list, mask);
            }
        }
    }

    /// <summary>Which of the cameras in <paramref name="cameraMask"/> have the box in view, by this frame's frustums.</summary>
    internal int SeenBy(int cameraMask, Bounds bounds)
    {
        // Narrows a mask and never adds to it: with cameraMask 0b101 and the box in view of
        // cameras 1 and 2, the result is 0b100.
        int mask = 0;
        for (int c = 0; c < _cameraCount; c++)
        {
            if ((cameraMask & (1 << c)) != 0 && Frustum.TestBounds(_planes.AsSpan(c * 6, 6), bounds))
            {
                mask |= 1 << c;
            }
        }

        return mask;
    }

    private int Seen(DrawList list, int cameraCount, int layer, Bounds bounds)
    {
        int mask = 0;
        for (int c = 0; c < cameraCount; c++)
        {
            if (Physics.PhysicsWorld.InMask(layer, list.Cameras[c].CullingMask) && Frustum.TestBounds(_planes.AsSpan(c * 6, 6), bounds))
            {
                mask |= 1 << c;
            }
        }

        return mask;
    }

    private static int LayerMask(DrawList list, int cameraCount, int layer)
    {
        int mask = 0;
        for (int c = 0; c < cameraCount; c++)
        {
            if (Physics.PhysicsWorld.InMask(layer, list.Cameras[c].CullingMask))
            {
                mask |= 1 << c;
            }
        }

        return mask;
    }

    private SceneLighting Lighting(List<CameraView> cameras)
    {
        SceneLighting lighting = RenderSettings.Snapshot(RenderPipeline.Blur(cameras));
        // Returns on the first pass, so the first light in the list is the sun and later ones add
        // nothing. With no light, SceneLighting's default sun stays.
        foreach (Light light in Lights)
        {
            Colour c = light.Colour;
            return lighting with
            {
                SunDirection = light.Transform.Forward,
                SunColour = new Colour(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity),
            };
        }

        return lighting;
    }

    private static float Aspect()
    {
        int width = Platform.AppSettings.ScreenWidth;
        int height = Platform.AppSettings.ScreenHeight;
        // A width or height of zero would give a useless proportion, so 16:9 stands in.
        return width > 0 && height > 0 ? width / (float)height : 16f / 9f;
    }
}
