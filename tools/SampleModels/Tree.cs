/*
 * Build makes two meshes, a trunk box and six leaf quads, paints a texture for each, and registers
 * materials, mesh and node with a GlbWriter before writing the file. Walker.Primitive stores the
 * geometry. The fixed random seed keeps the leaf pattern the same from run to run on the same
 * runtime.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace SampleModels;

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
            // Cards stand at 0, 60 and 120 degrees; each passes through the trunk's axis, so half
            // a turn covers all directions.
            float angle = card * MathF.PI / 3;
            var across = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 1.6f;
            var normal = Vector3.Normalize(Vector3.Cross(across, Vector3.UnitY));
            for (int level = 0; level < 2; level++)
            {
                // The lower level spans heights 2.0 to 4.2 with half-width 1.6, the upper 3.3 to
                // 4.9 with 1.12, so they overlap and the crown narrows.
                float bottom = 2.0f + (level * 1.3f);
                float top = bottom + 2.2f - (level * 0.6f);
                Vector3 a = new Vector3(0, bottom, 0) - (across * (1 - (level * 0.3f)));
                Vector3 b = new Vector3(0, bottom, 0) + (across * (1 - (level * 0.3f)));
                leaves.Quad(a, b, b with { Y = top }, a with { Y = top }, normal, _ => 0);
            }
        }

        var random = new Random(7);
        // ToArray fixes the 40 circles; a lazy query would draw new random ones for each pixel.
        var blobs = Enumerable.Range(0, 40).Select(_ => (X: random.Next(4, 60), Y: random.Next(4, 60), R: random.Next(5, 11))).ToArray();
        byte[] leafImage = Png.Encode(64, 64, (x, y) =>
        {
            // A pixel is leaf if it lies in a circle and within a width that grows downwards: row
            // 0 allows columns 5 to 59, and from row 15 on the whole row passes.
            bool inside = blobs.Any(b => ((x - b.X) * (x - b.X)) + ((y - b.Y) * (y - b.Y)) < b.R * b.R) && Math.Abs(x - 32) < 28 + (y / 3);
            byte shade = (byte)(70 + ((x * 7 + y * 13) % 50));
            return inside ? ((byte)(shade / 3), shade, (byte)(shade / 4), (byte)255) : ((byte)30, (byte)60, (byte)20, (byte)0);
        });
        byte[] bark = Png.Encode(8, 8, (x, y) => x % 3 == 0 ? ((byte)70, (byte)50, (byte)35, (byte)255) : ((byte)95, (byte)70, (byte)45, (byte)255));
        // Order matters: bark becomes material 0 and leaves material 1, the numbers passed to
        // Primitive below.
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
