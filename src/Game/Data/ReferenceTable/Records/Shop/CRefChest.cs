namespace VARN.ReferenceTable;

/// <summary>One chest: its name, icon, contents per stage and compete grade.</summary>
public sealed class CRefChest : IReferenceTable
{
    public int ChestID { get; private set; }
    public string? Name { get; private set; }
    public string? IconID { get; private set; }
    public int VariationPerStageGroupID { get; private set; }
    public short CompeteChestGrade { get; private set; }
    public bool IsDivisionBonusAppliedToLureCard { get; private set; }
    public bool IsDivisionBonusAppliedToBowCard { get; private set; }
}
