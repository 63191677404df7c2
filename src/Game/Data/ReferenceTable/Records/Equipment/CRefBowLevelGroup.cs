namespace VARN.ReferenceTable;

/// <summary>One row per level of a bow's level group.</summary>
public sealed class CRefBowLevelGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Level { get; private set; }
    public int CardAmount { get; private set; }
    public int CostType { get; private set; }
    public int CostAmount { get; private set; }
    public int DamageMin { get; private set; }
    public int DamageMax { get; private set; }
    public int Range { get; private set; }
    public int DamageMultiplerHeadShot { get; private set; }
    public int DamageMultiplerLungShot { get; private set; }
    public int DamageMultiplerHeartShot { get; private set; }
    public int DrawTime { get; private set; }
    public int ReloadTime { get; private set; }
    public int Accuracy { get; private set; }
}
