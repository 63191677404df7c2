/*
 * Times single lookups and one full walk over reference tables loaded once from the sample data.
 * The registry belongs to this class, so other benchmarks' loads do not touch it.
 */
using BenchmarkDotNet.Attributes;
using VARN.ReferenceTable;

namespace Bench;

/// <summary>Table lookups as screens and the field call them; they must not allocate.</summary>
[MemoryDiagnoser]
public class DataLookupBenchmarks
{
    private readonly CReferenceManager m_Tables = new();

    [GlobalSetup]
    public void Setup()
    {
        var result = m_Tables.LoadTables(DataTables.Sample());
        if (!result.IsSuccess)
            throw new InvalidOperationException(result.ToString());
    }

    /// <summary>
    /// The ids and keys here must exist in the sample tables, or the call fails on null; only
    /// FindMissingStage wants a miss.
    /// </summary>
    [Benchmark]
    public int FindAnimal() => m_Tables.FindRefAnimal(1005)!.BaseHP;

    [Benchmark]
    public int FindModeGroup() => m_Tables.FindRefMode(2)!.Count;

    [Benchmark]
    public int FindMissingStage() => m_Tables.FindRefStage(77) is null ? 0 : 1;

    [Benchmark]
    public int FindCommonConfig() => m_Tables.FindRefCommonConfig("LobbyBackgroundAnimalAmountMax")!.Value!.Length;

    [Benchmark]
    public int WalkAnimalTable()
    {
        int sum = 0;
        foreach (var animal in m_Tables.GetRefAnimals().Values)
            sum += animal.BaseScore;
        return sum;
    }
}
