namespace VARN.ReferenceTable;

/// <summary>Parsing shared by the single-key and grouped tables of one record type.</summary>
internal abstract class CRefTableInfo<TKey, TRecord> : CRefTableInfo
    where TKey : notnull
    where TRecord : class, IReferenceTable, new()
{
    private static CRefColumn<TRecord>[]? s_Columns;

    protected CRefTableInfo(string name, string keyColumn, bool isGrouped, Func<TRecord, TKey?> key, IEqualityComparer<TKey>? comparer)
        : base(name, keyColumn, isGrouped)
    {
        Key = key;
        Comparer = comparer;
    }

    protected Func<TRecord, TKey?> Key { get; }

    protected IEqualityComparer<TKey>? Comparer { get; }

    public override Type RecordType => typeof(TRecord);

    // Built on first use and kept for the run: reflection happens once per record type.
    private static CRefColumn<TRecord>[] Columns => s_Columns ??= CRefColumn<TRecord>.BuildAll();

    public override IReadOnlyList<string> ColumnNames => Array.ConvertAll(Columns, static c => c.Name);

    public override bool TryParse(string text, out List<object> rows, out CRefLoadError? error)
    {
        var columns = Columns;
        rows = new List<object>();
        ReadOnlySpan<char> rest = text;
        int rowNumber = 0;
        while (true)
        {
            rowNumber++;
            int end = rest.IndexOf("##", StringComparison.Ordinal);
            var row = end < 0 ? rest : rest[..end];
            if (row.IsEmpty && (rowNumber > 1 || end >= 0))
            {
                // Only a whole-empty text is one empty row; an empty piece among rows is a stray "##".
                error = new CRefLoadError(Name, rowNumber, columns[0].Name, "empty row (a stray or trailing \"##\")");
                return false;
            }
            var record = new TRecord();
            if (!TryFill(record, row, columns, rowNumber, out error))
                return false;
            rows.Add(record);
            if (end < 0)
                return true;
            rest = rest[(end + 2)..];
        }
    }

    private bool TryFill(TRecord record, ReadOnlySpan<char> row, CRefColumn<TRecord>[] columns, int rowNumber, out CRefLoadError? error)
    {
        for (int i = 0; i < columns.Length; i++)
        {
            int end = row.IndexOf(';');
            var cell = end < 0 ? row : row[..end];
            if (!columns[i].TrySet(record, cell, out string? reason))
            {
                error = new CRefLoadError(Name, rowNumber, columns[i].Name, reason!);
                return false;
            }
            if (end < 0)
                break;
            row = row[(end + 1)..];
        }
        error = null;
        return true;
    }

    protected CRefLoadError? CheckRow(object? row, int index, out TRecord record, out TKey key)
    {
        record = (row as TRecord)!;
        key = default!;
        if (record is null)
            return new CRefLoadError(Name, index + 1, null, "the row is not a " + typeof(TRecord).Name);
        var value = Key(record);
        if (value is null)
            return new CRefLoadError(Name, index + 1, KeyColumn, "the key is missing");
        key = value;
        return null;
    }
}
