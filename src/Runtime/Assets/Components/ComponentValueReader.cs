using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Runtime.Maths;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// Reads one stored value as its declared type: lists and arrays from objects keyed "0", "1", ...; enumerations by
/// member name; objects and components by index path; registered records field by field; colours, vectors, boxes and
/// rectangles from their texts; assets by name; numbers, flags and texts as they are.
/// </summary>
public static class ComponentValueReader
{
    /// <summary>A value that stands for "no value": the field keeps what it holds.</summary>
    public static readonly object NoValue = new();

    /// <summary>The value for a field of <paramref name="declared"/>, <see cref="NoValue"/>, or an asset name left for later.</summary>
    public static object? Read(JsonElement json, Type declared, object? current, ComponentDataContext context, object holder, string field)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (declared.IsGenericType)
            return declared.GetGenericTypeDefinition() == typeof(List<>) ? ReadList(json, declared, current, context, field) : NoValue;
        if (declared.IsArray)
            return ReadArray(json, declared.GetElementType()!, context, field);
        if (declared.IsEnum)
            return json.ValueKind == JsonValueKind.String && Enum.TryParse(declared, json.GetString(), false, out object? member)
                ? member
                : Skipped(context, $"{field}: {json} is not a member of {declared.Name}");
        if (declared == typeof(Transform))
            return Text(json) is { } transformPath ? ObjectPaths.Find(context.Roots, transformPath)?.Transform : NoValue;
        if (declared == typeof(SceneObject))
            return Text(json) is { } objectPath ? ObjectPaths.Find(context.Roots, objectPath) : NoValue;
        if (typeof(Component).IsAssignableFrom(declared))
            return Text(json) is { } componentPath ? ObjectPaths.Find(context.Roots, componentPath)?.GetComponent(declared) : NoValue;
        if (declared == typeof(Colour))
            return ValueText.TryColour(Text(json), out var colour) ? colour : Skipped(context, $"{field}: {json} is not a colour");
        if (declared == typeof(Bounds))
            return json.ValueKind == JsonValueKind.Object ? ReadBounds(json, context, field) : NoValue;
        if (declared == typeof(Vector2))
            return ValueText.TryVector2(Text(json), out var v2) ? v2 : Skipped(context, $"{field}: {json} is not a 2-vector");
        if (declared == typeof(Vector3))
            return ValueText.TryVector3(Text(json), out var v3) ? v3 : Skipped(context, $"{field}: {json} is not a 3-vector");
        if (declared == typeof(Vector4))
            return ValueText.TryVector4(Text(json), out var v4) ? v4 : Skipped(context, $"{field}: {json} is not a 4-vector");
        if (declared == typeof(Quaternion))
            return ValueText.TryVector4(Text(json), out var q) ? Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W)) : Skipped(context, $"{field}: {json} is not a rotation");
        if (declared == typeof(ScreenRect))
            return ValueText.TryRect(Text(json), out var rect) ? rect : Skipped(context, $"{field}: {json} is not a rectangle");
        if (ComponentRegistry.IsAssetType(declared) || declared == typeof(object))
            return ReadAsset(json, declared, context);
        if (ComponentRegistry.Describe(declared) is { IsComponent: false } record)
            return json.ValueKind == JsonValueKind.Object ? ReadRecord(json, record, context) : NoValue;
        return Plain(json);
    }

    /// <summary>
    /// Stores a read value in a registered field: "null" clears it, numbers widen, a value that does not fit clears
    /// the field. Asset names left for later go to the context's pending list (or are dropped).
    /// </summary>
    public static void Store(DescribedField field, object holder, object? value, ComponentDataContext context)
    {
        if (ReferenceEquals(value, NoValue))
            return;
        if (value is string name && IsPending(field.ValueType, context))
        {
            context.Pending?.Invoke(new PendingAsset(field.ValueType, name, holder, field.Name, 0));
            return;
        }

        if (value is "null")
            value = null;
        if (TryFit(value, field.ValueType, out object? fitted))
        {
            field.Set(holder, fitted);
            return;
        }

        context.Skip($"{field.Name}: {value} does not fit {field.ValueType.Name}; cleared");
        field.Set(holder, field.ValueType.IsValueType ? Activator.CreateInstance(field.ValueType) : null);
    }

    private static bool IsPending(Type declared, ComponentDataContext context) => context.IsPostLoaded?.Invoke(declared) == true;

    private static object? ReadList(JsonElement json, Type declared, object? current, ComponentDataContext context, string field)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return Skipped(context, $"{field}: a list is written as an object keyed 0, 1, ...");
        Type element = declared.GetGenericArguments()[0];
        var list = current as IList ?? (IList)Activator.CreateInstance(declared)!;
        int count = Count(json);
        for (int n = 0; n < count; n++)
        {
            if (!json.TryGetProperty(n.ToString(CultureInfo.InvariantCulture), out JsonElement member))
                continue;
            object? value = Read(member, element, null, context, list, field);
            if (ReferenceEquals(value, NoValue))
                continue;
            if (value is string name && IsPending(element, context))
            {
                // An empty slot holds the element's place, so the elements after it keep theirs when it arrives.
                if (context.Pending is null)
                    continue;
                list.Add(null);
                context.Pending(new PendingAsset(element, name, list, field, list.Count));
                continue;
            }

            if (value is null ? !element.IsValueType : element.IsInstanceOfType(value))
                list.Add(value);
            else
                context.Skip($"{field}[{n}]: {value} is not a {element.Name}");
        }

        return list;
    }

    private static object ReadArray(JsonElement json, Type element, ComponentDataContext context, string field)
    {
        if (json.ValueKind != JsonValueKind.Object)
            return Skipped(context, $"{field}: an array is written as an object keyed 0, 1, ...");
        var array = Array.CreateInstance(element, Count(json));
        for (int n = 0; n < array.Length; n++)
        {
            if (!json.TryGetProperty(n.ToString(CultureInfo.InvariantCulture), out JsonElement member))
                continue;
            object? value = Read(member, element, null, context, array, field);
            if (IsExactly(value, element))
                array.SetValue(value, n);
        }

        return array;
    }

    private static object ReadRecord(JsonElement json, DescribedType record, ComponentDataContext context)
    {
        object instance = record.Create();
        foreach (JsonProperty member in json.EnumerateObject())
        {
            if (record.Field(member.Name) is not { } field)
            {
                context.Skip($"{record.Name}.{member.Name} is not a field data may set");
                continue;
            }

            object? value = Read(member.Value, field.ValueType, field.Get(instance), context, instance, member.Name);
            // Inside a record only a value of the field's very type is taken.
            if (IsExactly(value, field.ValueType))
                field.Set(instance, value);
        }

        return instance;
    }

    private static object ReadBounds(JsonElement json, ComponentDataContext context, string field)
    {
        Vector3 centre = default;
        Vector3 extents = default;
        if (json.TryGetProperty("Center", out JsonElement c) && !ValueText.TryVector3(Text(c), out centre))
            return Skipped(context, $"{field}: the centre {c} is not a 3-vector");
        if (json.TryGetProperty("Extents", out JsonElement e) && !ValueText.TryVector3(Text(e), out extents))
            return Skipped(context, $"{field}: the extents {e} are not a 3-vector");
        return new Bounds(centre, extents * 2f);
    }

    // The object of that name at hand, else the name itself (which may be loaded later).
    private static object? ReadAsset(JsonElement json, Type declared, ComponentDataContext context)
    {
        if (json.ValueKind != JsonValueKind.String)
            return declared == typeof(object) ? Plain(json) : NoValue;
        string name = json.GetString()!;
        return context.FindAsset?.Invoke(name, declared) ?? name;
    }

    /// <summary>Numbers without a point are int (long when too large), with one float (double when too large).</summary>
    private static object? Plain(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => Number(json),
        _ => NoValue,
    };

    private static object Number(JsonElement json)
    {
        string raw = json.GetRawText();
        if (raw.IndexOfAny(['.', 'e', 'E']) < 0)
        {
            if (json.TryGetInt32(out int small))
                return small;
            if (json.TryGetInt64(out long large))
                return large;
        }

        double wide = json.GetDouble();
        float narrow = (float)wide;
        return float.IsFinite(narrow) ? (object)narrow : wide;
    }

    // Widening only: an int fits a long, float or double field; a float fits a double field.
    private static bool TryFit(object? value, Type target, out object? fitted)
    {
        fitted = value;
        if (value is null)
            return !target.IsValueType || Nullable.GetUnderlyingType(target) is not null;
        if (target.IsInstanceOfType(value))
            return true;
        fitted = (value, Type.GetTypeCode(target)) switch
        {
            (int i, TypeCode.Int64) => (long)i,
            (int i, TypeCode.Single) => (float)i,
            (int i, TypeCode.Double) => (double)i,
            (long l, TypeCode.Single) => (float)l,
            (long l, TypeCode.Double) => (double)l,
            (float f, TypeCode.Double) => (double)f,
            _ => null,
        };
        return fitted is not null;
    }

    // Inside arrays and records nothing converts: a number must be of the very type, an object of that class.
    private static bool IsExactly(object? value, Type type) =>
        value is not null && !ReferenceEquals(value, NoValue) && (type.IsValueType ? value.GetType() == type : type.IsInstanceOfType(value));

    private static int Count(JsonElement json)
    {
        int count = 0;
        foreach (var _ in json.EnumerateObject())
            count++;
        return count;
    }

    private static string? Text(JsonElement json) => json.ValueKind == JsonValueKind.String ? json.GetString() : null;

    private static object Skipped(ComponentDataContext context, string why)
    {
        context.Skip(why);
        return NoValue;
    }
}
