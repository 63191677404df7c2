using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace ArtConverter.Formats;

/// <summary>Little-endian reads over a whole file held in memory; running past the end is an <see cref="InvalidDataException"/> naming the file.</summary>
internal ref struct SourceReader(ReadOnlySpan<byte> data, string name)
{
    private readonly ReadOnlySpan<byte> _data = data;
    private int _offset;

    public readonly string Name = name;

    public readonly int Offset => _offset;

    public readonly int Remaining => _data.Length - _offset;

    public ReadOnlySpan<byte> Bytes(int count)
    {
        if (count < 0 || count > Remaining)
        {
            throw new InvalidDataException($"{Name}: needs {count} bytes at offset {_offset}, only {Remaining} left");
        }

        ReadOnlySpan<byte> span = _data.Slice(_offset, count);
        _offset += count;
        return span;
    }

    public byte U8() => Bytes(1)[0];

    public ushort U16() => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(2));

    public uint U32() => BinaryPrimitives.ReadUInt32LittleEndian(Bytes(4));

    public float F32() => BinaryPrimitives.ReadSingleLittleEndian(Bytes(4));

    public Vector3 Vector() => new(F32(), F32(), F32());

    public Quaternion Rotation() => new(F32(), F32(), F32(), F32());

    public Rigid BoneState() => new(Vector(), Rotation());

    /// <summary>A count that must fit in what is left when each item takes at least <paramref name="minItemSize"/> bytes.</summary>
    public int Count(int minItemSize)
    {
        uint count = U32();
        if (count > (uint)(Remaining / Math.Max(1, minItemSize)))
        {
            throw new InvalidDataException($"{Name}: count {count} at offset {_offset - 4} does not fit the file");
        }

        return (int)count;
    }

    public string Text(int length) => Encoding.ASCII.GetString(Bytes(length));

    /// <summary>The magic, the version and the data size of a file in the source's chunk layout.</summary>
    public uint Header(string magic, uint minVersion, uint maxVersion)
    {
        if (Text(4) != magic)
        {
            throw new InvalidDataException($"{Name}: not a {magic} file");
        }

        uint version = U32();
        if (version < minVersion || version > maxVersion)
        {
            throw new InvalidDataException($"{Name}: {magic} version {version} is not supported");
        }

        uint dataSize = U32();
        if (dataSize != Remaining)
        {
            throw new InvalidDataException($"{Name}: data size {dataSize} does not match the {Remaining} bytes that follow");
        }

        return version;
    }

    public readonly void ExpectEnd()
    {
        if (Remaining != 0)
        {
            throw new InvalidDataException($"{Name}: {Remaining} bytes left over at the end");
        }
    }
}
