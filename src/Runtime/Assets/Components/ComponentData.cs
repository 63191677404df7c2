using System.Text.Json;
using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// Adds components named by stored data to objects and fills their fields, in two passes so that a field can refer
/// to a component another entry adds.
/// </summary>
public static class ComponentData
{
    /// <summary>One component to add: the object that gets it, its registered type name, and its fields (a JSON object, or none).</summary>
    public readonly record struct Entry(SceneObject Target, string TypeName, JsonElement? Fields);

    /// <summary>Adds and fills every entry whose type is registered; the others are skipped and reported. Returns what was added.</summary>
    public static List<Component> Apply(IEnumerable<Entry> entries, ComponentDataContext context)
    {
        var added = new List<(Component Component, DescribedType Type, JsonElement? Fields)>();
        foreach (Entry entry in entries)
        {
            if (ComponentRegistry.FindComponent(entry.TypeName) is not { } type)
            {
                context.Skip($"{entry.TypeName} on {entry.Target.Name} is not a component data may add");
                continue;
            }

            added.Add((type.Add(entry.Target), type, entry.Fields));
        }

        foreach (var (component, type, fields) in added)
        {
            if (fields is { ValueKind: JsonValueKind.Object } data)
                Fill(component, type, data, context);
            (component as IDescribedComponent)?.OnDescribed();
        }

        return added.ConvertAll(static pair => pair.Component);
    }

    /// <summary>Fills a registered object's fields from a JSON object, in the order the fields were registered.</summary>
    public static void Fill(object holder, DescribedType type, JsonElement data, ComponentDataContext context)
    {
        foreach (DescribedField field in type.Fields)
        {
            if (!data.TryGetProperty(field.Name, out JsonElement json))
                continue;
            object? value = ComponentValueReader.Read(json, field.ValueType, field.Get(holder), context, holder, field.Name);
            ComponentValueReader.Store(field, holder, value, context);
        }

        foreach (JsonProperty member in data.EnumerateObject())
        {
            if (type.Field(member.Name) is null)
                context.Skip($"{type.Name}.{member.Name} is not a field data may set");
        }
    }
}
