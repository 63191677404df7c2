using System.Reflection;

namespace Game.Core.Singletons;

/// <summary>
/// An open set of named values: a class's public static fields holding instances are its names, and subclasses
/// may add more.
/// </summary>
public class InheritableEnum
{
    public InheritableEnum(int value) => Value = value;

    public int Value { get; set; }

    public static implicit operator int(InheritableEnum value) => value.Value;

    public virtual bool Equals(InheritableEnum? other) => other is not null && other.Value == Value;

    public override bool Equals(object? obj) => obj is InheritableEnum other && Equals(other);

    public override int GetHashCode() => Value;

    public override string ToString()
    {
        foreach (var field in GetCurrFieldInfos(GetType()))
            if (field.GetValue(null) is InheritableEnum named && named.Value == Value)
                return field.Name;
        return string.Empty;
    }

    /// <summary>Position of the matching name among the names sorted by value; -1 when none matches.</summary>
    public int NameIndex
    {
        get
        {
            var sorted = SortedNamed(GetType());
            return sorted.FindIndex(pair => pair.Value.Value == Value);
        }
    }

    public int Max => SortedNamed(GetType()).Count;

    public int ValidMax => SortedNamed(GetType()).Count(pair => pair.Value.Value >= 0);

    public static string[] GetNames(Type type) => SortedNamed(type).Select(pair => pair.Name).ToArray();

    /// <summary>The public static fields of the type, its own and inherited.</summary>
    public static FieldInfo[] GetCurrFieldInfos(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);

    private static List<(string Name, InheritableEnum Value)> SortedNamed(Type type) =>
        GetCurrFieldInfos(type)
            .Select(field => (field.Name, Value: field.GetValue(null) as InheritableEnum))
            .Where(pair => pair.Value is not null)
            .Select(pair => (pair.Name, pair.Value!))
            .OrderBy(pair => pair.Item2.Value)
            .ToList();
}
