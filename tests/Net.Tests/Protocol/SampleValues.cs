/*
 * Builds test objects by reflection from a seed, so the same seed, mode and type give the same
 * values. Create enters Make, which picks a value by type and calls itself through the record,
 * list and dictionary makers, passing the depth along. The full mode fills what it can; the sparse
 * mode leaves strings, nullables and nested records null and collections empty, but still draws
 * plain numbers, enums and dates.
 */
using System.Collections;
using System.Reflection;

namespace Net.Tests.Protocol;

/// <summary>Builds seeded sample objects for any message or record type, walking its public fields the way the wire does.</summary>
internal sealed class SampleValues
{
    /// <summary>
    /// The message is at depth 0, and each field or collection element adds one. For a record that
    /// lists itself, elements appear at depths 2 and 4; the list at depth 5 then holds two nulls,
    /// because its elements would be at 6.
    /// </summary>
    private const int MaxRecordDepth = 4;
    private readonly Random m_Random;
    private readonly bool m_IsFull;

    /// <param name="isFull">true: every optional value present and collections filled; false: optional values absent and collections empty.</param>
    public SampleValues(int seed, bool isFull)
    {
        m_Random = new Random(seed);
        m_IsFull = isFull;
    }

    /// <summary>
    /// Inherited public fields are included; properties and private fields are not.
    /// </summary>
    public static IEnumerable<FieldInfo> WireFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Depth 0 exempts the outermost record from the null rules. Asking for a bare string in sparse
    /// mode gives null and throws.
    /// </summary>
    public object Create(Type type) => Make(type, 0) ?? throw new InvalidOperationException("no sample for " + type);

    /// <summary>
    /// The order of the checks matters: string, List and Dictionary are classes too, so they must
    /// be handled before the general class case, which would treat them as records. An unknown
    /// struct ends in the exception instead of being skipped.
    /// </summary>
    private object? Make(Type type, int depth)
    {
        var inner = Nullable.GetUnderlyingType(type);
        if (inner is not null)
            return m_IsFull ? Make(inner, depth) : null;
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            return values.GetValue(m_Random.Next(values.Length));
        }
        if (type == typeof(string))
            return m_IsFull ? "Hunter-é狐-" + m_Random.Next(1000) : null;
        if (type == typeof(DateTime))
            return new DateTime(m_Random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Unspecified);
        if (type.IsPrimitive)
            return Primitive(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return MakeList(type, depth);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return MakeDictionary(type, depth);
        if (type.IsClass)
            return MakeRecord(type, depth);
        throw new NotSupportedException(type.FullName);
    }

    /// <summary>
    /// Upper bounds are exclusive, so a byte is 1 to 255 and the largest short, int and long are
    /// never drawn. Floats lie between -1000 and 1000.
    /// </summary>
    private object Primitive(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => m_Random.Next(2) == 1,
        TypeCode.Byte => (byte)m_Random.Next(1, 256),
        TypeCode.Int16 => (short)m_Random.Next(short.MinValue, short.MaxValue),
        TypeCode.Int32 => m_Random.Next(int.MinValue, int.MaxValue),
        TypeCode.Int64 => m_Random.NextInt64(long.MinValue, long.MaxValue),
        TypeCode.Single => (float)(m_Random.NextDouble() * 2000 - 1000),
        _ => throw new NotSupportedException(type.FullName),
    };

    private object? MakeRecord(Type type, int depth)
    {
        // Messages are always present; nested records stop at a depth so self-nesting rewards end.
        if (depth > 0 && (!m_IsFull || depth > MaxRecordDepth))
            return null;
        var record = Activator.CreateInstance(type)!;
        foreach (var field in WireFields(type))
            field.SetValue(record, Make(field.FieldType, depth + 1));
        return record;
    }

    private IList MakeList(Type type, int depth)
    {
        // Sparse mode returns an empty list rather than null, so an empty collection is what gets
        // round-tripped.
        var list = (IList)Activator.CreateInstance(type)!;
        if (m_IsFull)
        {
            for (int i = 0; i < 2; i++)
                list.Add(Make(type.GetGenericArguments()[0], depth + 1));
        }
        return list;
    }

    private IDictionary MakeDictionary(Type type, int depth)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var args = type.GetGenericArguments();
        // Random keys can repeat, and a key type with a single possible value could never give two
        // entries, so the loop gives up after 20 tries with what it has.
        for (int tries = 0; m_IsFull && dictionary.Count < 2 && tries < 20; tries++)
        {
            var key = Make(args[0], depth + 1)!;
            if (!dictionary.Contains(key))
                dictionary.Add(key, Make(args[1], depth + 1));
        }
        return dictionary;
    }
}
