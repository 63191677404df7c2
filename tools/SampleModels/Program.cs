using System.Numerics;
using System.Text.Json.Nodes;

// Writes the small models the tests and the window scene use: a rigged four-legged walker and a tree with cut-out
// leaves. Run by hand: dotnet run --project tools/SampleModels -- <output folder>
string output = args.Length > 0 ? args[0] : "tests/Runtime.Tests/Data";
Directory.CreateDirectory(output);
File.WriteAllBytes(Path.Combine(output, "walker.glb"), Walker.Build());
File.WriteAllBytes(Path.Combine(output, "tree.glb"), Tree.Build());
File.WriteAllBytes(Path.Combine(output, "grass.png"), Grass());
Console.WriteLine($"wrote walker.glb, tree.glb and grass.png to {output}");

// Ground cover that tiles: value noise in greens with a few dry patches.
static byte[] Grass()
{
    const int size = 128;
    var random = new Random(11);
    float[] cells = Enumerable.Range(0, 16 * 16).Select(_ => (float)random.NextDouble()).ToArray();
    float Cell(int x, int y) => cells[((y & 15) * 16) + (x & 15)];
    float Noise(float x, float y)
    {
        int ix = (int)MathF.Floor(x);
        int iy = (int)MathF.Floor(y);
        float fx = x - ix;
        float fy = y - iy;
        float top = Cell(ix, iy) + ((Cell(ix + 1, iy) - Cell(ix, iy)) * fx);
        float bottom = Cell(ix, iy + 1) + ((Cell(ix + 1, iy + 1) - Cell(ix, iy + 1)) * fx);
        return top + ((bottom - top) * fy);
    }

    var speckle = new Random(5);
    return Png.Encode(size, size, (x, y) =>
    {
        float n = (Noise(x / 16f, y / 16f) * 0.6f) + (Noise(x / 4f, y / 4f) * 0.4f);
        float grain = (float)speckle.NextDouble() * 0.15f;
        float dry = Math.Clamp((n - 0.62f) * 3, 0, 1);
        float r = 0.22f + (dry * 0.3f) + grain;
        float g = 0.42f + (n * 0.18f) + grain;
        float b = 0.12f + (dry * 0.08f);
        return ((byte)(r * 255), (byte)(Math.Min(1, g) * 255), (byte)(b * 255), (byte)255);
    });
}

/// <summary>A box-built animal on eight bones with idle, walk and death clips and a "Mount" attachment node.</summary>
internal static class Walker
{
    private static readonly (string Name, int Parent, Vector3 Offset)[] s_bones =
    [
        ("Hips", -1, new(0, 0.9f, 0)),
        ("Spine", 0, new(0, 0.1f, 0.3f)),
        ("Neck", 1, new(0, 0.15f, 0.35f)),
        ("Head", 2, new(0, 0.35f, 0.1f)),
        ("LegFL", 0, new(0.2f, -0.1f, 0.35f)),
        ("LegFR", 0, new(-0.2f, -0.1f, 0.35f)),
        ("LegBL", 0, new(0.2f, -0.1f, -0.35f)),
        ("LegBR", 0, new(-0.2f, -0.1f, -0.35f)),
    ];

    public static byte[] Build()
    {
        var glb = new GlbWriter();
        Vector3[] rest = new Vector3[s_bones.Length];
        for (int i = 0; i < s_bones.Length; i++)
        {
            rest[i] = s_bones[i].Offset + (s_bones[i].Parent >= 0 ? rest[s_bones[i].Parent] : Vector3.Zero);
        }

        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(0, 1.0f, 0), new Vector3(0.45f, 0.4f, 1.1f), p => p.Z > 0 ? (byte)1 : (byte)0);
        mesh.Box(new Vector3(0, 1.3f, 0.62f), new Vector3(0.16f, 0.45f, 0.16f), _ => 2);
        mesh.Box(new Vector3(0, 1.55f, 0.85f), new Vector3(0.2f, 0.2f, 0.38f), _ => 3);
        for (int leg = 4; leg < 8; leg++)
        {
            mesh.Box(rest[leg] - new Vector3(0, 0.4f, 0), new Vector3(0.1f, 0.8f, 0.1f), _ => (byte)(leg - 4 + 4));
        }

        byte[] fur = Png.Encode(16, 16, (x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? ((byte)150, (byte)100, (byte)55, (byte)255) : ((byte)185, (byte)135, (byte)80, (byte)255));
        glb.Materials.Add(new JsonObject
        {
            ["name"] = "fur",
            ["pbrMetallicRoughness"] = new JsonObject { ["baseColorTexture"] = new JsonObject { ["index"] = glb.Image(fur) }, ["metallicFactor"] = 0.0 },
        });
        glb.Meshes.Add(new JsonObject { ["name"] = "body", ["primitives"] = new JsonArray(Primitive(glb, mesh, material: 0, skinned: true)) });

        // Node 0 the root, 1..8 the bones, 9 the mount point, 10 the skinned body.
        var rootChildren = new JsonArray(1, 10);
        glb.Nodes.Add(new JsonObject { ["name"] = "Walker", ["children"] = rootChildren });
        for (int i = 0; i < s_bones.Length; i++)
        {
            var node = new JsonObject { ["name"] = s_bones[i].Name, ["translation"] = Array(s_bones[i].Offset) };
            int[] children = Enumerable.Range(0, s_bones.Length).Where(c => s_bones[c].Parent == i).Select(c => c + 1).ToArray();
            if (i == 1)
            {
                children = [.. children, 9];
            }

            if (children.Length > 0)
            {
                node["children"] = new JsonArray(children.Select(c => (JsonNode)c).ToArray());
            }

            glb.Nodes.Add(node);
        }

        glb.Nodes.Add(new JsonObject { ["name"] = "Mount", ["translation"] = new JsonArray(0, 0.25f, 0) });
        glb.Nodes.Add(new JsonObject { ["name"] = "Body", ["mesh"] = 0, ["skin"] = 0 });
        glb.Skins.Add(new JsonObject
        {
            ["joints"] = new JsonArray(Enumerable.Range(1, s_bones.Length).Select(j => (JsonNode)j).ToArray()),
            ["inverseBindMatrices"] = glb.Matrices(rest.Select(p => Matrix4x4.CreateTranslation(-p)).ToArray()),
        });

        Clip(glb, "idle", [
            (4, "rotation", [0, 1, 2], [Turn(0), Turn(-12), Turn(0)]),
            (3, "rotation", [0, 1, 2], [Turn(0), Turn(6), Turn(0)]),
        ]);
        Quaternion Swing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
        Clip(glb, "walk", [
            (5, "rotation", [0, 0.5f, 1], [Swing(25), Swing(-25), Swing(25)]),
            (8, "rotation", [0, 0.5f, 1], [Swing(25), Swing(-25), Swing(25)]),
            (6, "rotation", [0, 0.5f, 1], [Swing(-25), Swing(25), Swing(-25)]),
            (7, "rotation", [0, 0.5f, 1], [Swing(-25), Swing(25), Swing(-25)]),
        ], (1, [0, 0.25f, 0.5f, 0.75f, 1], [new(0, 0.9f, 0), new(0, 0.94f, 0), new(0, 0.9f, 0), new(0, 0.94f, 0), new(0, 0.9f, 0)]));
        Clip(glb, "death", [
            (1, "rotation", [0, 1, 1.5f], [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)]),
        ], (1, [0, 1, 1.5f], [new(0, 0.9f, 0), new(0, 0.3f, 0), new(0, 0.3f, 0)]));
        return glb.Write();
    }

    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    private static void Clip(GlbWriter glb, string name, (int Node, string Path, float[] Times, Quaternion[] Values)[] rotations, (int Node, float[] Times, Vector3[] Values)? translation = null)
    {
        var channels = new JsonArray();
        var samplers = new JsonArray();
        foreach ((int node, string path, float[] times, Quaternion[] values) in rotations)
        {
            samplers.Add(new JsonObject { ["input"] = glb.Times(times), ["output"] = glb.Quaternions(values), ["interpolation"] = "LINEAR" });
            channels.Add(new JsonObject { ["sampler"] = samplers.Count - 1, ["target"] = new JsonObject { ["node"] = node, ["path"] = path } });
        }

        if (translation is { } move)
        {
            samplers.Add(new JsonObject { ["input"] = glb.Times(move.Times), ["output"] = glb.Vec3(move.Values), ["interpolation"] = "LINEAR" });
            channels.Add(new JsonObject { ["sampler"] = samplers.Count - 1, ["target"] = new JsonObject { ["node"] = move.Node, ["path"] = "translation" } });
        }

        glb.Animations.Add(new JsonObject { ["name"] = name, ["channels"] = channels, ["samplers"] = samplers });
    }

    internal static JsonObject Primitive(GlbWriter glb, MeshBuilder mesh, int material, bool skinned)
    {
        var attributes = new JsonObject
        {
            ["POSITION"] = glb.Vec3(mesh.Positions, bounds: true),
            ["NORMAL"] = glb.Vec3(mesh.Normals),
            ["TEXCOORD_0"] = glb.Vec2(mesh.Uvs),
        };
        if (skinned)
        {
            attributes["JOINTS_0"] = glb.Joints(mesh.Joints);
            attributes["WEIGHTS_0"] = glb.Vec4(mesh.Weights);
        }

        return new JsonObject { ["attributes"] = attributes, ["indices"] = glb.Indices(mesh.Indices), ["material"] = material };
    }

    internal static JsonArray Array(Vector3 v) => new(v.X, v.Y, v.Z);
}

/// <summary>A trunk and crossed leaf cards whose texture is cut out by its alpha.</summary>
internal static class Tree
{
    public static byte[] Build()
    {
        var glb = new GlbWriter();
        var trunk = new MeshBuilder();
        trunk.Box(new Vector3(0, 1.5f, 0), new Vector3(0.35f, 3f, 0.35f), _ => 0);
        var leaves = new MeshBuilder();
        for (int card = 0; card < 3; card++)
        {
            float angle = card * MathF.PI / 3;
            var across = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.6f;
            var normal = Vector3.Normalize(Vector3.Cross(across, Vector3.UnitY));
            for (int level = 0; level < 2; level++)
            {
                float bottom = 2.0f + (level * 1.3f);
                float top = bottom + 2.2f - (level * 0.6f);
                Vector3 a = new Vector3(0, bottom, 0) - (across * (1 - (level * 0.3f)));
                Vector3 b = new Vector3(0, bottom, 0) + (across * (1 - (level * 0.3f)));
                leaves.Quad(a, b, b with { Y = top }, a with { Y = top }, normal, _ => 0);
            }
        }

        var random = new Random(7);
        var blobs = Enumerable.Range(0, 40).Select(_ => (X: random.Next(4, 60), Y: random.Next(4, 60), R: random.Next(5, 11))).ToArray();
        byte[] leafImage = Png.Encode(64, 64, (x, y) =>
        {
            bool inside = blobs.Any(b => ((x - b.X) * (x - b.X)) + ((y - b.Y) * (y - b.Y)) < b.R * b.R) && Math.Abs(x - 32) < 28 + (y / 3);
            byte shade = (byte)(70 + ((x * 7 + y * 13) % 50));
            return inside ? ((byte)(shade / 3), shade, (byte)(shade / 4), (byte)255) : ((byte)30, (byte)60, (byte)20, (byte)0);
        });
        byte[] bark = Png.Encode(8, 8, (x, y) => x % 3 == 0 ? ((byte)70, (byte)50, (byte)35, (byte)255) : ((byte)95, (byte)70, (byte)45, (byte)255));
        glb.Materials.Add(new JsonObject { ["name"] = "bark", ["pbrMetallicRoughness"] = new JsonObject { ["baseColorTexture"] = new JsonObject { ["index"] = glb.Image(bark) }, ["metallicFactor"] = 0.0 } });
        glb.Materials.Add(new JsonObject
        {
            ["name"] = "leaves",
            ["alphaMode"] = "MASK",
            ["alphaCutoff"] = 0.5,
            ["doubleSided"] = true,
            ["pbrMetallicRoughness"] = new JsonObject { ["baseColorTexture"] = new JsonObject { ["index"] = glb.Image(leafImage) }, ["metallicFactor"] = 0.0 },
        });
        glb.Meshes.Add(new JsonObject { ["name"] = "tree", ["primitives"] = new JsonArray(Walker.Primitive(glb, trunk, 0, skinned: false), Walker.Primitive(glb, leaves, 1, skinned: false)) });
        glb.Nodes.Add(new JsonObject { ["name"] = "Tree", ["mesh"] = 0 });
        return glb.Write();
    }
}
