using Runtime.Scene;

namespace Runtime.Assets.Components;

/// <summary>
/// A type that stored data may create: a component added to an object, or a plain record filled field by field.
/// Only the fields listed here can be set from data.
/// </summary>
public sealed class DescribedType
{
    private readonly Dictionary<string, DescribedField> _fields = new(StringComparer.Ordinal);
    private readonly List<DescribedField> _order = new();
    private readonly Func<SceneObject, Component>? _add;
    private readonly Func<object>? _create;

    internal DescribedType(string name, Type type, Func<SceneObject, Component>? add, Func<object>? create)
    {
        Name = name;
        Type = type;
        _add = add;
        _create = create;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool IsComponent => _add is not null;

    /// <summary>The settable fields in the order they were listed (the order data is applied in).</summary>
    public IReadOnlyList<DescribedField> Fields => _order;

    public DescribedField? Field(string name) => _fields.GetValueOrDefault(name);

    /// <summary>Lists fields (or settable properties) by name; a name the type lacks is a programming error.</summary>
    public DescribedType WithFields(params string[] names)
    {
        foreach (string name in names)
        {
            var field = DescribedField.Reflect(Type, name)
                ?? throw new ArgumentException($"{Type.Name} has no settable field or property {name}", nameof(names));
            if (_fields.TryAdd(name, field))
                _order.Add(field);
        }

        return this;
    }

    internal Component Add(SceneObject target) => _add!(target);

    internal object Create() => _create!();
}
