/*
 * Holds the JSON settings and converters that ModelSidecar uses in both directions. Parse
 * deserializes with Options, whose converters build vectors and quaternions from number arrays
 * through ReadNumbers. ToJson calls Write, which serializes with the same Options and then joins
 * number arrays onto one line. Malformed numbers raise JsonException, which Parse rethrows as
 * InvalidDataException; rules about meaning, such as unit rotations, are left to
 * ModelSidecarCheck.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Runtime.Assets.Models;

/// <summary>How sidecars are written: camel-case names, vectors and quaternions as short number arrays, absent optional parts left out.</summary>
internal static partial class ModelSidecarJson
{
    /// <summary>
    /// Reading is strict: a null for a non-nullable property, or a missing constructor parameter
    /// such as a sphere's radius, throws instead of leaving a default. Sidecar properties with
    /// initializers may be absent and keep those values. A shape's "type" may stand after its other
    /// properties.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        AllowOutOfOrderMetadataProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new Vector3Converter(), new QuaternionConverter(), new SingleConverter() },
    };

    /// <summary>Indented, with each vector or quaternion kept on one line.</summary>
    public static string Write(ModelSidecar sidecar)
    {
        string json = JsonSerializer.Serialize(sidecar, Options);
        // Indented output puts each element on its own line; a match is split at its commas,
        // trimmed and rejoined, so 0, 1.5 and -2 on three lines become [0, 1.5, -2].
        return NumberArray().Replace(json, m => "[" + string.Join(", ", m.Groups[1].Value.Split(',').Select(n => n.Trim())) + "]") + "\n";
    }

    /// <summary>
    /// Needs at least one number and nothing but numbers and commas between the brackets, so empty
    /// lists and lists of objects keep their layout.
    /// </summary>
    [GeneratedRegex(@"\[\s*(-?[0-9][0-9.eE+-]*(?:\s*,\s*-?[0-9][0-9.eE+-]*)*)\s*\]")]
    private static partial Regex NumberArray();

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
            // The count is tested before the store, so a fourth number in a vector is refused
            // rather than written past the array's end.
            if (reader.TokenType != JsonTokenType.Number || n == count)
            {
                throw new JsonException($"{what} must be an array of {count} numbers");
            }

            numbers[n++] = reader.GetSingle();
        }

        // Catches arrays that ended early, and values such as 1e39 that GetSingle turns into
        // infinity.
        if (n != count || !numbers.All(float.IsFinite))
        {
            throw new JsonException($"{what} must be an array of {count} finite numbers");
        }

        return numbers;
    }

    private sealed class SingleConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("expected a finite number");

        /// <summary>
        /// The float is widened to double before rounding, so 0.1f is written as 0.1 and not as
        /// 0.10000000149.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => WriteNumber(writer, value);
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
