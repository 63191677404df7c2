using System.Numerics;
using Runtime.Animation;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Rendering;
using Runtime.Rendering.Models;
using Runtime.Scene;
using Runtime.Timing;

namespace PortraitRenderer;

/// <summary>
/// Renders each hunter's portrait (head and shoulders in its relaxed idle, lit by a low sun) from its own model into
/// assets/builtin/portraits/; run by hand in a desktop session or under Xvfb, never by the build.
/// </summary>
public static class Program
{
    public const int Size = 256;

    // The tables' character icon name and the model of that hunter.
    private static readonly (string Icon, string Model)[] s_hunters = [("icon_char_jack", "archer"), ("icon_char_amara", "amara")];

    public static int Main(string[] args)
    {
        if (args.Length != 1 || !Directory.Exists(Path.Combine(args[0], "models", "characters")))
        {
            Console.Error.WriteLine("usage: PortraitRenderer <assets-folder>");
            return 2;
        }

        string output = Path.Combine(args[0], "builtin", "portraits");
        Directory.CreateDirectory(output);
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(Size, Size, "Portraits"), clock);
        // The hunting grounds' ambient, and a sun a little softer than theirs: full on, their sun and sky together
        // burn a face that looks at it to white.
        RenderSettings.AmbientColour = new Colour(0.42f, 0.45f, 0.5f);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Intensity = 0.75f;
        sun.Transform.LocalRotation = Runtime.Maths.Rotations.Euler(30, 200, 0);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.ClearColour = new Colour(0.16f, 0.24f, 0.2f);
        camera.FieldOfView = 24;
        foreach ((string icon, string name) in s_hunters)
        {
            Model model = Runtime.Assets.Models.GlbReader.LoadFile(Path.Combine(args[0], "models", "characters", name + ".glb"));
            MendMirrorSeams(model);
            SceneObject hunter = model.Instantiate();
            var player = hunter.AddComponent<LegacyAnimation>();
            AnimationClip clip = model.FindClip("idle_relax") ?? model.Clips[0];
            player.AddClip(clip);
            player.Play(clip.Name);
            // A little from the side, at the height of the face, which sits just below the model's top.
            float top = model.Bounds.Max.Y;
            var face = new Vector3(0, top - 0.2f, 0);
            camera.Transform.Position = face + new Vector3(0.35f, 0.02f, 1.15f);
            camera.Transform.LookAt(face - new Vector3(0, 0.05f, 0));
            for (int frame = 0; frame < 10; frame++)
            {
                clock.Advance(1 / 60.0);
                host.Step();
            }

            string file = Path.Combine(output, icon + ".png");
            if (!host.Backend.SaveScreenshot(file))
            {
                Console.Error.WriteLine("PortraitRenderer: could not save " + file);
                return 1;
            }

            Console.WriteLine($"{icon}: {name}");
            SceneObject.DestroyImmediate(hunter);
        }

        return 0;
    }

    /// <summary>The texels a vertex on the mirror plane reads from the texture's edge it is mirrored about.</summary>
    public const float SeamInset = 1.5f;

    /// <summary>
    /// A face is one half of its texture mirrored about the model's middle: the vertices down the middle read the
    /// texture's edge column, which the source paints darker than the skin beside it, and as model textures repeat,
    /// filtering there also takes in the far edge (the hair). Both draw a line down the face. Such vertices read
    /// <see cref="SeamInset"/> texels in from the edge instead; returns how many were moved.
    /// </summary>
    public static int MendMirrorSeams(Model model)
    {
        int moved = 0;
        foreach (var node in model.Nodes)
        {
            foreach (var (mesh, material) in node.Parts)
            {
                if (mesh.Uvs is not { } uvs || model.Materials[material].Texture is not { Width: > 0 } texture)
                    continue;
                float texel = 1f / texture.Width;
                for (int i = 0; i < uvs.Length; i++)
                {
                    if (MathF.Abs(mesh.Positions[i].X) > 1e-3f)
                        continue;
                    float u = uvs[i].X;
                    float inset = u < texel ? SeamInset * texel : u > 1 - texel ? 1 - SeamInset * texel : u;
                    if (inset != u)
                    {
                        uvs[i] = new Vector2(inset, uvs[i].Y);
                        moved++;
                    }
                }
            }
        }

        return moved;
    }
}
