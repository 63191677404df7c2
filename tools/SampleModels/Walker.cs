/*
 * Build turns the bone table into rest positions, boxes bound to bones, a node tree, a skin and
 * three clips, all collected in one GlbWriter. Two numberings run side by side: mesh corners use
 * the bone's index in s_bones, while nodes, skin joints and clips use that index plus one, because
 * node 0 is the root. Clip and Primitive store their data in the writer and describe it in JSON,
 * so both must run before Write.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace SampleModels;

/// <summary>A box-built animal on eight bones with idle, walk and death clips and a "Mount" attachment node.</summary>
internal static class Walker
{
    /// <summary>
    /// Offsets are relative to the parent bone. A parent must come before its children, because
    /// Build sums the offsets in one forward pass.
    /// </summary>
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
            // Head, for example, adds up Hips, Spine, Neck and its own offset to (0, 1.5, 0.75).
            rest[i] = s_bones[i].Offset + (s_bones[i].Parent >= 0 ? rest[s_bones[i].Parent] : Vector3.Zero);
        }

        var mesh = new MeshBuilder();
        // Front corners follow Spine and rear corners Hips, so the long faces stretch between the
        // two bones when they move apart.
        mesh.Box(new Vector3(0, 1.0f, 0), new Vector3(0.45f, 0.4f, 1.1f), p => p.Z > 0 ? (byte)1 : (byte)0);
        mesh.Box(new Vector3(0, 1.3f, 0.62f), new Vector3(0.16f, 0.45f, 0.16f), _ => 2);
        mesh.Box(new Vector3(0, 1.55f, 0.85f), new Vector3(0.2f, 0.2f, 0.38f), _ => 3);
        for (int leg = 4; leg < 8; leg++)
        {
            // The box hangs from the leg's pivot at height 0.8 down to the ground. Box calls the
            // lambda before the loop moves on, so it sees the current leg, which is also the bone
            // index.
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
            // Searches the table for bones that name this one as parent, then adds one to get node
            // numbers: Hips gets 2, 5, 6, 7 and 8.
            int[] children = Enumerable.Range(0, s_bones.Length).Where(c => s_bones[c].Parent == i).Select(c => c + 1).ToArray();
            // Bone 1 is Spine, so whatever is attached to the mount point moves with it.
            if (i == 1)
            {
                children = [.. children, 9];
            }

            // glTF does not allow an empty children array, so Head and the legs go without one.
            if (children.Length > 0)
            {
                node["children"] = new JsonArray(children.Select(c => (JsonNode)c).ToArray());
            }

            glb.Nodes.Add(node);
        }

        glb.Nodes.Add(new JsonObject { ["name"] = "Mount", ["translation"] = new JsonArray(0, 0.25f, 0) });
        glb.Nodes.Add(new JsonObject { ["name"] = "Body", ["mesh"] = 0, ["skin"] = 0 });
        // Joints and matrices must be in the same order as s_bones, since corners store positions
        // in this list. Bones have no rotation at rest, so moving by minus the rest position is
        // the full inverse; a rotated bone would need more.
        glb.Skins.Add(new JsonObject
        {
            ["joints"] = new JsonArray(Enumerable.Range(1, s_bones.Length).Select(j => (JsonNode)j).ToArray()),
            ["inverseBindMatrices"] = glb.Matrices(rest.Select(p => Matrix4x4.CreateTranslation(-p)).ToArray()),
        });

        // Nodes 4 and 3 are Head and Neck. First and last keys match, so the clip can loop without
        // a jump.
        Clip(glb, "idle", [
            (4, "rotation", [0, 1, 2], [Turn(0), Turn(-12), Turn(0)]),
            (3, "rotation", [0, 1, 2], [Turn(0), Turn(6), Turn(0)]),
        ]);
        Quaternion Swing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);
        // Diagonal legs swing together: nodes 5 and 8 against 6 and 7. The hips rise from 0.9 to
        // 0.94 at 0.25 and 0.75 seconds, when the legs pass through vertical.
        Clip(glb, "walk", [
            (5, "rotation", [0, 0.5f, 1], [Swing(25), Swing(-25), Swing(25)]),
            (8, "rotation", [0, 0.5f, 1], [Swing(25), Swing(-25), Swing(25)]),
            (6, "rotation", [0, 0.5f, 1], [Swing(-25), Swing(25), Swing(-25)]),
            (7, "rotation", [0, 0.5f, 1], [Swing(-25), Swing(25), Swing(-25)]),
        ], (1, [0, 0.25f, 0.5f, 0.75f, 1], [new(0, 0.9f, 0), new(0, 0.94f, 0), new(0, 0.9f, 0), new(0, 0.94f, 0), new(0, 0.9f, 0)]));
        // Hips carries all other bones, so rolling it a quarter turn and lowering it to 0.3 lays
        // down the whole body. The equal keys at 1 and 1.5 hold the pose.
        Clip(glb, "death", [
            (1, "rotation", [0, 1, 1.5f], [Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)]),
        ], (1, [0, 1, 1.5f], [new(0, 0.9f, 0), new(0, 0.3f, 0), new(0, 0.3f, 0)]));
        return glb.Write();
    }

    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    /// <summary>
    /// Key values replace a node's own translation or rotation rather than adding to it, which is
    /// why hip keys repeat the rest height 0.9. Each times array must be as long as its values
    /// array.
    /// </summary>
    private static void Clip(GlbWriter glb, string name, (int Node, string Path, float[] Times, Quaternion[] Values)[] rotations, (int Node, float[] Times, Vector3[] Values)? translation = null)
    {
        var channels = new JsonArray();
        var samplers = new JsonArray();
        foreach ((int node, string path, float[] times, Quaternion[] values) in rotations)
        {
            samplers.Add(new JsonObject { ["input"] = glb.Times(times), ["output"] = glb.Quaternions(values), ["interpolation"] = "LINEAR" });
            // The sampler index is local to this clip and points at the sampler just added.
            channels.Add(new JsonObject { ["sampler"] = samplers.Count - 1, ["target"] = new JsonObject { ["node"] = node, ["path"] = path } });
        }

        if (translation is { } move)
        {
            samplers.Add(new JsonObject { ["input"] = glb.Times(move.Times), ["output"] = glb.Vec3(move.Values), ["interpolation"] = "LINEAR" });
            channels.Add(new JsonObject { ["sampler"] = samplers.Count - 1, ["target"] = new JsonObject { ["node"] = move.Node, ["path"] = "translation" } });
        }

        glb.Animations.Add(new JsonObject { ["name"] = name, ["channels"] = channels, ["samplers"] = samplers });
    }

    /// <summary>
    /// Appends the mesh data to the writer on each call and returns the JSON that refers to it.
    /// Positions carry bounds because glTF requires them there, so the mesh must not be empty.
    /// </summary>
    internal static JsonObject Primitive(GlbWriter glb, MeshBuilder mesh, int material, bool skinned)
    {
        var attributes = new JsonObject
        {
            ["POSITION"] = glb.Vec3(mesh.Positions, bounds: true),
            ["NORMAL"] = glb.Vec3(mesh.Normals),
            ["TEXCOORD_0"] = glb.Vec2(mesh.Uvs),
        };
        // Without a skin the bone lists, which MeshBuilder fills in any case, are left out of the
        // file.
        if (skinned)
        {
            attributes["JOINTS_0"] = glb.Joints(mesh.Joints);
            attributes["WEIGHTS_0"] = glb.Vec4(mesh.Weights);
        }

        return new JsonObject { ["attributes"] = attributes, ["indices"] = glb.Indices(mesh.Indices), ["material"] = material };
    }

    internal static JsonArray Array(Vector3 v) => new(v.X, v.Y, v.Z);
}
