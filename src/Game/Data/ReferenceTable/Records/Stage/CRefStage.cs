/*
 * Describes one stage by its names, assets and unlock level; other tables, such as CRefMode and
 * CRefHuntCoinReward, carry a StageID of their own.
 */
namespace VARN.ReferenceTable;

/// <summary>One hunting ground.</summary>
public sealed class CRefStage : IReferenceTable
{
    public int StageID { get; private set; }
    public string? StageName { get; private set; }
    public string? StageIconID { get; private set; }
    /// <summary>
    /// The country this stage is grouped under, as in CRefCountry.CountryID.
    /// </summary>
    public int CountryID { get; private set; }
    public int UserLevelToUnlockStage { get; private set; }
    public string? MapAssetName { get; private set; }
    public int PresetMaxCount { get; private set; }
    public int DefaultAnimalGroupID { get; private set; }
}
