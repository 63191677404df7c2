/*
 * Typed methods turn lists of values into raw bytes, append them to one growing buffer and return
 * the accessor index by which meshes, skins and animations refer to them. Accessor builds the JSON
 * description and calls View, which aligns and stores the bytes. Callers fill the public JSON
 * arrays themselves. Write comes last and joins the arrays and the buffer into one file.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace SampleModels;

/// <summary>Builds a glTF binary file: one buffer, accessors over it, and the JSON that ties them together.</summary>
internal sealed class GlbWriter
{
    /// <summary>
    /// Grows only at its end, so byte offsets already recorded in _views stay valid.
    /// </summary>
    private readonly MemoryStream _buffer = new();
    private readonly JsonArray _views = new();
    private readonly JsonArray _accessors = new();

    public JsonArray Nodes { get; } = new();

    public JsonArray Meshes { get; } = new();

    public JsonArray Materials { get; } = new();

    public JsonArray Textures { get; } = new();

    public JsonArray Images { get; } = new();

    public JsonArray Skins { get; } = new();

    public JsonArray Animations { get; } = new();

    /// <summary>
    /// With bounds set the list must not be empty, because Aggregate without a seed throws on an
    /// empty sequence. Min and Max work per component, so (1, 5, 0) and (3, 2, 0) give a minimum of
    /// (1, 2, 0).
    /// </summary>
    public int Vec3(IReadOnlyList<Vector3> values, bool bounds = false)
    {
        var accessor = Accessor(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "VEC3", 34962);
        if (bounds)
        {
            Vector3 min = values.Aggregate(Vector3.Min);
            Vector3 max = values.Aggregate(Vector3.Max);
            accessor["min"] = new JsonArray(min.X, min.Y, min.Z);
            accessor["max"] = new JsonArray(max.X, max.Y, max.Z);
        }

        _accessors.Add(accessor);
        return _accessors.Count - 1;
    }

    public int Vec2(IReadOnlyList<Vector2> values) => Add(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "VEC2", 34962);

    public int Vec4(IReadOnlyList<Vector4> values) => Add(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "VEC4", 34962);

    /// <summary>
    /// System.Numerics stores a quaternion as X, Y, Z, W, the order glTF expects, so the bytes are
    /// copied unchanged.
    /// </summary>
    public int Quaternions(IReadOnlyList<Quaternion> values) => Add(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "VEC4", null);

    public int Joints(IReadOnlyList<(byte, byte, byte, byte)> values) =>
        Add(values.SelectMany(v => new[] { v.Item1, v.Item2, v.Item3, v.Item4 }).ToArray(), 5121, values.Count, "VEC4", 34962);

    public int Indices(IReadOnlyList<ushort> values) => Add(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5123, values.Count, "SCALAR", 34963);

    /// <summary>
    /// glTF requires min and max on animation key times; taking them throws on an empty list.
    /// </summary>
    public int Times(IReadOnlyList<float> values)
    {
        JsonObject accessor = Accessor(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "SCALAR", null);
        accessor["min"] = new JsonArray(values.Min());
        accessor["max"] = new JsonArray(values.Max());
        _accessors.Add(accessor);
        return _accessors.Count - 1;
    }

    /// <summary>
    /// Matrix4x4 keeps its translation in the last row, and glTF's column-major layout puts it at
    /// the same place in memory, so no transpose is needed.
    /// </summary>
    public int Matrices(IReadOnlyList<Matrix4x4> values) => Add(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), 5126, values.Count, "MAT4", null);

    /// <summary>
    /// Takes a view but no accessor, so the two index sequences drift apart. The result is a
    /// texture index for a material; Write adds the sampler 0 that the texture names.
    /// </summary>
    public int Image(byte[] png)
    {
        int view = View(png, null);
        Images.Add(new JsonObject { ["bufferView"] = view, ["mimeType"] = "image/png" });
        Textures.Add(new JsonObject { ["source"] = Images.Count - 1, ["sampler"] = 0 });
        return Textures.Count - 1;
    }

    /// <summary>
    /// Works once per instance: the arrays become children of a new object, and a JsonNode that has
    /// a parent cannot be attached again. Node 0 must exist, as the scene names it.
    /// </summary>
    public byte[] Write()
    {
        var json = new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "archery hunt sample models" },
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["nodes"] = new JsonArray(0) }),
            ["nodes"] = Nodes,
            ["meshes"] = Meshes,
            ["materials"] = Materials,
            ["accessors"] = _accessors,
            ["bufferViews"] = _views,
            ["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = _buffer.Length }),
        };
        // glTF does not allow empty top-level arrays, so the optional sections are written only
        // when they have entries.
        if (Textures.Count > 0)
        {
            json["textures"] = Textures;
            json["images"] = Images;
            json["samplers"] = new JsonArray(new JsonObject { ["magFilter"] = 9729, ["minFilter"] = 9729 });
        }

        if (Skins.Count > 0)
        {
            json["skins"] = Skins;
        }

        if (Animations.Count > 0)
        {
            json["animations"] = Animations;
        }

        byte[] text = Encoding.UTF8.GetBytes(json.ToJsonString());
        // Chunks must end on a 4-byte boundary. A JSON parser skips trailing spaces, but would
        // reject zeros.
        byte[] jsonChunk = Pad(text, 0x20);
        byte[] binChunk = Pad(_buffer.ToArray(), 0);
        var output = new MemoryStream();
        var writer = new BinaryWriter(output);
        writer.Write(0x46546C67u);
        writer.Write(2u);
        // Counts the file header, two chunk headers and the padded chunks: 104 and 200 bytes give
        // 332.
        writer.Write((uint)(12 + 8 + jsonChunk.Length + 8 + binChunk.Length));
        writer.Write((uint)jsonChunk.Length);
        writer.Write(0x4E4F534Au);
        writer.Write(jsonChunk);
        writer.Write((uint)binChunk.Length);
        writer.Write(0x004E4942u);
        writer.Write(binChunk);
        return output.ToArray();
    }

    private int Add(byte[] data, int componentType, int count, string type, int? target)
    {
        _accessors.Add(Accessor(data, componentType, count, type, target));
        return _accessors.Count - 1;
    }

    private JsonObject Accessor(byte[] data, int componentType, int count, string type, int? target) =>
        new() { ["bufferView"] = View(data, target), ["componentType"] = componentType, ["count"] = count, ["type"] = type };

    private int View(byte[] data, int? target)
    {
        // Padding has to come before the offset is recorded: a 10-byte buffer grows to 12, and the
        // new view starts there.
        while (_buffer.Length % 4 != 0)
        {
            _buffer.WriteByte(0);
        }

        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = _buffer.Length, ["byteLength"] = data.Length };
        if (target is { } t)
        {
            view["target"] = t;
        }

        _buffer.Write(data);
        _views.Add(view);
        return _views.Count - 1;
    }

    private static byte[] Pad(byte[] data, byte with)
    {
        // Rounds up to a multiple of four: 5 becomes 8, while 8 and 0 stay.
        int length = (data.Length + 3) & ~3;
        byte[] padded = new byte[length];
        Array.Fill(padded, with);
        data.CopyTo(padded, 0);
        return padded;
    }
}
