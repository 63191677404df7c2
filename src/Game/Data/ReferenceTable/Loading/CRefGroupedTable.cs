namespace VARN.ReferenceTable;

/// <summary>A table that keeps, per key, the list of its records in file order.</summary>
internal sealed class CRefGroupedTable<TKey, TRecord> : CRefTableInfo<TKey, TRecord>
    where TKey : notnull
    where TRecord : class, IReferenceTable, new()
{
    private readonly Action<CReferenceManager, Dictionary<TKey, List<TRecord>>> m_Install;

    public CRefGroupedTable(string name, string keyColumn, Func<TRecord, TKey?> key,
        Action<CReferenceManager, Dictionary<TKey, List<TRecord>>> install, IEqualityComparer<TKey>? comparer = null)
        : base(name, keyColumn, isGrouped: true, key, comparer)
        => m_Install = install;

    public Dictionary<TKey, List<TRecord>> CreateEmpty() => new(Comparer);

    public override bool TryBuild(List<object>? rows, out object? map, out CRefLoadError? error)
    {
        bool ok = TryBuildMap(rows, out var built, out error);
        map = built;
        return ok;
    }

    public bool TryBuildMap(List<object>? rows, out Dictionary<TKey, List<TRecord>>? map, out CRefLoadError? error)
    {
        map = null;
        if (rows is null || rows.Count == 0)
        {
            error = new CRefLoadError(Name, 0, null, "no rows");
            return false;
        }
        var built = new Dictionary<TKey, List<TRecord>>(Comparer);
        for (int i = 0; i < rows.Count; i++)
        {
            error = CheckRow(rows[i], i, out var record, out var key);
            if (error is not null)
                return false;
            if (!built.TryGetValue(key, out var group))
                built.Add(key, group = new List<TRecord>());
            group.Add(record);
        }
        map = built;
        error = null;
        return true;
    }

    public override void Install(CReferenceManager manager, object map) => m_Install(manager, (Dictionary<TKey, List<TRecord>>)map);
}
