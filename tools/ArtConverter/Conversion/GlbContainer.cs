/*
 * Splits a binary glTF into an editable JSON tree and a byte array, and joins them again. Read
 * checks the signature and the leading chunk, and Write recomputes the lengths and padding from
 * the current contents. Callers may therefore change both parts freely in between, but must keep
 * the JSON's own buffer length and offsets in step with the bytes.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace ArtConverter.Conversion;

/// <summary>The binary glTF container: a JSON chunk and a BIN chunk, read and written whole so a pass can edit both.</summary>
public sealed class GlbContainer(JsonObject json, byte[] binary)
{
    private const uint Magic = 0x46546C67;      // "glTF"
    private const uint JsonChunk = 0x4E4F534A;  // "JSON"
    private const uint BinaryChunk = 0x004E4942; // "BIN\0"

    public JsonObject Json { get; } = json;

    /// <summary>
    /// Replaced as a whole when a pass changes its size.
    /// </summary>
    public byte[] Binary { get; set; } = binary;

    public static GlbContainer Read(byte[] glb)
    {
        // Twenty bytes are the 12-byte file header plus the 8-byte header of the first chunk.
        if (glb.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(glb) != Magic || BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(16)) != JsonChunk)
        {
            throw new InvalidDataException("not a binary glTF with a leading JSON chunk");
        }

        int jsonLength = (int)BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(12));
        JsonObject json = JsonNode.Parse(glb.AsSpan(20, jsonLength))!.AsObject();
        int at = 20 + jsonLength;
        // A model without a BIN chunk reads as an empty array, which Write in turn leaves out.
        byte[] binary = [];
        if (at + 8 <= glb.Length && BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(at + 4)) == BinaryChunk)
        {
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(glb.AsSpan(at));
            // The chunk length counts its padding, so up to three trailing zero bytes may come
            // along.
            binary = glb.AsSpan(at + 8, length).ToArray();
        }

        return new GlbContainer(json, binary);
    }

    public byte[] Write()
    {
        byte[] json = Encoding.UTF8.GetBytes(Json.ToJsonString());
        int jsonPadded = Pad(json.Length), binaryPadded = Pad(Binary.Length);
        // Ten bytes of JSON and five of binary make 20 + 12 + 8 + 8 = 48.
        var result = new byte[20 + jsonPadded + (Binary.Length > 0 ? 8 + binaryPadded : 0)];
        BinaryPrimitives.WriteUInt32LittleEndian(result, Magic);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(4), 2);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(8), (uint)result.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(12), (uint)jsonPadded);
        BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(16), JsonChunk);
        json.CopyTo(result, 20);
        // JSON is padded with spaces, which a parser skips; the binary's padding is the zeros the
        // new array already holds.
        result.AsSpan(20 + json.Length, jsonPadded - json.Length).Fill((byte)' ');
        if (Binary.Length > 0)
        {
            int at = 20 + jsonPadded;
            BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(at), (uint)binaryPadded);
            BinaryPrimitives.WriteUInt32LittleEndian(result.AsSpan(at + 4), BinaryChunk);
            Binary.CopyTo(result, at + 8);
        }

        return result;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, while 0 and 8 stay as they are.
    /// </summary>
    public static int Pad(int length) => (length + 3) & ~3;
}
