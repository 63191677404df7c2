/*
 * Keeps a section's display keys, sales window and per-platform version bounds as values that only
 * the class itself can set.
 */
namespace VARN.ReferenceTable;

/// <summary>The sections of the shop.</summary>
public sealed class CRefShopSection : IReferenceTable
{
    public int ID { get; private set; }
    public string? Name { get; private set; }
    public string? DescKey { get; private set; }
    public string? AssetID { get; private set; }
    public byte SectionType { get; private set; }
    public byte ViewOrder { get; private set; }
    public int TabGroupID { get; private set; }
    public byte SalesType { get; private set; }
    /// <summary>
    /// Not nullable: a time that was never filled reads as DateTime.MinValue, so a null test cannot
    /// find it.
    /// </summary>
    public DateTime SalesStartTime { get; private set; }
    public DateTime SalesEndTime { get; private set; }
    public int ActiveStageID { get; private set; }
    /// <summary>
    /// Version bounds are nullable text; compared as plain strings, "1.10" sorts before "1.9".
    /// </summary>
    public string? BuildVersionMinIOS { get; private set; }
    public string? BuildVersionMaxIOS { get; private set; }
    public string? BuildVersionMinGoogle { get; private set; }
    public string? BuildVersionMaxGoogle { get; private set; }
    public bool OnOff { get; private set; }
}
