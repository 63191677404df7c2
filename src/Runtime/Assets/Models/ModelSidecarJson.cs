using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.Assets.Models;

/// <summary>How sidecars are written: camel-case names, vectors and quaternions as short number arrays, absent optional parts left out.</summary>
internal static class ModelSidecarJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        AllowOutOfOrderMetadataProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new Vector3Converter(), new QuaternionConverter() },
    };

    // Four decimals is a tenth of a millimetre: finer than the art, and it keeps diffs of a re-run readable.
    private static void WriteNumber(Utf8JsonWriter writer, float value) => writer.WriteNumberValue(Math.Round((double)value, 4));

    private static float[] ReadNumbers(ref Utf8JsonReader reader, int count, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"{what} must be an array of {count} numbers");
        }

        var numbers = new float[count];
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || n == count)
            {
                throw new JsonException($"{what} must be an array of {count} numbers");
            }

            numbers[n++] = reader.GetSingle();
        }

        if (n != count || !numbers.All(float.IsFinite))
        {
            throw new JsonException($"{what} must be an array of {count} finite numbers");
        }

        return numbers;
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] v = ReadNumbers(ref reader, 3, "a vector");
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            WriteNumber(writer, value.X);
            WriteNumber(writer, value.Y);
            WriteNumber(writer, value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class QuaternionConverter : JsonConverter<Quaternion>
    {
        public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] q = ReadNumbers(ref reader, 4, "a rotation (x, y, z, w)");
            return new Quaternion(q[0], q[1], q[2], q[3]);
        }

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            WriteNumber(writer, value.X);
            WriteNumber(writer, value.Y);
            WriteNumber(writer, value.Z);
            WriteNumber(writer, value.W);
            writer.WriteEndArray();
        }
    }
}
