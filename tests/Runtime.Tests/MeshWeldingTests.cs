/*
 * Checks that MeshWelding.Weld merges corners that agree in all their attributes and leaves the
 * drawn triangles unchanged. Both tests weld the same six-corner quad, first with matching
 * attributes and then with one of them altered, and compare the meshes by expanding their indices.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Rendering.Models;

namespace Runtime.Tests;

public class MeshWeldingTests
{
    // A quad written without sharing: two triangles, six corners, two of them repeated.
    private static readonly Vector3[] s_corners = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(0, 0, 1)];

    /// <summary>
    /// Welding renumbers the vertices, so index arrays cannot be compared directly; looking each
    /// index up gives corner positions in drawing order, which must stay equal.
    /// </summary>
    private static Vector3[] Triangles(Mesh mesh) => mesh.Indices.Select(i => mesh.Positions[i]).ToArray();

    [Fact]
    public void RepeatedCornersAreFoldedAndTheTrianglesStayTheSame()
    {
        // The UVs are computed from the positions, so the test can compute them again from the
        // welded positions and see whether each UV moved with its vertex.
        var mesh = new Mesh("quad", s_corners, [0, 1, 2, 3, 4, 5]) { Normals = [.. Enumerable.Repeat(Vector3.UnitY, 6)], Uvs = s_corners.Select(p => new Vector2(p.X, p.Z)).ToArray() };
        Mesh welded = MeshWelding.Weld(mesh);
        Assert.Equal(4, welded.Positions.Length);
        Assert.Equal(Triangles(mesh), Triangles(welded));
        Assert.Equal(welded.Positions.Select(p => new Vector2(p.X, p.Z)), welded.Uvs!);
        // A mesh with nothing left to fold is returned as the same instance, not as a copy.
        Assert.Same(welded, MeshWelding.Weld(welded));
    }

    [Theory]
    [InlineData("uv")]
    [InlineData("normal")]
    [InlineData("weight")]
    public void CornersThatDifferInAnyAttributeStayApart(string differing)
    {
        Vector2[] uvs = s_corners.Select(p => new Vector2(p.X, p.Z)).ToArray();
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitY, 6)];
        float[] weights = [.. Enumerable.Range(0, 6).SelectMany(_ => new[] { 1f, 0, 0, 0 })];
        // The second copy of the first corner differs: a texture seam, a hard edge, another bone's pull.
        switch (differing)
        {
            case "uv": uvs[3] = new Vector2(0.5f, 0.5f); break;
            case "normal": normals[3] = Vector3.UnitX; break;
            // There are four weights per vertex, so index 12 is the first weight of corner 3. The
            // pair still adds up to 1.
            default: (weights[12], weights[13]) = (0.5f, 0.5f); break;
        }

        var mesh = new Mesh("quad", s_corners, [0, 1, 2, 3, 4, 5]) { Normals = normals, Uvs = uvs, BoneIndices = new byte[24], BoneWeights = weights };
        Mesh welded = MeshWelding.Weld(mesh);
        // Corners 0 and 3 now differ, but 2 and 4 still match, so six corners become five and not
        // four.
        Assert.Equal(5, welded.Positions.Length);
        Assert.Equal(Triangles(mesh), Triangles(welded));
        Assert.Equal(mesh.Indices.Select(i => mesh.BoneWeights![i * 4]), welded.Indices.Select(i => welded.BoneWeights![i * 4]));
    }
}
