using System.Linq.Expressions;
using System.Reflection;

namespace VARN.ReferenceTable;

/// <summary>
/// One compiled parser per record type: a single block that walks one row's cells, converts each into its column's
/// type and sets the property, with no call through a column object or delegate per cell.
/// </summary>
internal static class CRefRowParser<TRecord> where TRecord : class
{
    /// <summary>Fills the record from the row text[start..end); -1 when every cell converted, else the failing column with the reason.</summary>
    internal delegate int Filler(string text, int start, int end, TRecord record, out string? reason);

    /// <summary>The record's properties in declaration order, its base's where the record places them: the table's columns.</summary>
    public static readonly PropertyInfo[] Columns = ColumnsOf();

    public static readonly string[] ColumnNames = Array.ConvertAll(Columns, static c => c.Name);

    public static readonly Filler Fill = Compile();

    private static PropertyInfo[] ColumnsOf()
    {
        var properties = ColumnsOf(typeof(TRecord));
        foreach (var property in properties)
        {
            if (property.GetSetMethod(nonPublic: true) is null)
                throw new InvalidOperationException(typeof(TRecord).Name + "." + property.Name + " has no setter");
        }
        return properties.ToArray();
    }

    // A type's own properties in declaration order, with its base class's columns after the column the type names.
    private static List<PropertyInfo> ColumnsOf(Type type)
    {
        var own = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var columns = new List<PropertyInfo>(own);
        if (type.BaseType is not { } parent || parent == typeof(object))
            return columns;
        var inherited = ColumnsOf(parent);
        if (inherited.Count == 0)
            return columns;
        string after = type.GetCustomAttribute<CRefInheritedColumnsAfterAttribute>()?.Column
            ?? throw new InvalidOperationException(type.Name + " does not say where the columns of " + parent.Name + " go");
        int at = columns.FindIndex(c => c.Name == after);
        if (at < 0)
            throw new InvalidOperationException(type.Name + " has no column " + after + " for the columns of " + parent.Name + " to follow");
        columns.InsertRange(at + 1, inherited);
        return columns;
    }

    private static Filler Compile()
    {
        var text = Expression.Parameter(typeof(string), "text");
        var start = Expression.Parameter(typeof(int), "start");
        var end = Expression.Parameter(typeof(int), "end");
        var record = Expression.Parameter(typeof(TRecord), "record");
        var reason = Expression.Parameter(typeof(string).MakeByRefType(), "reason");
        var at = Expression.Variable(typeof(int), "at");
        var stop = Expression.Variable(typeof(int), "stop");
        var done = Expression.Label(typeof(int), "done");
        var cellEnd = typeof(CRefCell).GetMethod(nameof(CRefCell.CellEnd))!;

        var failure = Expression.Variable(typeof(string), "failure");
        var steps = new List<Expression> { Expression.Assign(reason, Expression.Constant(null, typeof(string))), Expression.Assign(at, start) };
        var values = new List<ParameterExpression>();
        for (int i = 0; i < Columns.Length; i++)
        {
            var value = Expression.Variable(Columns[i].PropertyType, "value" + i);
            values.Add(value);
            var parse = typeof(CRefCell).GetMethod(nameof(CRefCell.Parse), new[]
            {
                typeof(string), typeof(int), typeof(int), Columns[i].PropertyType.MakeByRefType(),
            }) ?? throw new NotSupportedException("no reference column has the type " + Columns[i].PropertyType.Name);
            steps.Add(Expression.Assign(stop, Expression.Call(cellEnd, text, at, end)));
            steps.Add(Expression.Assign(failure, Expression.Call(parse, text, at, Expression.Subtract(stop, at), value)));
            steps.Add(Expression.IfThen(Expression.NotEqual(failure, Expression.Constant(null, typeof(string))),
                Expression.Block(Expression.Assign(reason, failure), Expression.Return(done, Expression.Constant(i)))));
            steps.Add(Expression.Assign(Expression.Property(record, Columns[i]), value));
            // A row with fewer cells than columns leaves the rest at their defaults.
            steps.Add(Expression.IfThen(Expression.Equal(stop, end), Expression.Return(done, Expression.Constant(-1))));
            steps.Add(Expression.Assign(at, Expression.Increment(stop)));
        }
        steps.Add(Expression.Label(done, Expression.Constant(-1)));
        var body = Expression.Block(typeof(int), values.Prepend(failure).Prepend(stop).Prepend(at), steps);
        return Expression.Lambda<Filler>(body, text, start, end, record, reason).Compile();
    }
}
