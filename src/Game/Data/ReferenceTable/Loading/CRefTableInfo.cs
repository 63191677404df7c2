namespace VARN.ReferenceTable;

/// <summary>What the loader knows of one table: its name, record type, key column and kind, how to parse and register its rows.</summary>
internal abstract class CRefTableInfo
{
    protected CRefTableInfo(string name, string keyColumn, bool isGrouped)
    {
        Name = name;
        KeyColumn = keyColumn;
        IsGrouped = isGrouped;
    }

    /// <summary>The table name: the record class name without its leading C.</summary>
    public string Name { get; }

    public string KeyColumn { get; }

    public bool IsGrouped { get; }

    public abstract Type RecordType { get; }

    public abstract IReadOnlyList<string> ColumnNames { get; }

    /// <summary>Turns the table text into records in file order, or names the row and column that do not convert.</summary>
    public abstract bool TryParse(string text, out List<object> rows, out CRefLoadError? error);

    /// <summary>Parses the table text and builds its new map in one go, with typed rows; names the row and column that fail.</summary>
    public abstract bool TryLoad(string text, out object? map, out CRefLoadError? error);

    /// <summary>Builds the table's new map from rows, or names the first row that does not fit (wrong type, duplicate key).</summary>
    public abstract bool TryBuild(List<object>? rows, out object? map, out CRefLoadError? error);

    /// <summary>Swaps a map built by <see cref="TryBuild"/> into the registry in one step.</summary>
    public abstract void Install(CReferenceManager manager, object map);
}
