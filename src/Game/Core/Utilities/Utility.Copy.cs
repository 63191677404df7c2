/*
 * Copies an object graph by reflection. CopyClassRecursive picks a case by runtime type and
 * handles values, lists, pairs, dictionaries and arrays itself, while CopyClass rebuilds the
 * game's own classes field by field and calls back for each field. No record is kept of visited
 * objects, so the data must be free of reference cycles, and an object reachable twice is copied
 * twice.
 */
using System.Collections;
using System.Reflection;

namespace Game.Core.Utilities;

/// <summary>Deep copies of the game's plain data objects.</summary>
public static partial class Utility
{
    public static object? CopyClassRecursive(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            // Strings can't change, so sharing the reference is as good as a copy.
            case string or Enum:
                return value;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime))
            return value;

        // Matches List itself only; a class derived from it falls through to the later cases.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in (IList)value)
                list.Add(CopyClassRecursive(item));
            return list;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            var key = CopyClassRecursive(type.GetProperty("Key")!.GetValue(value));
            var pairValue = CopyClassRecursive(type.GetProperty("Value")!.GetValue(value));
            return Activator.CreateInstance(type, key, pairValue);
        }

        if (type.IsGenericType && value is IDictionary source)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry entry in source)
                copy.Add(CopyClassRecursive(entry.Key)!, CopyClassRecursive(entry.Value));
            return copy;
        }

        // Must come before the class test, because an array type also counts as a class and
        // belongs to its element type's assembly.
        if (value is Array array)
        {
            // An empty array is copied as null, so readers of the copy must expect null there.
            if (array.Length == 0)
                return null;
            var elementType = array.GetValue(0)?.GetType() ?? type.GetElementType()!;
            var copy = Array.CreateInstance(elementType, array.Length);
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyClassRecursive(array.GetValue(i)), i);
            return copy;
        }

        if (type.IsClass && IsOwnCode(type))
            return CopyClass(value);

        // Structs and framework classes end here; references inside them stay shared with the
        // source.
        return value;
    }

    /// <summary>A new instance with every instance field deep-copied; null on any failure.</summary>
    public static object? CopyClass(object value)
    {
        try
        {
            var type = value.GetType();
            // The parameterless constructor may be private, and it runs before the fields are
            // overwritten.
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            // Walks up the base types because reflection on a derived type doesn't return the
            // private fields of its bases.
            for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
                foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    field.SetValue(copy, CopyClassRecursive(field.GetValue(value)));
            return copy;
        }
        catch (Exception e) when (e is MissingMethodException or MemberAccessException or TargetInvocationException or ArgumentException)
        {
            // A nested object that fails is caught in its own call, so only its field becomes null
            // and the outer copy goes on.
            return null;
        }
    }

    private static bool IsOwnCode(Type type)
    {
        string name = type.Assembly.GetName().Name ?? "";
        return !(name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
            || name == "mscorlib" || name == "netstandard");
    }
}
