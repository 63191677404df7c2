using Runtime.Assets.Models;
using Runtime.Rendering.Models;

namespace ArtConverter.Tests;

/// <summary>The hunters' portraits: the faces are mirrored about the models' middle, where no seam may show.</summary>
public class PortraitSeamTests
{
    private static Model Load(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "ArcheryHunt.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("the repository root");
        return GlbReader.LoadFile(Path.Combine(folder.FullName, "assets", "models", "characters", name + ".glb"));
    }

    // Every vertex on the mirror plane with the texel its texture coordinate falls in across (0 or the last: the edge).
    private static List<(float U, int Texel, int Width)> Middle(Model model) =>
        model.Nodes.SelectMany(node => node.Parts)
            .Where(part => part.Mesh.Uvs is not null && model.Materials[part.Material].Texture is { Width: > 0 })
            .SelectMany(part =>
            {
                int width = model.Materials[part.Material].Texture!.Width;
                return part.Mesh.Positions.Select((p, i) => (p, uv: part.Mesh.Uvs![i]))
                    .Where(v => MathF.Abs(v.p.X) <= 1e-3f)
                    .Select(v => (v.uv.X, (int)MathF.Floor(v.uv.X * width), width));
            })
            .ToList();

    [Theory]
    [InlineData("archer")]
    [InlineData("amara")]
    public void NoVertexDownTheFacesMiddleReadsTheTexturesEdgeAfterTheMend(string hunter)
    {
        var model = Load(hunter);
        var before = Middle(model);
        // The source mirrors each face about its texture's left edge: the fault the renderer mends.
        Assert.Contains(before, v => v.Texel <= 0 || v.Texel >= v.Width - 1);
        var offPlane = model.Nodes.SelectMany(n => n.Parts).SelectMany(p => p.Mesh.Positions.Zip(p.Mesh.Uvs ?? []))
            .Where(v => MathF.Abs(v.First.X) > 1e-3f).Select(v => v.Second).ToList();

        int moved = PortraitRenderer.Program.MendMirrorSeams(model);

        Assert.Equal(before.Count(v => v.U * v.Width < 1 || v.U * v.Width > v.Width - 1), moved);
        Assert.All(Middle(model), v => Assert.InRange(v.U * v.Width, 1f, v.Width - 1f));
        // Only the middle moves.
        Assert.Equal(offPlane, model.Nodes.SelectMany(n => n.Parts).SelectMany(p => p.Mesh.Positions.Zip(p.Mesh.Uvs ?? []))
            .Where(v => MathF.Abs(v.First.X) > 1e-3f).Select(v => v.Second));
    }
}
