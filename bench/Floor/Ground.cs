using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Floor;

/// <summary>The stage's height field ("HGT1", columns, rows, cell size, heights row by row): its height under a point and its samples as vertices.</summary>
internal sealed class Ground
{
    private readonly float[] _heights;

    private Ground(int columns, int rows, float cell, float[] heights, Vector3 origin)
    {
        (Columns, Rows, Cell, _heights, Origin) = (columns, rows, cell, heights, origin);
    }

    public int Columns { get; }

    public int Rows { get; }

    public float Cell { get; }

    /// <summary>The field's first sample in the game's world (left-handed, +Z forward).</summary>
    public Vector3 Origin { get; }

    public static Ground Read(string path, Vector3 origin)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.Length < 16 || !bytes.AsSpan(0, 4).SequenceEqual("HGT1"u8))
            throw new InvalidDataException(path + " is not a height field");
        int columns = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        int rows = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        float cell = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(12));
        if (columns < 2 || rows < 2 || bytes.Length != 16 + (columns * rows * 4))
            throw new InvalidDataException(path + " has a broken header");
        float[] heights = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(16)).ToArray();
        return new Ground(columns, rows, cell, heights, origin);
    }

    /// <summary>The height under a point of the game's world, between the four samples round it.</summary>
    public float HeightAt(float x, float z)
    {
        float u = Math.Clamp((x - Origin.X) / Cell, 0, Columns - 1.001f);
        float v = Math.Clamp((z - Origin.Z) / Cell, 0, Rows - 1.001f);
        int c = (int)u;
        int r = (int)v;
        float fu = u - c;
        float fv = v - r;
        float a = float.Lerp(At(c, r), At(c + 1, r), fu);
        float b = float.Lerp(At(c, r + 1), At(c + 1, r + 1), fu);
        return Origin.Y + float.Lerp(a, b, fv);
    }

    private float At(int column, int row) => _heights[(row * Columns) + column];

    /// <summary>One sample of the field as a vertex in the library's right-handed space (Z mirrored), texture coordinates 0..1 over the field.</summary>
    public void Sample(int c, int r, int i, Span<float> positions, Span<float> uvs, Span<float> normals)
    {
        positions[i * 3] = Origin.X + (c * Cell);
        positions[(i * 3) + 1] = Origin.Y + At(c, r);
        positions[(i * 3) + 2] = -(Origin.Z + (r * Cell));
        uvs[i * 2] = c / (float)(Columns - 1);
        uvs[(i * 2) + 1] = r / (float)(Rows - 1);
        float dx = At(Math.Min(c + 1, Columns - 1), r) - At(Math.Max(c - 1, 0), r);
        float dz = At(c, Math.Min(r + 1, Rows - 1)) - At(c, Math.Max(r - 1, 0));
        Vector3 n = Vector3.Normalize(new Vector3(-dx, 2 * Cell, dz));
        (normals[i * 3], normals[(i * 3) + 1], normals[(i * 3) + 2]) = (n.X, n.Y, n.Z);
    }
}
