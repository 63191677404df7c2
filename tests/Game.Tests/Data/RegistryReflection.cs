using System.Collections;
using System.Reflection;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

/// <summary>Reaches any table of a registry by name through its public Get and Find operations.</summary>
internal static class RegistryReflection
{
    public static IReadOnlyCollection<string> TableNames => CReferenceManager.Catalog.Keys.ToList();

    /// <summary>Every record of a table, groups flattened, in map order.</summary>
    public static List<IReferenceTable> Rows(CReferenceManager manager, string table)
    {
        var map = (IDictionary)Method(manager, "Get" + table + "s").Invoke(manager, null)!;
        var rows = new List<IReferenceTable>();
        foreach (var value in map.Values)
        {
            if (value is IReferenceTable record)
                rows.Add(record);
            else
                rows.AddRange(((IEnumerable)value!).Cast<IReferenceTable>());
        }
        return rows;
    }

    public static int KeyCount(CReferenceManager manager, string table)
        => ((IDictionary)Method(manager, "Get" + table + "s").Invoke(manager, null)!).Count;

    /// <summary>True when the table has a row (or group) under the key, given as a whole number or text.</summary>
    public static bool Has(CReferenceManager manager, string table, object key)
    {
        var find = Method(manager, "Find" + table);
        var keyType = find.GetParameters()[0].ParameterType;
        object typed;
        try
        {
            typed = keyType == typeof(string) ? Convert.ToString(key, System.Globalization.CultureInfo.InvariantCulture)!
                : Convert.ChangeType(key, keyType, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return false;
        }
        return find.Invoke(manager, [typed]) is not null;
    }

    public static object? Value(IReferenceTable record, string column)
        => (record.GetType().GetProperty(column) ?? throw new ArgumentException(record.GetType().Name + " has no " + column)).GetValue(record);

    private static MethodInfo Method(CReferenceManager manager, string name)
        => manager.GetType().GetMethod(name) ?? throw new ArgumentException("no operation " + name);
}
