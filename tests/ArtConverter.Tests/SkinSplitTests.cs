/*
 * Checks how SkinSplit judges a colour to be skin or cloth, and how it divides one mesh into
 * clothing and skin by the texels under its triangles. The colour cases call IsSkin directly. The
 * split case paints a tiny image with two of those colours, lays two triangles over it and follows
 * the indices of both resulting meshes back to their texture coordinates.
 */
using System.Numerics;
using ArtConverter.Conversion;
using ArtConverter.Formats;

namespace ArtConverter.Tests;

public class SkinSplitTests
{
    [Theory]
    [InlineData(230, 165, 120, true)] // light skin
    [InlineData(190, 125, 85, true)] // tanned skin
    [InlineData(110, 140, 110, false)] // the tunic's green
    [InlineData(100, 75, 55, false)] // brown trousers
    [InlineData(240, 240, 235, false)] // white linen
    [InlineData(220, 60, 40, false)] // red cloth
    public void SkinIsLightWarmAndReddishAndClothIsNot(byte r, byte g, byte b, bool skin) =>
        Assert.Equal(skin, SkinSplit.IsSkin((r, g, b)));

    [Fact]
    public void TrianglesOverSkinTexelsGoToTheSkinMaterialWithTheirOwnVertices()
    {
        // Left half skin, right half green; one triangle in each half, sharing an edge on the seam's far side.
        var pixels = new byte[4 * 4 * 4];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                (byte, byte, byte) colour = x < 2 ? ((byte)230, (byte)165, (byte)120) : ((byte)110, (byte)140, (byte)110);
                // Four bytes a texel, row after row: texel (2, 1) starts at ((1 * 4) + 2) * 4 =
                // 24.
                int i = ((y * 4) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (colour.Item1, colour.Item2, colour.Item3, 255);
            }
        }

        var body = new OutputMesh("body", new OutputTexture("tunic", [1, 2, 3], false));
        Vector2[] uvs = [new(0.05f, 0.1f), new(0.45f, 0.1f), new(0.05f, 0.9f), new(0.95f, 0.1f), new(0.95f, 0.9f)];
        foreach (Vector2 uv in uvs)
        {
            body.Positions.Add(new Vector3(uv, 0));
            body.Normals.Add(Vector3.UnitZ);
            body.Uvs.Add(uv);
        }

        // Vertex 1 serves both triangles. It lies in column 1 (0.45 * 4 = 1.8), which is skin, yet
        // the second triangle's other corners lie in column 3, so it must count as cloth.
        body.Indices.AddRange([0, 1, 2, 1, 3, 4]);
        (OutputMesh clothing, OutputMesh skin) = SkinSplit.Split(body, new RgbaImage(4, 4, pixels));

        Assert.Equal(SkinSplit.SkinMaterial, skin.Texture.Name);
        Assert.Same(body.Texture.Png, skin.Texture.Png);
        // Read through the indices, so the split may number its vertices freely; vertex 1 must
        // turn up in both meshes.
        Assert.Equal([uvs[0], uvs[1], uvs[2]], skin.Indices.Select(i => skin.Uvs[i]));
        Assert.Equal([uvs[1], uvs[3], uvs[4]], clothing.Indices.Select(i => clothing.Uvs[i]));
    }
}
