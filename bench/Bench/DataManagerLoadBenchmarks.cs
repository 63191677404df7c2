/*
 * Times a full reload of the shared DataManager, with its archive source set either to null or to
 * bytes read once in Setup. Each benchmark sets that static source itself and clears the manager
 * before Load.
 */
using BenchmarkDotNet.Attributes;
using Game.Assets;
using Game.Data.Manager;
using VARN.ReferenceTable;

namespace Bench;

/// <summary>The data load of one login: from the archive or from a filled registry to every view and copied value.</summary>
[MemoryDiagnoser]
public class DataManagerLoadBenchmarks
{
    private byte[] m_Archive = [];

    [GlobalSetup]
    public void Setup()
    {
        m_Archive = BuiltinArchive.Read() ?? throw new InvalidOperationException("no built-in archive beside the benchmark");
        var result = CReferenceManager.Instance.LoadTables(DataTables.Sample());
        if (!result.IsSuccess)
            throw new InvalidOperationException(result.ToString());
    }

    /// <summary>
    /// With no archive on offer, the load relies on the registry that Setup filled.
    /// </summary>
    [Benchmark(Baseline = true)]
    public bool RegistryToViews()
    {
        DataManager.ArchiveSource = static () => null;
        DataManager.Instance.Clear();
        DataManager.Instance.Load();
        return DataManager.Instance.IsLoadTable();
    }

    [Benchmark]
    public bool ArchiveToViews()
    {
        DataManager.ArchiveSource = () => m_Archive;
        DataManager.Instance.Clear();
        DataManager.Instance.Load();
        return DataManager.Instance.IsLoadTable();
    }
}
