/*
 * Writes an object graph as JSON text through reflection over its fields, not its properties.
 * Serialize starts a StringBuilder that _Serialize and its helpers append to, recursing into
 * elements, entries and field values. GetDataType picks the form of each value, and Fields decides
 * which fields count and in what order, for the reading half as well. The graph must have no
 * cycles, since the recursion follows each reference it meets.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace VARN.Engine.Utility;

/// <summary>Writes an object's fields as JSON text and maps a JSON document onto a typed object by field name.</summary>
public static partial class JsonConvert
{
    internal const BindingFlags InstanceFields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    public static string? Serialize(object? obj)
    {
        // A null root gives a null string, while a null inside the graph is written as the word
        // null.
        if (obj is null)
            return null;
        var text = new StringBuilder();
        _Serialize(text, obj);
        return text.ToString();
    }

    private static void _Serialize(StringBuilder text, object? value)
    {
        if (value is null)
        {
            text.Append("null");
            return;
        }
        // The runtime type counts, not the declared one, so a derived object in a base-typed field
        // is written with its own fields too.
        var type = value.GetType();
        switch (type.GetDataType())
        {
            case EDataType.Value:
                WriteValue(text, value, type);
                break;
            case EDataType.Enum:
                // Enums go out as their number, so renaming a member keeps the text the same but
                // renumbering changes it.
                text.Append(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case EDataType.Class:
                WriteFields(text, value, type);
                break;
            case EDataType.String:
                AppendText(text, (string)value);
                break;
            case EDataType.Array:
            case EDataType.List:
                text.Append('[');
                bool first = true;
                foreach (var item in (IEnumerable)value)
                {
                    if (!first)
                        text.Append(',');
                    first = false;
                    _Serialize(text, item);
                }
                text.Append(']');
                break;
            case EDataType.Dictionary:
                text.Append('{');
                bool firstEntry = true;
                // Enumerating through IDictionary yields DictionaryEntry items, which lets one
                // loop serve all key and value types.
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    if (!firstEntry)
                        text.Append(',');
                    firstEntry = false;
                    // JSON names must be text, so a key of 7 is written as "7" and an enum key as
                    // its name; ConvertKey reverses this.
                    AppendText(text, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    text.Append(':');
                    _Serialize(text, entry.Value);
                }
                text.Append('}');
                break;
            case EDataType.KeyValuePair:
                text.Append("{\"Key\":");
                // The type arguments are known only at run time, so both halves are fetched by
                // reflection.
                _Serialize(text, type.GetProperty("Key")!.GetValue(value));
                text.Append(",\"Value\":");
                _Serialize(text, type.GetProperty("Value")!.GetValue(value));
                text.Append('}');
                break;
            default:
                throw new NotSupportedException("Type: " + type.Name);
        }
    }

    /// <summary>Texts go out as they are; only quotes, backslashes and control characters are escaped so the document stays valid.</summary>
    private static void AppendText(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            if (c == '"' || c == '\\')
                text.Append('\\').Append(c);
            else if (c < ' ')
                text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
        text.Append('"');
    }

    private static void WriteValue(StringBuilder text, object value, Type type)
    {
        // The order matters: bool, float and double are primitives as well and must be caught
        // before the general IConvertible case. Structs that match no case are written field by
        // field like a class.
        switch (value)
        {
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case float single:
                // "R" with the invariant culture gives text that parses back to the same number,
                // with a point as separator whatever the machine's locale.
                text.Append(single.ToString("R", CultureInfo.InvariantCulture));
                break;
            case double number:
                text.Append(number.ToString("R", CultureInfo.InvariantCulture));
                break;
            case DateTime time:
                text.Append('"').Append(time.ToString("O", CultureInfo.InvariantCulture)).Append('"');
                break;
            case IConvertible convertible when type.IsPrimitive || value is decimal:
                text.Append(convertible.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                WriteFields(text, value, type);
                break;
        }
    }

    private static void WriteFields(StringBuilder text, object value, Type type)
    {
        text.Append('{');
        bool first = true;
        foreach (var field in Fields(type))
        {
            if (!first)
                text.Append(',');
            first = false;
            // The field's name is the contract with the reader, private fields included; renaming
            // a field changes the JSON and leaves older text unmatched.
            text.Append('"').Append(field.Name).Append("\":");
            _Serialize(text, field.GetValue(value));
        }
        text.Append('}');
    }

    /// <summary>Every instance field but bookkeeping ones, the base class's first, each class's in declaration order.</summary>
    internal static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Types are pushed from the most derived up and come off the stack in reverse: for C : B :
        // A the order is A, B, C.
        var chain = new Stack<Type>();
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            chain.Push(current);
        foreach (var level in chain)
        {
            // DeclaredOnly keeps inherited fields from appearing again at each level, and walking
            // the levels reaches private base fields that GetFields on the derived type would
            // omit. GetFields promises no order, so the sort by token sets it.
            foreach (var field in level.GetFields(InstanceFields | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                if (!field.IsDefined(typeof(CNotDataAttribute), inherit: false))
                    yield return field;
            }
        }
    }
}
