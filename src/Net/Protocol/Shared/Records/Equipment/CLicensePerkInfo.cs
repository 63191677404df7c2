namespace Vendrel.Shared;

/// <summary>A licence perk with its values and any newly rolled values.</summary>
public class CLicensePerkInfo
{
    /// <summary>Licence perk reference id.</summary>
    public int PerkID;
    /// <summary>First value of the perk.</summary>
    public int Value1;
    /// <summary>Second value, for perks that have one.</summary>
    public int? Value2;
    /// <summary>Newly rolled values waiting to be kept or discarded; absent when none.</summary>
    public CLicensePerkInfo.CTempValuesInfo? TempValuesInfo;

    /// <summary>Newly rolled licence perk values waiting to be kept or discarded.</summary>
    public class CTempValuesInfo
    {
        public int Value1;
        public int Value2;
    }
}
