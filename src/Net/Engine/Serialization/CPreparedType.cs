/*
 * Examines a type by reflection, sorts it into a kind and builds the codec that reads and writes
 * it. The constructor does all the work under the cache's lock: it registers itself, then
 * PrepareParts fetches the descriptions of fields or elements through the cache, which may
 * construct more descriptions in turn. The cache publishes the whole group when the outermost
 * constructor succeeds. Types with no fitting codec get a CUnsupportedCodec holding a message, so
 * preparing them does not itself fail here.
 */
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>The cached description of one serialisable type: its kind, its fields or elements, and its codec.</summary>
public sealed class CPreparedType
{
    private readonly List<CPreparedField> m_Fields = new();
    private readonly List<CPreparedType> m_ElementTypes = new();

    public CPreparedType(Type type)
    {
        if (type is null)
            throw new ArgumentNullException(nameof(type), "type is null");
        Type = type;
        FullName = CPreparedTypeCache.KeyOf(type);
        DataType = GetDataType(type);
        var inner = Nullable.GetUnderlyingType(type);
        IsNullable = inner is not null;
        // The code is taken from the inner type, since int? itself would give Object where Int32
        // is needed to choose a codec. For an enum this is the code of its underlying integer.
        TypeCode = Type.GetTypeCode(inner ?? type);
        ProtocolOption = CProtocolOption.From(type);

        // The lock can be re-entered by the same thread, which nested constructors rely on. It
        // also guards the cache's depth counter and its table of unfinished descriptions.
        lock (CPreparedTypeCache.Lock)
        {
            CPreparedTypeCache.Begin();
            bool succeeded = false;
            try
            {
                // Registration must come before PrepareParts: a class with a field of its own type
                // then finds this description instead of constructing another without end.
                CPreparedTypeCache.Enter(this);
                Codec = PrepareParts(inner);
                succeeded = true;
            }
            finally
            {
                // Runs on failure too, so the depth count stays balanced. Only the outermost call
                // publishes or drops the group.
                CPreparedTypeCache.End(succeeded);
            }
        }
    }

    public Type Type { get; }
    public string FullName { get; }
    public EDataType DataType { get; }
    public TypeCode TypeCode { get; }
    public bool IsNullable { get; }
    public CProtocolOption? ProtocolOption { get; }
    public IReadOnlyList<CPreparedField> PreparedFields => m_Fields;
    public IReadOnlyList<CPreparedType> ElementTypes => m_ElementTypes;

    /// <summary>
    /// A class sets this before its fields are prepared; other kinds get it when PrepareParts
    /// returns.
    /// </summary>
    internal CValueCodec Codec { get; private set; }

    public object? GetFieldValue(object? instance, string? fieldName)
    {
        if (instance is null || string.IsNullOrEmpty(fieldName))
            return null;
        // The first match wins, and a class's own fields precede its base's, so a field that hides
        // a base field is the one found. An unknown name gives null.
        return m_Fields.FirstOrDefault(f => f.Name == fieldName)?.GetValue(instance);
    }

    public void SetFieldValue(object? instance, string? fieldName, object? value)
    {
        if (instance is null || string.IsNullOrEmpty(fieldName))
            return;
        m_Fields.FirstOrDefault(f => f.Name == fieldName)?.SetValue(instance, value);
    }

    /// <summary>The serialiser's kind of a type.</summary>
    public static EDataType GetDataType(Type type)
    {
        // Nullable types are value types too, so they are sorted here. Structs also count as Value
        // and are told apart later by their type code.
        if (type.IsValueType)
        {
            var inner = Nullable.GetUnderlyingType(type);
            return type.IsEnum || inner is { IsEnum: true } ? EDataType.Enum : EDataType.Value;
        }
        // Strings and arrays are classes as well, so they must be tested before the general class
        // check.
        if (type == typeof(string))
            return EDataType.String;
        if (type.IsArray)
            return EDataType.Array;
        if (!type.IsClass)
            return EDataType.None;
        // A non-generic class derived from List<int> is a Class here, so its public fields are
        // carried and not its items.
        if (!type.IsGenericType)
            return EDataType.Class;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
            return EDataType.List;
        if (definition == typeof(Dictionary<,>))
            return EDataType.Dictionary;
        return EDataType.None;
    }

    private CValueCodec PrepareParts(Type? nullableInner)
    {
        switch (DataType)
        {
            case EDataType.Value:
            {
                var primitive = CPrimitiveCodecs.For(TypeCode);
                // A struct such as Guid has no primitive codec and ends here.
                if (primitive is null)
                    return Make(typeof(CUnsupportedCodec<>), Type, "Type : " + Type);
                return nullableInner is null ? primitive : Make(typeof(CNullableCodec<>), nullableInner, primitive);
            }
            case EDataType.Enum:
            {
                if (nullableInner is not null)
                {
                    // The enum gets its own description, listed as an element type, and its codec
                    // is wrapped with the absent flag.
                    var element = Element(nullableInner);
                    return Make(typeof(CNullableCodec<>), nullableInner, element.Codec);
                }
                var underlying = Enum.GetUnderlyingType(Type);
                // The range covers the eight integer codes from SByte to UInt64, which leaves out
                // Boolean and Char although both have primitive codecs.
                var inner = Type.GetTypeCode(underlying) is >= TypeCode.SByte and <= TypeCode.UInt64
                    ? CPrimitiveCodecs.For(Type.GetTypeCode(underlying))
                    : null;
                if (inner is null)
                    return Make(typeof(CUnsupportedCodec<>), Type, $"Invalid Enum UnderlyingType({Type.Name}) - {underlying.Name}");
                return (CValueCodec)Activator.CreateInstance(typeof(CEnumCodec<,>).MakeGenericType(Type, underlying), inner)!;
            }
            case EDataType.String:
                return new CStringCodec();
            case EDataType.Class:
            {
                var codec = (CValueCodec)Activator.CreateInstance(typeof(CClassCodec<>).MakeGenericType(Type))!;
                // The codec is stored while still without fields, because a nested type may ask
                // for it. For a class Node with a List<Node> field, the list codec takes Node's
                // codec during the loop below.
                Codec = codec;
                foreach (var field in OrderedFields(Type))
                    m_Fields.Add(new CPreparedField(field, CPreparedTypeCache.GetOrPrepare(field.FieldType)));
                // The class type is known only at run time, so the call goes by name; renaming
                // SetFields would break this without a compile error.
                typeof(CClassCodec<>).MakeGenericType(Type).GetMethod("SetFields")!.Invoke(codec, new object[] { m_Fields });
                return codec;
            }
            case EDataType.Array:
            {
                var elementType = Type.GetElementType()!;
                // Fetched before the checks below, so byte arrays and multi-dimensional arrays
                // list their element type too.
                var element = Element(elementType);
                if (elementType == typeof(byte) && Type.GetArrayRank() == 1)
                    return new CByteArrayCodec();
                if (Type.GetArrayRank() != 1)
                    return Make(typeof(CUnsupportedCodec<>), Type, "Type: " + Type.Name);
                return Make(typeof(CArrayCodec<>), elementType, element.Codec);
            }
            case EDataType.List:
            {
                var elementType = Type.GetGenericArguments()[0];
                return Make(typeof(CListCodec<>), elementType, Element(elementType).Codec);
            }
            case EDataType.Dictionary:
            {
                var arguments = Type.GetGenericArguments();
                var key = Element(arguments[0]);
                var value = Element(arguments[1]);
                return (CValueCodec)Activator.CreateInstance(
                    typeof(CDictionaryCodec<,>).MakeGenericType(arguments), key.Codec, value.Codec)!;
            }
            default:
                return Make(typeof(CUnsupportedCodec<>), Type, "Type: " + Type.Name);
        }
    }

    private CPreparedType Element(Type type)
    {
        var element = CPreparedTypeCache.GetOrPrepare(type);
        m_ElementTypes.Add(element);
        return element;
    }

    private static CValueCodec Make(Type generic, Type argument, object parameter) =>
        (CValueCodec)Activator.CreateInstance(generic.MakeGenericType(argument), parameter)!;

    /// <summary>The class's own fields first, then its base's, each in declaration order.</summary>
    private static IEnumerable<FieldInfo> OrderedFields(Type type)
    {
        // DeclaredOnly keeps inherited fields from appearing at more than one level. Reflection
        // promises no order, so the metadata token fixes it; the codec receives the fields in this
        // order, and moving a public field changes it.
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
                yield return field;
        }
    }
}
