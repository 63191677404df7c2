/*
 * Feeds hand-built byte arrays to the mesh, animation and texture readers and checks the values
 * they return. The mesh and clip cases also damage a well-formed file and expect
 * InvalidDataException. Each file is assembled field by field in the order its reader consumes it,
 * so a change to a format's layout has to be made in these builders too.
 */
using System.Buffers.Binary;
using System.Numerics;
using ArtConverter.Formats;

namespace ArtConverter.Tests;

public class SourceFormatTests
{
    // A mesh of one triangle on one bone, with one prop point: the smallest file that uses every section.
    private static byte[] Mesh(int faceVertex = 2)
    {
        var body = new List<byte>();
        void U32(uint v) => body.AddRange(BitConverter.GetBytes(v));
        void F32(float v) => body.AddRange(BitConverter.GetBytes(v));
        U32(3); // vertices
        U32(1); // texture coordinate sets
        for (int i = 0; i < 3; i++)
        {
            F32(i); F32(0); F32(0);      // position
            F32(0); F32(1); F32(0);      // normal
            F32(0.5f); F32(0.25f);       // uv
            // Four one-byte bone slots, then their four weights: the first names bone 0 with
            // weight 1, the other three hold 0xFF with weight 0.
            body.AddRange([0, 0xFF, 0xFF, 0xFF]);
            F32(1); F32(0); F32(0); F32(0);
        }

        // One face of three 16-bit indices. With three vertices the valid ones are 0 to 2, so a
        // faceVertex of 7 points past the end.
        U32(1);
        foreach (ushort v in new ushort[] { 0, 1, (ushort)faceVertex })
        {
            body.AddRange(BitConverter.GetBytes(v));
        }

        U32(1); // bones
        // A bone state is seven floats, 28 bytes: the translation (0, 1, 0), then four for the
        // rotation.
        F32(0); F32(1); F32(0); F32(0); F32(0); F32(0); F32(1);
        U32(1); // prop points
        // The name's length in bytes goes before its characters.
        U32(4);
        body.AddRange("head"u8.ToArray());
        F32(0); F32(0.5f); F32(0); F32(0); F32(0); F32(0); F32(1);
        body.Add(0);

        var file = new byte[12 + body.Count];
        "PSMD"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), 4);
        // The length field counts the body alone, without the 12 bytes of header.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(8), (uint)body.Count);
        body.CopyTo(file, 12);
        return file;
    }

    [Fact]
    public void A_mesh_reads_its_vertices_triangles_bones_and_prop_points()
    {
        PmdModel mesh = PmdReader.Read(Mesh(), "tri");

        Assert.Equal(3, mesh.Vertices.Count);
        Assert.Equal(new Vector2(0.5f, 0.25f), mesh.Vertices[2].Uv);
        Assert.Equal((0, 1, 2), mesh.Triangles[0]);
        Assert.Equal(new Vector3(0, 1, 0), mesh.RestStates[0].Translation);
        Assert.Equal(new Vector3(0, 0.5f, 0), mesh.FindPropPoint("head")!.Local.Translation);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("trailing bytes")]
    [InlineData("face past the vertices")]
    [InlineData("wrong magic")]
    public void A_damaged_mesh_is_refused(string damage)
    {
        byte[] file = Mesh();
        // The first two cases leave the header's length as it was, so it no longer matches the
        // bytes that follow. The last two keep the length right and spoil only an index or the
        // first four bytes.
        file = damage switch
        {
            "cut short" => file[..^5],
            "trailing bytes" => [.. file, 0, 0, 0, 0],
            "face past the vertices" => Mesh(faceVertex: 7),
            _ => [.. "XXXX"u8.ToArray(), .. file[4..]],
        };

        Assert.Throws<InvalidDataException>(() => PmdReader.Read(file, "tri"));
    }

    [Fact]
    public void A_clip_must_fill_its_file_with_bone_states()
    {
        var body = new List<byte>();
        body.AddRange(BitConverter.GetBytes(0u));   // name
        body.AddRange(BitConverter.GetBytes(33.3f)); // frame length
        body.AddRange(BitConverter.GetBytes(2u));   // bones
        body.AddRange(BitConverter.GetBytes(3u));   // frames
        // 2 bones * 3 frames * 28 bytes a state = 168 bytes.
        body.AddRange(new byte[2 * 3 * 28]);
        byte[] file = [.. "PSSA"u8.ToArray(), .. BitConverter.GetBytes(1u), .. BitConverter.GetBytes((uint)body.Count), .. body];

        PsaAnimation clip = PsaReader.Read(file, "clip");
        // Three frames span two intervals, hence 2 and not 3. The expected length rests on
        // FramesPerSecond, not on the 33.3 written above.
        Assert.Equal(2 / PsaAnimation.FramesPerSecond, clip.Length);

        byte[] truncated = [.. file[..^28]];
        // The length is rewritten to suit the cut file, so the refusal has to come from finding
        // five states where 2 * 3 are declared.
        BinaryPrimitives.WriteUInt32LittleEndian(truncated.AsSpan(8), (uint)(truncated.Length - 12));
        Assert.Throws<InvalidDataException>(() => PsaReader.Read(truncated, "clip"));
    }

    [Fact]
    public void Compressed_blocks_decode_to_their_palette_and_alpha()
    {
        // DXT5: alpha ends 255 and 0, texel 0 takes the second; colour ends red and blue, the first row takes indices 0, 1, 2, 3.
        byte[] block = [255, 0, 1, 0, 0, 0, 0, 0, 0x00, 0xF8, 0x1F, 0x00, 0b_1110_0100, 0, 0, 0];
        byte[] file = new byte[128 + 16];
        "DDS "u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(12), 4);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 4);
        // Marks the pixel format as named by the four-character code that follows at offset 84.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(80), 0x4);
        "DXT5"u8.CopyTo(file.AsSpan(84));
        block.CopyTo(file, 128);

        byte[] pixels = DdsReader.Read(file, "block").Pixels;

        // Colour indices are read from the lowest bits up, so 0b_1110_0100 gives 0, 1, 2, 3. Index
        // 2 is two thirds red and one third blue: 2 * 255 / 3 = 170 and 255 / 3 = 85.
        Assert.Equal([255, 0, 0, 0], pixels[0..4]);
        Assert.Equal([0, 0, 255, 255], pixels[4..8]);
        Assert.Equal([170, 0, 85, 255], pixels[8..12]);
        Assert.Equal([85, 0, 170, 255], pixels[12..16]);
        // Texel 4 begins the second row, whose index bits are zero: the first colour and the first
        // alpha.
        Assert.Equal([255, 0, 0, 255], pixels[16..20]);
    }
}
