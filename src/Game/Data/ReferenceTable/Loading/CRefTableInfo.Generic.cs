namespace VARN.ReferenceTable;

/// <summary>Parsing shared by the single-key and grouped tables of one record type.</summary>
internal abstract class CRefTableInfo<TKey, TRecord> : CRefTableInfo
    where TKey : notnull
    where TRecord : class, IReferenceTable, new()
{
    protected CRefTableInfo(string name, string keyColumn, bool isGrouped, Func<TRecord, TKey?> key, IEqualityComparer<TKey>? comparer)
        : base(name, keyColumn, isGrouped)
    {
        Key = key;
        Comparer = comparer;
    }

    protected Func<TRecord, TKey?> Key { get; }

    protected IEqualityComparer<TKey>? Comparer { get; }

    public override Type RecordType => typeof(TRecord);

    public override IReadOnlyList<string> ColumnNames => CRefRowParser<TRecord>.ColumnNames;

    public override bool TryParse(string text, out List<object> rows, out CRefLoadError? error)
    {
        var parsed = new List<object>();
        bool ok = TryParseRows(text, parsed.Add, out error);
        rows = parsed;
        return ok;
    }

    /// <summary>Parses the text and puts each record into the new map as it is made; a conversion failure outranks a duplicate key met earlier.</summary>
    public override bool TryLoad(string text, out object? map, out CRefLoadError? error)
    {
        map = NewMap(text.AsSpan().Count("##") + 1);
        CRefLoadError? keyError = null;
        int index = 0;
        var built = map;
        TryParseRows(text, record =>
        {
            if (keyError is null)
                keyError = CheckKey(record, index, out var key) ?? Add(built, record, key, index);
            index++;
        }, out error);
        error ??= keyError;
        return error is null;
    }

    public override bool TryBuild(List<object>? rows, out object? map, out CRefLoadError? error)
    {
        map = null;
        return TryTypedRows(rows, out var typed, out error) && TryBuild(typed, out map, out error);
    }

    /// <summary>Builds the new map from typed rows, or names the first row that does not fit.</summary>
    private bool TryBuild(List<TRecord> rows, out object? map, out CRefLoadError? error)
    {
        map = NewMap(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            error = CheckKey(rows[i], i, out var key) ?? Add(map, rows[i], key, i);
            if (error is not null)
                return false;
        }
        error = null;
        return true;
    }

    /// <summary>An empty map of this table's kind, sized for the rows where that helps.</summary>
    protected abstract object NewMap(int rowCount);

    /// <summary>Puts one record under its key; the error when the table refuses it (a duplicate key).</summary>
    protected abstract CRefLoadError? Add(object map, TRecord record, TKey key, int index);

    /// <summary>The rows in file order, each filled by the record type's compiled parser and handed on at once.</summary>
    private bool TryParseRows(string text, Action<TRecord> take, out CRefLoadError? error)
    {
        var fill = CRefRowParser<TRecord>.Fill;
        int start = 0;
        int rowNumber = 0;
        while (true)
        {
            rowNumber++;
            int separator = text.IndexOf("##", start, StringComparison.Ordinal);
            int end = separator < 0 ? text.Length : separator;
            if (end == start && (rowNumber > 1 || separator >= 0))
            {
                // Only a whole-empty text is one empty row; an empty piece among rows is a stray "##".
                error = new CRefLoadError(Name, rowNumber, ColumnNames[0], "empty row (a stray or trailing \"##\")");
                return false;
            }
            var record = new TRecord();
            int failed = fill(text, start, end, record, out string? reason);
            if (failed >= 0)
            {
                error = new CRefLoadError(Name, rowNumber, ColumnNames[failed], reason!);
                return false;
            }
            take(record);
            if (separator < 0)
            {
                error = null;
                return true;
            }
            start = separator + 2;
        }
    }

    /// <summary>The rows of a registration list as records; the first one that is not a record of this table fails.</summary>
    protected bool TryTypedRows(List<object>? rows, out List<TRecord> typed, out CRefLoadError? error)
    {
        typed = new List<TRecord>(rows?.Count ?? 0);
        if (rows is null || rows.Count == 0)
        {
            error = new CRefLoadError(Name, 0, null, "no rows");
            return false;
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not TRecord record)
            {
                error = new CRefLoadError(Name, i + 1, null, "the row is not a " + typeof(TRecord).Name);
                return false;
            }
            typed.Add(record);
        }
        error = null;
        return true;
    }

    protected CRefLoadError? CheckKey(TRecord record, int index, out TKey key)
    {
        key = default!;
        var value = Key(record);
        if (value is null)
            return new CRefLoadError(Name, index + 1, KeyColumn, "the key is missing");
        key = value;
        return null;
    }
}
