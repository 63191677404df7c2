using System.Numerics;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests;

public class TerrainDetailTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Triangles of the mesh whose corners all lie on the field (not on the skirt).</summary>
    internal static int SurfaceTriangles(Mesh mesh, HeightField field)
    {
        bool OnField(int i) => MathF.Abs(mesh.Positions[i].Y - field.SampleHeight(mesh.Positions[i].X, mesh.Positions[i].Z)) < 1e-4f;
        int count = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            count += OnField(mesh.Indices[i]) && OnField(mesh.Indices[i + 1]) && OnField(mesh.Indices[i + 2]) ? 1 : 0;
        }

        return count;
    }

    private static HeightField Bumpy()
    {
        var field = new HeightField(97, 97, 1.25f);
        field.Fill((x, z) => (MathF.Sin(x * 0.9f) * 1.5f) + (MathF.Cos(z * 1.3f) * 0.8f) + (x * 0.02f));
        return field;
    }

    [Fact]
    public void EveryLevelFacesUpAsTheEnginesFrontFacesDo()
    {
        // The engine's fronts wind against their normals (models are turned so on loading); a ground wound the other
        // way shows its back face from above, where the window backend's sun does not light it.
        HeightField field = Bumpy();
        foreach (TerrainPatch patch in Terrain.Build(field))
        {
            foreach (Mesh mesh in patch.LevelMeshes)
            {
                for (int i = 0; i < mesh.Indices.Length; i += 3)
                {
                    Vector3 a = mesh.Positions[mesh.Indices[i]];
                    Vector3 face = Vector3.Cross(mesh.Positions[mesh.Indices[i + 1]] - a, mesh.Positions[mesh.Indices[i + 2]] - a);
                    // The skirt hangs straight down; only the surface faces up or down.
                    Assert.True(face.Y <= 1e-4f, $"triangle {i / 3} of a patch faces down");
                }
            }
        }
    }

    [Fact]
    public void EachLevelCoversItsPatchWithAQuarterOfTheTrianglesOfTheLevelBefore()
    {
        HeightField field = Bumpy();
        foreach (TerrainPatch patch in Terrain.Build(field))
        {
            int[] surface = patch.LevelMeshes.Select(mesh => SurfaceTriangles(mesh, field)).ToArray();
            Assert.Equal(Terrain.PatchCells * Terrain.PatchCells * 2, surface[0]);
            for (int level = 1; level < surface.Length; level++)
            {
                Assert.Equal(surface[level - 1] / 4, surface[level]);
            }

            // Every level spans the same ground: the same corners, the same box on the ground's plane.
            Assert.All(patch.LevelMeshes, mesh => Assert.Equal(patch.Bounds.Min.X, mesh.Bounds.Min.X));
            Assert.All(patch.LevelMeshes, mesh => Assert.Equal(patch.Bounds.Max.Z, mesh.Bounds.Max.Z));
        }
    }

    [Fact]
    public void WhereTwoLevelsMeetEachSkirtReachesBelowTheOtherBorderSoNoSlitShows()
    {
        HeightField field = Bumpy();
        TerrainPatch[] patches = Terrain.Build(field);
        // The seam between the first two patches of the first row, at x = 32 cells.
        float seam = Terrain.PatchCells * field.CellSize;
        for (int fine = 0; fine < TerrainPatch.Levels; fine++)
        {
            for (int coarse = 0; coarse < TerrainPatch.Levels; coarse++)
            {
                for (float z = 0; z <= seam; z += field.CellSize / 4)
                {
                    float left = BorderHeight(patches[0].LevelMeshes[fine], field, seam, z);
                    float right = BorderHeight(patches[1].LevelMeshes[coarse], field, seam, z);
                    Assert.True(left - patches[0].SkirtDepth <= right && right - patches[1].SkirtDepth <= left, $"levels {fine} and {coarse} part at z {z}: {left} against {right}");
                }
            }
        }
    }

    [Theory]
    [InlineData(60, 10, 0)]
    [InlineData(60, 40, 1)]
    [InlineData(60, 70, 2)]
    [InlineData(60, 500, 2)]
    [InlineData(20, 40, 0)] // a narrow lens brings the ground near
    public void APatchIsDrawnCoarserTheFartherItLiesFromTheCamera(float fieldOfView, float distance, int level)
    {
        var list = new DrawList();
        list.Cameras.Add(new CameraView(Vector3.Zero, Quaternion.Identity, fieldOfView, 0.3f, 1000, Colour.Black, 0));
        var bounds = new Runtime.Maths.Bounds(new Vector3(0, 0, distance + 20), new Vector3(40, 4, 40));
        Assert.Equal(level, Terrain.LevelFor(list, 1, bounds, 1.25f));
    }

    [Fact]
    public void TheDrawnGroundHasFewerTrianglesFarOffThanNear()
    {
        var field = new HeightField(257, 257, 1.25f);
        field.Fill((x, z) => MathF.Sin(x * 0.05f) + (z * 0.01f));
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(-160, 0, -10);
        ground.AddComponent<Terrain>().HeightField = field;
        var eye = new SceneObject("eye").AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 3, 0);
        (eye.FieldOfView, eye.FarClip) = (60, 400);
        _run.Frames();

        List<MeshDraw> drawn = _run.Host.LastDrawList.Meshes;
        MeshDraw near = drawn.MinBy(draw => draw.Mesh.Bounds.Transformed(draw.World).SqrDistance(eye.Transform.Position));
        MeshDraw far = drawn.MaxBy(draw => draw.Mesh.Bounds.Transformed(draw.World).SqrDistance(eye.Transform.Position));
        Assert.True(far.Mesh.TriangleCount * 8 < near.Mesh.TriangleCount, $"far {far.Mesh.TriangleCount} against near {near.Mesh.TriangleCount} triangles");
    }

    /// <summary>The height of the mesh's top edge along the line x = <paramref name="x"/>, between its border vertices there.</summary>
    private static float BorderHeight(Mesh mesh, HeightField field, float x, float z)
    {
        Vector3[] edge = mesh.Positions
            .Where(p => MathF.Abs(p.X - x) < 1e-3f && MathF.Abs(p.Y - field.SampleHeight(p.X, p.Z)) < 1e-4f)
            .OrderBy(p => p.Z).ToArray();
        for (int i = 0; i < edge.Length - 1; i++)
        {
            if (z >= edge[i].Z && z <= edge[i + 1].Z)
            {
                return float.Lerp(edge[i].Y, edge[i + 1].Y, (z - edge[i].Z) / (edge[i + 1].Z - edge[i].Z));
            }
        }

        throw new InvalidOperationException($"no border at z {z}");
    }
}
