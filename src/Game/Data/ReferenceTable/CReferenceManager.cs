using VARN.Engine.Utility;

namespace VARN.ReferenceTable;

/// <summary>Holds the 128 reference tables for the whole run: one registration, lookup and whole-table accessor per table.</summary>
public sealed partial class CReferenceManager : CSingleton<CReferenceManager>
{
    private static readonly Dictionary<string, CRefTableInfo> s_Catalog;

    static CReferenceManager()
    {
        // A static constructor runs after every field initialiser of every partial file, so all tables exist here.
        s_Catalog = new Dictionary<string, CRefTableInfo>(StringComparer.Ordinal);
        foreach (var table in ConfigTables().Concat(AnimalTables()).Concat(StageTables()).Concat(EquipmentTables())
                     .Concat(ShopTables()).Concat(QuestTables()).Concat(RankingTables()).Concat(ClanTables()))
            s_Catalog.Add(table.Name, table);
    }

    /// <summary>The catalogue of tables by table name (the record class name without its leading C).</summary>
    internal static IReadOnlyDictionary<string, CRefTableInfo> Catalog => s_Catalog;

    /// <summary>The result of the last load, for the caller that must show why the reference data is missing.</summary>
    public CRefLoadResult? LastLoadResult { get; private set; }
}
