/*
 * Gives a board event its order, type and time span. The times are non-nullable DateTime values,
 * unlike the nullable time strings of CRefSaleItem.
 */
namespace VARN.ReferenceTable;

/// <summary>The events of the lobby's event board.</summary>
public sealed class CRefEventPopup : IReferenceTable
{
    public int ID { get; private set; }
    public int OrderID { get; private set; }
    public byte EventType { get; private set; }
    public string? EventName { get; private set; }
    public DateTime EventStartTime { get; private set; }
    public DateTime EventEndTime { get; private set; }
    public int RewardGroupID { get; private set; }
}
