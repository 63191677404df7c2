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

    public bool TryBuildMap(List<object>? rows, out Dictionary<TKey, TRecord>? map, out CRefLoadError? error)
    {
        bool ok = TryBuild(rows, out var built, out error);
        map = built as Dictionary<TKey, TRecord>;
        return ok;
    }

    protected override object NewMap(int rowCount) => new Dictionary<TKey, TRecord>(rowCount, Comparer);

    protected override CRefLoadError? Add(object map, TRecord record, TKey key, int index) =>
        ((Dictionary<TKey, TRecord>)map).TryAdd(key, record) ? null : new CRefLoadError(Name, index + 1, KeyColumn, "duplicate key '" + key + "'");

    public override void Install(CReferenceManager manager, object map) => m_Install(manager, (Dictionary<TKey, TRecord>)map);
}
