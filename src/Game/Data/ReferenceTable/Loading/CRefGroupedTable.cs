/*
 * Builds and installs a dictionary from each key to a list of records, for tables whose keys
 * repeat. TryBuildMap runs the base class's TryBuild and gives its result a typed form, NewMap and
 * Add decide the map's shape, and Install hands a finished map to the manager through the delegate
 * given at construction.
 */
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

    public bool TryBuildMap(List<object>? rows, out Dictionary<TKey, List<TRecord>>? map, out CRefLoadError? error)
    {
        bool ok = TryBuild(rows, out var built, out error);
        // The cast gives null when no map was built, so callers must test the result before using
        // map.
        map = built as Dictionary<TKey, List<TRecord>>;
        return ok;
    }

    protected override object NewMap(int rowCount) => new Dictionary<TKey, List<TRecord>>(Comparer);

    protected override CRefLoadError? Add(object map, TRecord record, TKey key, int index)
    {
        var groups = (Dictionary<TKey, List<TRecord>>)map;
        // A repeated key joins its existing group and is not reported as an error.
        if (!groups.TryGetValue(key, out var group))
            groups.Add(key, group = new List<TRecord>());
        group.Add(record);
        return null;
    }

    public override void Install(CReferenceManager manager, object map) => m_Install(manager, (Dictionary<TKey, List<TRecord>>)map);
}
