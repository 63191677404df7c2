/*
 * Builds typed objects from JSON text. Deserialize parses the text and hands the root to
 * _Deserialize, which picks a branch by the target type's kind and calls itself for elements,
 * entries and fields. ReadFields fills classes and plain structs using the same Fields list as the
 * writer, while ReadPrimitive and ConvertKey turn text into values and dictionary keys. The target
 * type decides the reading, and the JSON kind is checked against it along the way.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace VARN.Engine.Utility;

public static partial class JsonConvert
{
    /// <summary>A T from JSON text; nothing for an empty text or a document that does not parse.</summary>
    public static T? Deserialize<T>(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return default;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            // Only malformed JSON gives the default; a well-formed document that does not fit T
            // throws from the mapping below.
            return default;
        }
        // The elements are views into the document, so the whole mapping must finish before it is
        // disposed.
        using (document)
            return (T?)_Deserialize(typeof(T), document.RootElement);
    }

    private static object? _Deserialize(Type? type, JsonElement node)
    {
        if (type is null || node.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
            return null;
        switch (type.GetDataType())
        {
            case EDataType.Value:
                // A nullable type counts as Value too; it is read as its inner type, and the boxed
                // result fits the nullable field.
                var inner = Nullable.GetUnderlyingType(type);
                if (inner is not null)
                    return _Deserialize(inner, node);
                if (type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime))
                    return ReadPrimitive(type, node);
                return ReadFields(type, node);
            case EDataType.Enum:
                // The writer emits enums as numbers, and TryParse takes both forms: 2 and "2" give
                // the member with value 2, while a name must match in case.
                string text = node.ValueKind == JsonValueKind.String ? node.GetString()! : node.GetRawText();
                if (Enum.TryParse(type, text, ignoreCase: false, out var parsed))
                    return parsed;
                throw new FormatException($"'{text}' is no value of {type.Name}");
            case EDataType.Class:
                return ReadFields(type, node);
            case EDataType.String:
                // A text field accepts other kinds as well: 5 becomes "5", and an object keeps its
                // raw JSON text.
                return node.ValueKind switch
                {
                    JsonValueKind.String => node.GetString(),
                    JsonValueKind.True => "True",
                    JsonValueKind.False => "False",
                    _ => node.GetRawText(),
                };
            case EDataType.Array:
            {
                var elementType = type.GetElementType()!;
                // Gathered into a list first because the array needs its length when created; a
                // node that is not an array throws here.
                var items = node.EnumerateArray().ToList();
                var array = Array.CreateInstance(elementType, items.Count);
                for (int i = 0; i < items.Count; i++)
                    array.SetValue(_Deserialize(elementType, items[i]), i);
                return array;
            }
            case EDataType.List:
            {
                var list = (IList)Activator.CreateInstance(type)!;
                var elementType = type.GetGenericArguments()[0];
                foreach (var item in node.EnumerateArray())
                    list.Add(_Deserialize(elementType, item));
                return list;
            }
            case EDataType.Dictionary:
            {
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                var arguments = type.GetGenericArguments();
                foreach (var member in node.EnumerateObject())
                {
                    // JSON member names are text, so the key is converted back to its own type; a
                    // name that occurs twice makes Add throw.
                    var key = ConvertKey(arguments[0], member.Name);
                    dictionary.Add(key, _Deserialize(arguments[1], member.Value));
                }
                return dictionary;
            }
            case EDataType.KeyValuePair:
            {
                var arguments = type.GetGenericArguments();
                // Both members must be present under these exact names, as the writer puts them;
                // GetProperty throws when one is missing.
                var key = _Deserialize(arguments[0], node.GetProperty("Key"));
                var value = _Deserialize(arguments[1], node.GetProperty("Value"));
                return Activator.CreateInstance(type, key, value);
            }
            default:
                throw new NotSupportedException("Type: " + type.Name);
        }
    }

    private static object ReadFields(Type type, JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object)
            throw new FormatException($"an object is needed for {type.Name}");
        // A non-public parameterless constructor will do, but a class without any parameterless
        // one throws. Structs are boxed here, so SetValue below changes this one box.
        var instance = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in Fields(type))
        {
            // A field missing from the JSON keeps what the constructor gave it, and JSON members
            // that match no field are ignored.
            if (node.TryGetProperty(field.Name, out var member))
                field.SetValue(instance, _Deserialize(field.FieldType, member));
        }
        return instance;
    }

    private static object ReadPrimitive(Type type, JsonElement node)
    {
        if (type == typeof(bool))
            return node.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new FormatException("a boolean is needed"),
            };
        // RoundtripKind matches the "O" format of the writer and keeps the UTC or local kind of
        // the time.
        if (type == typeof(DateTime))
            return DateTime.Parse(node.GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // Numbers may come quoted, so 5 and "5" read alike; any other kind is refused on the next
        // line.
        string text = node.ValueKind == JsonValueKind.String ? node.GetString()! : node.GetRawText();
        if (node.ValueKind is not (JsonValueKind.Number or JsonValueKind.String))
            throw new FormatException($"a number is needed for {type.Name}");
        // Integer targets go through IntegerText: "5.0" becomes "5" and reads, while "5.5" stays
        // "5.5" and throws a FormatException. A number beyond the target's range, such as 300 for
        // a byte, throws an OverflowException.
        return Convert.ChangeType(
            type == typeof(float) || type == typeof(double) || type == typeof(decimal) ? text : IntegerText(text),
            type, CultureInfo.InvariantCulture);
    }

    /// <summary>Integers may arrive written as doubles ("5.0"); those with no fraction still read.</summary>
    private static string IntegerText(string text) =>
        text.Contains('.') || text.Contains('e') || text.Contains('E')
            ? double.Parse(text, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture)
            : text;

    private static object ConvertKey(Type keyType, string name)
    {
        if (keyType == typeof(string))
            return name;
        // Enum keys are written by name, which Enum.Parse reads back; it throws on an unknown
        // name.
        if (keyType.IsEnum)
            return Enum.Parse(keyType, name);
        return Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture);
    }
}
