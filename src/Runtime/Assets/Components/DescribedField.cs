using System.Reflection;

namespace Runtime.Assets.Components;

/// <summary>One field that stored data may set on a registered type: its name, declared type and accessors.</summary>
public sealed class DescribedField
{
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;

    internal DescribedField(string name, Type valueType, Func<object, object?> get, Action<object, object?> set)
    {
        Name = name;
        ValueType = valueType;
        _get = get;
        _set = set;
    }

    public string Name { get; }

    /// <summary>The declared type: what the stored value is read as.</summary>
    public Type ValueType { get; }

    public object? Get(object holder) => _get(holder);

    public void Set(object holder, object? value) => _set(holder, value);

    /// <summary>The field or settable property of that name on the type or one of its bases; null when there is none.</summary>
    internal static DescribedField? Reflect(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? at = type; at is not null; at = at.BaseType)
        {
            if (at.GetField(name, flags) is { IsInitOnly: false } field)
                return new DescribedField(name, field.FieldType, field.GetValue, field.SetValue);
            if (at.GetProperty(name, flags) is { CanRead: true, CanWrite: true } property && property.GetIndexParameters().Length == 0)
                return new DescribedField(name, property.PropertyType, property.GetValue, property.SetValue);
        }

        return null;
    }
}
