using Game.Data.Manager;
using Game.Tests.Data;
using VARN.ReferenceTable;

namespace Game.Tests.Data.Manager;

/// <summary>
/// Loads the sample tables into the shared registry, with some tables replaced, and runs the data manager's load over
/// them. Every load names all 128 tables, so nothing of an earlier test survives. Restores the manager's seams.
/// </summary>
public abstract class SampleDataManager : IDisposable
{
    private readonly Func<byte[]?> m_archiveSource = DataManager.ArchiveSource;
    private readonly Func<DateTime> m_serverNow = DataManager.ServerNow;

    protected static DataManager Data => DataManager.Instance;

    protected static CReferenceManager Refs => CReferenceManager.Instance;

    /// <summary>Loads the sample set with the given tables' texts replaced, then the data manager over it.</summary>
    protected static DataManager LoadSample(params (string Table, string Text)[] overrides)
    {
        FillRegistry(overrides);
        DataManager.ArchiveSource = static () => null;
        Data.Clear();
        Data.Load();
        return Data;
    }

    /// <summary>Puts the sample set (with replacements) into the shared registry without loading the data manager.</summary>
    protected static void FillRegistry(params (string Table, string Text)[] overrides)
    {
        var texts = SampleTables.Texts.Select(t =>
        {
            foreach (var (table, text) in overrides)
                if (table == t.Key)
                    return new KeyValuePair<string, string>(t.Key, text);
            return t;
        });
        var result = Refs.LoadTables(texts);
        Assert.True(result.IsSuccess, result.ToString());
    }

    /// <summary>Leaves a table with no rows, as at the first start (no archive text or registration makes one).</summary>
    protected static void EmptyTable(string table)
    {
        var whole = typeof(CReferenceManager).GetMethod("Get" + table + "s")!;
        ((System.Collections.IDictionary)whole.Invoke(Refs, null)!).Clear();
    }

    /// <summary>Reloads the data manager over whatever the registry holds now.</summary>
    protected static DataManager Reload()
    {
        DataManager.ArchiveSource = static () => null;
        Data.Clear();
        Data.Load();
        return Data;
    }

    public void Dispose()
    {
        DataManager.ArchiveSource = m_archiveSource;
        DataManager.ServerNow = m_serverNow;
        GC.SuppressFinalize(this);
    }
}
