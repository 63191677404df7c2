/*
 * Forms the tiers of an event from the rows that share a GroupID, each pairing a Cash amount with
 * one reward.
 */
namespace VARN.ReferenceTable;

/// <summary>The reward tiers of a cash-spending event.</summary>
public sealed class CRefCashConsumptionEventRewardGroup : IReferenceTable
{
    public int GroupID { get; private set; }
    public int Cash { get; private set; }
    public byte ItemType { get; private set; }
    public int ItemID { get; private set; }
    public int ItemAmount { get; private set; }
}
