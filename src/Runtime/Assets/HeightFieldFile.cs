using System.Buffers.Binary;
using Runtime.Physics;

namespace Runtime.Assets;

/// <summary>
/// The stored form of a height field (a ".heights" file, kept as bytes in a bundle): "HGT1", then columns, rows
/// (int32) and the cell size (float32), then every height (float32) row by row, all little-endian.
/// </summary>
public static class HeightFieldFile
{
    /// <summary>The most samples a stored field may have (1025 by 1025), so a damaged header cannot ask for gigabytes.</summary>
    public const int MaxSamples = 1025 * 1025;

    private static ReadOnlySpan<byte> Magic => "HGT1"u8;

    public static byte[] Write(HeightField field)
    {
        var bytes = new byte[16 + (field.Columns * field.Rows * 4)];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), field.Columns);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), field.Rows);
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(12), field.CellSize);
        int at = 16;
        for (int row = 0; row < field.Rows; row++)
        {
            for (int column = 0; column < field.Columns; column++, at += 4)
                BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(at), field[column, row]);
        }

        return bytes;
    }

    /// <summary>The field in the bytes; an <see cref="InvalidDataException"/> says what is wrong with them.</summary>
    public static HeightField Read(byte[] bytes)
    {
        if (bytes.Length < 16 || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
            throw new InvalidDataException("not a height field");
        int columns = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        int rows = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        float cell = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(12));
        if (columns < 2 || rows < 2 || (long)columns * rows > MaxSamples || !(cell > 0) || !float.IsFinite(cell))
            throw new InvalidDataException($"a height field of {columns} by {rows} samples, cell {cell}, is not allowed");
        if (bytes.Length != 16 + (columns * rows * 4))
            throw new InvalidDataException($"a height field of {columns} by {rows} samples is not {bytes.Length} bytes");
        var heights = new float[columns * rows];
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(16 + (i * 4)));
            if (!float.IsFinite(heights[i]))
                throw new InvalidDataException("a height field holds a height that is not a number");
        }

        return new HeightField(columns, rows, cell, heights);
    }
}
