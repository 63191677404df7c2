namespace Vendrel.Shared;

/// <summary>Which level a computer opponent's level offset is taken from.</summary>
public enum EDummyLVOffsetBenchmark : byte
{
    None = 0,
    Random = 1,
    MaxLevel = 2,
    AvgLevel = 3,
    MinLevel = 4,
    PlayerLevel = 5,
}
