using System.Numerics;
using ArtConverter.Formats;

namespace ArtConverter.Conversion;

/// <summary>
/// Splits a body's mesh where its one texture holds both clothing and bare skin: the triangles whose texels are
/// skin-coloured go to a material of their own (the same picture under another name), so a costume's tint of the
/// clothing leaves the skin alone.
/// </summary>
public static class SkinSplit
{
    public const string SkinMaterial = "skin";

    public static (OutputMesh Clothing, OutputMesh Skin) Split(OutputMesh body, RgbaImage texture)
    {
        var clothing = new OutputMesh(body.Name, body.Texture);
        var skin = new OutputMesh(body.Name + "_" + SkinMaterial, body.Texture with { Name = SkinMaterial });
        var clothingIndex = new Dictionary<int, ushort>();
        var skinIndex = new Dictionary<int, ushort>();
        for (int t = 0; t + 2 < body.Indices.Count; t += 3)
        {
            int a = body.Indices[t], b = body.Indices[t + 1], c = body.Indices[t + 2];
            bool bare = IsSkin(texture, body.Uvs[a], body.Uvs[b], body.Uvs[c]);
            OutputMesh target = bare ? skin : clothing;
            Dictionary<int, ushort> index = bare ? skinIndex : clothingIndex;
            foreach (int vertex in (ReadOnlySpan<int>)[a, b, c])
                target.Indices.Add(Copy(body, vertex, target, index));
        }

        return (clothing, skin);
    }

    // Most of the triangle (its middle and the middles of its edges) shows skin.
    private static bool IsSkin(RgbaImage texture, Vector2 a, Vector2 b, Vector2 c)
    {
        int votes = 0;
        foreach (Vector2 at in (ReadOnlySpan<Vector2>)[(a + b + c) / 3, (a + b) / 2, (b + c) / 2, (c + a) / 2])
            votes += IsSkin(Texel(texture, at)) ? 1 : 0;
        return votes >= 3;
    }

    /// <summary>Light, warm and reddish, with red above green above blue: no cloth, leather or hair of the sources reads so.</summary>
    public static bool IsSkin((byte R, byte G, byte B) texel) =>
        texel.R > 150 && texel.R > texel.G && texel.G > texel.B && texel.R - texel.B > 60 && texel.R - texel.G < 90;

    private static (byte R, byte G, byte B) Texel(RgbaImage texture, Vector2 uv)
    {
        int x = Math.Clamp((int)(Wrap(uv.X) * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(Wrap(uv.Y) * texture.Height), 0, texture.Height - 1);
        int i = ((y * texture.Width) + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2]);
    }

    private static float Wrap(float value) => value - MathF.Floor(value);

    private static ushort Copy(OutputMesh from, int vertex, OutputMesh to, Dictionary<int, ushort> index)
    {
        if (index.TryGetValue(vertex, out ushort known))
            return known;
        ushort at = (ushort)to.Positions.Count;
        to.Positions.Add(from.Positions[vertex]);
        to.Normals.Add(from.Normals[vertex]);
        to.Uvs.Add(from.Uvs[vertex]);
        if (from.Joints.Count > 0)
        {
            to.Joints.Add(from.Joints[vertex]);
            to.Weights.Add(from.Weights[vertex]);
        }

        index[vertex] = at;
        return at;
    }
}
