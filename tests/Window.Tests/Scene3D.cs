/*
 * Builds a full 3D scene for window tests and hands back its main camera. Build sets the global
 * fog, sky and ambient values, then lays the ground, because the height field it gets back places
 * the trees, archer, dust and camera and shapes the navigation mesh. That mesh goes into
 * NavMesh.Data before the walkers are warped onto it. Once built, the scene moves as the host
 * steps: Wander keeps picking destinations for the animals and Flight carries the arrow.
 * RenderSettings and NavMesh.Data are static state that Build overwrites and leaves set.
 */
using System.Numerics;
using Runtime.Animation;
using Runtime.Assets.Models;
using Runtime.Audio;
using Runtime.Maths;
using Runtime.Navigation;
using Runtime.Particles;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;

namespace Window.Tests;

/// <summary>The test scene of the 3D layer: hilly textured ground, cut-out trees, skinned walkers on the walkable area, dust, a flying arrow, fog and sky.</summary>
internal static class Scene3D
{
    /// <summary>
    /// Side of the square ground, centred on the world origin. It has to agree with the height
    /// field in Ground: 129 samples 1 m apart span 128 m, so world x and z run from -64 to 64.
    /// </summary>
    public const float Size = 128;

    public static Camera Build(int walkers = 6, int trees = 60)
    {
        // The grass texture is read from the test's output folder, while Art finds the models in
        // the repository.
        string data = Path.Combine(AppContext.BaseDirectory, "Data");
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.011f;
        RenderSettings.FogColour = new Colour(0.72f, 0.8f, 0.86f);
        RenderSettings.SkyHorizonColour = new Colour(0.74f, 0.82f, 0.88f);
        RenderSettings.AmbientColour = new Colour(0.45f, 0.48f, 0.55f);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.LocalRotation = Rotations.Euler(48, -35, 0);
        sun.Colour = new Colour(1f, 0.95f, 0.85f);

        HeightField field = Ground(data);
        // The fixed seed repeats the same layout in each run. A tree draws x, z, turn and scale in
        // that order, so adding or dropping a draw in the loop changes the trees after it.
        var random = new Random(3);
        string[] plants = ["plants/fir_tall", "plants/fir", "plants/birch", "plants/birch_small", "plants/fir", "plants/bush", "plants/bush_small", "plants/ferns", "rocks/rock_mossy", "rocks/rock_grey"];
        // Files are read here and not once per tree. A name listed twice counts double: plants/fir
        // holds 2 of the 10 places, so it makes 12 of 60 trees.
        Model[] scenery = plants.Select(name => GlbReader.LoadFile(Art(name + ".glb"))).ToArray();
        for (int i = 0; i < trees; i++)
        {
            float x = (float)((random.NextDouble() * 90) - 45);
            float z = (float)((random.NextDouble() * 60) + 4);
            // Keeps a lane open in front of the main camera, which stands at z = -6 and looks
            // along +z.
            if (MathF.Abs(x) < 7 && z < 22)
            {
                // Pushes the plant outwards on its own side: x = 3 becomes 15 and x = -3 becomes
                // -15. The 0.01 is for x = 0, where Sign alone would give 0 and leave the plant in
                // the lane.
                x += MathF.Sign(x + 0.01f) * 12;
            }

            SceneObject instance = scenery[i % scenery.Length].Instantiate();
            // Sunk 5 cm below the sampled height, which helps hide a gap under the base where the
            // ground slopes.
            instance.Transform.Position = new Vector3(x, Height(field, x, z) - 0.05f, z);
            instance.Transform.LocalRotation = Rotations.AngleAxis((float)(random.NextDouble() * 360), Vector3.UnitY);
            instance.Transform.LocalScale = new Vector3(0.8f + (float)(random.NextDouble() * 0.5f));
        }

        // The walkable area is x -30 to 30 and z 0 to 40. The offset passed to OnGround must equal
        // the Ground object's position, or the mesh would take its heights from the wrong place.
        NavMesh.Data = new NavMeshBuilder(0.5f, 0.5f)
            .AddWalkable([new(-30, 0), new(30, 0), new(30, 40), new(-30, 40)])
            .OnGround(field, new Vector3(-Size / 2, 0, -Size / 2))
            .Build();
        string[] kinds = ["deer", "boar", "deer", "wolf", "deer", "fox"];
        for (int i = 0; i < walkers; i++)
        {
            Model model = GlbReader.LoadFile(Art($"animals/{kinds[i % kinds.Length]}.glb"));
            SceneObject animal = model.Instantiate($"{kinds[i % kinds.Length]}{i}");
            animal.AddComponent<Animator>().Controller = Walking(model);
            var agent = animal.AddComponent<NavMeshAgent>();
            agent.Speed = kinds[i % kinds.Length] == "wolf" ? 2.2f : 1.4f;
            // Spreads the walkers 3.4 m apart in x over three rows at z 9, 13 and 17: walker 5
            // starts at (8, 17). Walker 11 starts at x = 28.4, still on the walkable area; a
            // thirteenth would start at 31.8, outside it.
            agent.Warp(new Vector3(-9 + (i * 3.4f), 0, 9 + ((i % 3) * 4)));
            agent.Transform.LocalRotation = Rotations.AngleAxis(i * 50, Vector3.UnitY);
            // The index as seed gives each animal its own repeatable series of destinations.
            animal.AddComponent<Wander>().Seed = i;
            animal.AddComponent<BlobShadow>().Radius = 0.8f;
            // Only the third walker, a deer, is outlined, so a scene built with fewer than three
            // walkers shows no outline.
            if (i == 2)
            {
                var outline = animal.AddComponent<Outline>();
                outline.Colour = new Colour(1f, 0.85f, 0.1f);
                outline.Width = 0.03f;
            }
        }

        Archer(field);
        Showcase();

        // At 40 particles a second living 1.6 s each, about 64 are in the air at once. The end
        // colour differs from the start only in alpha, so the dust fades without changing hue.
        var dust = new SceneObject("Dust").AddComponent<ParticleSystem>();
        dust.Transform.Position = new Vector3(-2, Height(field, -2, 10) + 0.2f, 10);
        dust.Transform.LocalRotation = Rotations.Euler(-90, 0, 0);
        (dust.Looping, dust.EmissionRate, dust.StartLifetime, dust.StartSpeed, dust.StartSize, dust.EndSizeScale, dust.ConeAngle, dust.GravityModifier) =
            (true, 40, 1.6f, 1.2f, 0.35f, 2.5f, 35, 0.05f);
        dust.StartColour = new Colour(0.8f, 0.72f, 0.58f, 0.7f);
        dust.EndColour = new Colour(0.8f, 0.72f, 0.58f, 0);
        dust.Seed(4);

        var arrow = new SceneObject("Arrow");
        var shaft = arrow.AddComponent<PrimitiveRenderer>();
        (shaft.Shape, shaft.Colour) = (PrimitiveShape.Cube, new Colour(0.55f, 0.4f, 0.25f));
        // Long along z, the axis that LookAt in Flight turns towards the path.
        arrow.Transform.LocalScale = new Vector3(0.05f, 0.05f, 0.9f);
        arrow.AddComponent<Flight>();
        var trail = arrow.AddComponent<TrailRenderer>();
        (trail.Lifetime, trail.StartWidth, trail.Colour) = (0.5f, 0.06f, new Colour(1, 1, 1, 0.7f));

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, Height(field, 0, -6) + 2.6f, -6);
        camera.Transform.LookAt(new Vector3(0, 1.0f, 14));
        (camera.FieldOfView, camera.FarClip, camera.ClearsToSky) = (55, 300, true);
        camera.SceneObject.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>The archer at the shooting spot, bow in hand and an arrow nocked, in its ready idle.</summary>
    private static void Archer(HeightField field)
    {
        Model archer = GlbReader.LoadFile(Art("characters/archer.glb"));
        SceneObject body = archer.Instantiate("Archer");
        body.Transform.Position = new Vector3(2.2f, Height(field, 2.2f, -2), -2);
        body.Transform.LocalRotation = Rotations.AngleAxis(-20, Vector3.UnitY);
        var idle = body.AddComponent<LegacyAnimation>();
        idle.AddClip(archer.FindClip("idle_ready")!);
        idle.Play();
        body.AddComponent<BlobShadow>().Radius = 0.5f;
        SceneObject bow = GlbReader.LoadFile(Art("weapons/bow.glb")).Instantiate("Bow");
        // Parented to a node of the archer's skeleton with keepWorld off, so the bow takes its
        // place from the grip and follows the idle clip.
        bow.Transform.SetParent(body.GetComponent<ModelInstance>()!.FindNode("Dummy_grip")!, keepWorld: false);
        SceneObject arrow = GlbReader.LoadFile(Art("weapons/arrow.glb")).Instantiate("Arrow");
        // A bow without this node leaves the arrow unparented instead of failing the build.
        if (bow.GetComponent<ModelInstance>()!.FindNode("Bone_arrow") is { } seat)
        {
            arrow.Transform.SetParent(seat, keepWorld: false);
        }
    }

    /// <summary>A fox turning in front of its own camera, drawn into a texture that the corner of the screen shows.</summary>
    private static void Showcase()
    {
        var spot = new SceneObject("Showcase");
        // Set 50 m below the origin, well under the hills, to keep the fox out of the main view.
        spot.Transform.Position = new Vector3(0, -50, 0);
        SceneObject fox = GlbReader.LoadFile(Art("animals/fox.glb")).Instantiate("Showcase fox");
        fox.Transform.SetParent(spot.Transform, keepWorld: false);
        fox.Transform.LocalRotation = Rotations.AngleAxis(210, Vector3.UnitY);
        var preview = new SceneObject("Showcase camera").AddComponent<Camera>();
        preview.Transform.SetParent(spot.Transform, keepWorld: false);
        preview.Transform.LocalPosition = new Vector3(0, 0.5f, -1.6f);
        // LookAt takes a world point, so it comes after the parenting and the local position that
        // decide where this camera stands.
        preview.Transform.LookAt(spot.Transform.Position + new Vector3(0, 0.3f, 0));
        (preview.TargetTexture, preview.FieldOfView, preview.ClearColour, preview.Depth) = (new RenderTexture(256, 256, "showcase"), 40, new Colour(0.16f, 0.2f, 0.26f), 0);
        var panel = new SceneObject("Showcase panel").AddComponent<Runtime.Ui.Panel>();
        var frameObject = new SceneObject("Showcase frame");
        frameObject.Transform.SetParent(panel.Transform, keepWorld: false);
        var frame = frameObject.AddComponent<Runtime.Ui.Widgets.TextureWidget>();
        // Needs the render texture assigned to the preview camera above; the widget shows what
        // that camera draws.
        frame.Texture = preview.TargetTexture.Texture;
        Runtime.Ui.WidgetPlacement.Place(frame, Runtime.Ui.UiAnchor.TopLeft, Runtime.Ui.UiAnchor.TopLeft, new Vector2(16, 16), new Vector2(200, 200));
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder holding the solution file and
    /// returns the path under its assets/models. It does not check that the model exists; it throws
    /// only when no parent folder has the solution.
    /// </summary>
    internal static string Art(string path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
            {
                return Path.Combine(folder.FullName, "assets", "models", path);
            }
        }

        throw new FileNotFoundException("the repository's models were not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Makes one height field and gives it to both the collider and the terrain, so what is drawn
    /// and what is hit agree; Build uses the returned field for the mesh and for placing objects.
    /// </summary>
    private static HeightField Ground(string data)
    {
        var field = new HeightField(129, 129, 1f);
        field.Fill((x, z) =>
        {
            float hills = (1.6f * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.05f)) + (0.5f * MathF.Sin((x * 0.21f) + (z * 0.17f)));
            // A slope that starts at field z 94, which is world z 30, and climbs 0.12 m per metre:
            // at the far edge, field z 128, it adds about 4.1 m.
            float rise = MathF.Max(0, (z - 64 - 30) * 0.12f);
            return hills + rise;
        });
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.Transform.Position = new Vector3(-Size / 2, 0, -Size / 2);
        Collider collider = ground.AddComponent<Collider>();
        (collider.Shape, collider.HeightField) = (ColliderShape.HeightField, field);
        var terrain = ground.AddComponent<Terrain>();
        terrain.HeightField = field;
        var grass = new Runtime.Rendering.Material("grass") { Texture = Texture.FromEncoded(File.ReadAllBytes(Path.Combine(data, "grass.png")), "grass"), TextureScale = new Vector2(24, 24) };
        terrain.SharedMaterials = [grass];
        return field;
    }

    /// <summary>
    /// Turns world coordinates into field coordinates, whose origin is the ground's corner: world
    /// (0, -6) is sampled at (64, 58).
    /// </summary>
    private static float Height(HeightField field, float x, float z) => field.SampleHeight(x + (Size / 2), z + (Size / 2));

    private static AnimatorController Walking(Model model)
    {
        var machine = new AnimatorController(model.Name);
        machine.AddLayer("Base").AddState("Walk", model.FindClip("walk"));
        return machine;
    }

    /// <summary>Walks the agent to one random point of the area after another.</summary>
    private sealed class Wander : Behaviour
    {
        /// <summary>
        /// Unseeded until Seed is set; setting Seed starts the series afresh.
        /// </summary>
        private Random _random = new();

        public int Seed
        {
            set => _random = new Random(value);
        }

        protected override void OnFrame()
        {
            var agent = SceneObject.GetComponent<NavMeshAgent>()!;
            // The extra 0.2 lets an agent that halts just short of its goal still count as
            // arrived, so it does not stand there for good.
            if (!agent.HasPath || agent.RemainingDistance <= agent.StoppingDistance + 0.2f)
            {
                // Picks x from -20 to 20 and z from 6 to 30, which stays inside the walkable area
                // built above.
                agent.SetDestination(new Vector3((float)((_random.NextDouble() * 40) - 20), 0, (float)((_random.NextDouble() * 24) + 6)));
            }
        }
    }

    /// <summary>Sends its object along a slow arc over the ground, again and again.</summary>
    private sealed class Flight : Behaviour
    {
        /// <summary>
        /// Progress along the arc from 0 to 1. It grows by 0.35 a second, so one flight takes about
        /// 2.9 s.
        /// </summary>
        private float _t;

        protected override void OnFrame()
        {
            _t += Runtime.Timing.Time.Delta * 0.35f;
            if (_t >= 1f)
            {
                // Back to the start: a trail left on would streak across the field.
                _t -= 1f;
                SceneObject.GetComponent<TrailRenderer>()?.Clear();
            }

            // Starts at (-10, 2.5, 10), peaks at (0, 5, 13) for _t = 0.5 and ends at (10, 2.5,
            // 16). The heights are world heights, not measured from the ground.
            var at = new Vector3(-10 + (_t * 20), 2.5f + (MathF.Sin(_t * MathF.PI) * 2.5f), 10 + (_t * 6));
            // A point slightly further along the same curve; looking at it tilts the arrow along
            // its path, up at first and down after the peak.
            Vector3 next = new(-10 + ((_t + 0.01f) * 20), 2.5f + (MathF.Sin((_t + 0.01f) * MathF.PI) * 2.5f), 10 + ((_t + 0.01f) * 6));
            Transform.Position = at;
            Transform.LookAt(next);
        }
    }
}
