using System.Numerics;
using System.Text.Json.Nodes;
using SampleModels;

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
