/*
 * Ties a shop product to the limits on showing its offer: user levels, daily counts, a condition
 * and a time span. The bounds cannot be null, so one left unfilled holds its type's default.
 */
namespace VARN.ReferenceTable;

/// <summary>The individual offers that may pop up in the lobby.</summary>
public sealed class CRefOfferPopup : IReferenceTable
{
    public int ID { get; private set; }
    public int ShopProductID { get; private set; }
    public int DailySessionCount { get; private set; }
    public int MinUserLevel { get; private set; }
    public int MaxUserLevel { get; private set; }
    public int PopupOnConditionType { get; private set; }
    /// <summary>
    /// Belongs to PopupOnConditionType and has to be read together with it.
    /// </summary>
    public int Value { get; private set; }
    public byte PopupOrder { get; private set; }
    public byte DailyOnTimes { get; private set; }
    public DateTime PopupStartTime { get; private set; }
    public DateTime PopupEndTime { get; private set; }
}
