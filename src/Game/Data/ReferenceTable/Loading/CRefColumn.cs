using System.Reflection;

namespace VARN.ReferenceTable;

/// <summary>One column of a record type: its name and a cached setter that converts a cell into the property.</summary>
internal abstract class CRefColumn<TRecord> where TRecord : class
{
    protected CRefColumn(string name) => Name = name;

    public string Name { get; }

    public abstract bool TrySet(TRecord record, ReadOnlySpan<char> cell, out string? reason);

    /// <summary>The record's properties in declaration order, each with a setter built once.</summary>
    public static CRefColumn<TRecord>[] BuildAll()
    {
        var properties = typeof(TRecord).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var columns = new CRefColumn<TRecord>[properties.Length];
        for (int i = 0; i < properties.Length; i++)
        {
            var type = typeof(CRefTypedColumn<,>).MakeGenericType(typeof(TRecord), properties[i].PropertyType);
            columns[i] = (CRefColumn<TRecord>)Activator.CreateInstance(type, properties[i])!;
        }
        return columns;
    }
}

/// <summary>A column whose values are of one type, set through the property's private setter.</summary>
internal sealed class CRefTypedColumn<TRecord, TValue> : CRefColumn<TRecord> where TRecord : class
{
    private readonly Action<TRecord, TValue> m_Setter;
    private readonly CRefCell.Parser<TValue> m_Parser;

    public CRefTypedColumn(PropertyInfo property) : base(property.Name)
    {
        var setter = property.GetSetMethod(nonPublic: true)
                     ?? throw new InvalidOperationException(typeof(TRecord).Name + "." + property.Name + " has no setter");
        m_Setter = setter.CreateDelegate<Action<TRecord, TValue>>();
        m_Parser = CRefCell.For<TValue>();
    }

    public override bool TrySet(TRecord record, ReadOnlySpan<char> cell, out string? reason)
    {
        if (!m_Parser(cell, out TValue value, out reason))
            return false;
        m_Setter(record, value);
        return true;
    }
}
