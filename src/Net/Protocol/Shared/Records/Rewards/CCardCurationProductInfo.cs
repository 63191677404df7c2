namespace Vendrel.Shared;

/// <summary>A card curation product in its slot.</summary>
public class CCardCurationProductInfo
{
    /// <summary>Curation slot.</summary>
    public byte Slot;
    /// <summary>Animal or bow cards.</summary>
    public ECardCurationType CurationType;
    /// <summary>The card's item.</summary>
    public int ItemID;
    /// <summary>Cards offered.</summary>
    public byte CardAmount;
    /// <summary>Currency of the price.</summary>
    public ECostType CostType;
    /// <summary>Price.</summary>
    public int CostAmount;
    public int NewCardCostAmount;
    /// <summary>Already bought.</summary>
    public bool IsPurchased;
}
