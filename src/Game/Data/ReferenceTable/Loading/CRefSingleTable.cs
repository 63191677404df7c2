namespace VARN.ReferenceTable;

/// <summary>A table with one record per key; a second record with the same key fails the registration.</summary>
internal sealed class CRefSingleTable<TKey, TRecord> : CRefTableInfo<TKey, TRecord>
    where TKey : notnull
    where TRecord : class, IReferenceTable, new()
{
    private readonly Action<CReferenceManager, Dictionary<TKey, TRecord>> m_Install;

    public CRefSingleTable(string name, string keyColumn, Func<TRecord, TKey?> key,
        Action<CReferenceManager, Dictionary<TKey, TRecord>> install, IEqualityComparer<TKey>? comparer = null)
        : base(name, keyColumn, isGrouped: false, key, comparer)
        => m_Install = install;

    public Dictionary<TKey, TRecord> CreateEmpty() => new(Comparer);

    public override bool TryBuild(List<object>? rows, out object? map, out CRefLoadError? error)
    {
        bool ok = TryBuildMap(rows, out var built, out error);
        map = built;
        return ok;
    }

    public bool TryBuildMap(List<object>? rows, out Dictionary<TKey, TRecord>? map, out CRefLoadError? error)
    {
        map = null;
        if (rows is null || rows.Count == 0)
        {
            error = new CRefLoadError(Name, 0, null, "no rows");
            return false;
        }
        var built = new Dictionary<TKey, TRecord>(rows.Count, Comparer);
        for (int i = 0; i < rows.Count; i++)
        {
            error = CheckRow(rows[i], i, out var record, out var key);
            if (error is not null)
                return false;
            if (!built.TryAdd(key, record))
            {
                error = new CRefLoadError(Name, i + 1, KeyColumn, "duplicate key '" + key + "'");
                return false;
            }
        }
        map = built;
        error = null;
        return true;
    }

    public override void Install(CReferenceManager manager, object map) => m_Install(manager, (Dictionary<TKey, TRecord>)map);
}
