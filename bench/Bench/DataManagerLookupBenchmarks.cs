/*
 * Times the lookups of the shared DataManager, plus one damage calculation on a bow, against the
 * sample tables. Setup fills the reference registry, then clears and loads the manager from it,
 * and the benchmarks only read after that. The ids and keys must exist in the sample data, since a
 * missing row would fail on null.
 */
using BenchmarkDotNet.Attributes;
using Game.Data.Manager;
using Game.Server.Items;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Bench;

/// <summary>The data manager's lookups that the field, the match and the lobby call every frame; none may allocate.</summary>
[MemoryDiagnoser]
public class DataManagerLookupBenchmarks
{
    private readonly DataManager m_Data = DataManager.Instance;
    private readonly BowEquipment m_Bow = new();

    [GlobalSetup]
    public void Setup()
    {
        var result = CReferenceManager.Instance.LoadTables(DataTables.Sample());
        if (!result.IsSuccess)
            throw new InvalidOperationException(result.ToString());
        // A null archive makes Load work from the registry filled above, so the order of these
        // steps matters.
        DataManager.ArchiveSource = static () => null;
        m_Data.Clear();
        m_Data.Load();
        // Comes after Load, so reference rows are already in place when the bow is initialised.
        m_Bow.Init(new CBowInfo
        {
            BowID = 2002, Level = 3,
            StatInfo = new CBowInfo.CStatInfo { MinDamage = 40, MaxDamage = 60, DamageMultiplierHeartShot = 2f },
        });
    }

    [Benchmark]
    public int AnimalRef() => m_Data.GetAnimalRef(1009)!.BaseHP;

    [Benchmark]
    public int StageRef() => m_Data.GetStageRef(3)!.PresetMaxCount;

    [Benchmark]
    public int CharacterRef() => m_Data.GetCharacterRef(5002)!.OrderID;

    [Benchmark]
    public int ConsumItemRef() => m_Data.GetConsumItemRef(7005)!.EffectValue;

    [Benchmark]
    public int CommonConfigInt() => m_Data.GetCommonConfig<int>("LobbyBackgroundAnimalAmountMax");

    [Benchmark]
    public float CompeteConfigFloat() => m_Data.GetCompeteConfig<float>("Compete_RetireAvailableTime");

    /// <summary>The same value with its text looked up and converted on every call, as the getters once did.</summary>
    [Benchmark]
    public float CompeteConfigFloatParsedEachCall() =>
        DataManager.ToType<float>(CReferenceManager.Instance.FindRefCompeteConfig("Compete_RetireAvailableTime")?.Value);

    /// <summary>
    /// Takes two keys, the bow and its level, where the lookups above take one.
    /// </summary>
    [Benchmark]
    public int BowLevelRow() => m_Data.GetBowLevelGroupRef(2002, 5)!.DamageMax;

    [Benchmark]
    public int ScoreStars() => m_Data.GetScroeStarCount(1005, 3000);

    [Benchmark]
    public int StageAnimalByIndex() => m_Data.GetAnimalRefStageIndex(3, 2)!.AnimalID;

    [Benchmark]
    public float RoadMapProgress() => m_Data.GetRoadMapProgressValue(950);

    /// <summary>
    /// Multiplies two calls, so the figure covers both the damage and the bonus rate.
    /// </summary>
    [Benchmark]
    public float BowShot() => m_Bow.GetDamage() * m_Bow.GetBonusDamageRate(8);
}
