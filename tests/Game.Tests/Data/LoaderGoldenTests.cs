/*
 * Pins the mapping between cell positions and record properties, since the table text carries no
 * column names. A whole animal row and a whole costume row are loaded and compared property by
 * property, and the static Catalog is checked for column names, counts and grouping. Small private
 * records at the end probe CRefRowParser's rule for placing columns inherited from a base class.
 * Moving a property in a record shifts the meaning of the cells after it, and these tests are
 * meant to show that.
 */
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class LoaderGoldenTests
{
    /// <summary>
    /// One row of 29 cells separated by semicolons; it must match the first row of the sample
    /// RefAnimal table, which another test checks.
    /// </summary>
    private const string DeerRow =
        "1001;1;1;Animal_WhitetailDeer;Animal_WhitetailDeer_Event;Animal_WhitetailDeer_Desc;animal_whitetaildeer;" +
        "animal_whitetaildeer_event;animal_whitetaildeer;animal_whitetaildeer_event;1;1;5;1001;1000;2000;1500;1001;" +
        "100;1000;500;1001;1;12000;90000;50000;3000;10000;30000";

    [Fact]
    public void An_animal_row_fills_its_29_columns_in_order()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.LoadTables([KeyValuePair.Create("RefAnimal", DeerRow)]).IsSuccess);
        var a = manager.FindRefAnimal(1001)!;

        // The four tuples take 7, 7, 7 and 8 properties in cell order, which makes up the 29.
        Assert.Equal(
            (1001, 1, true, "Animal_WhitetailDeer", "Animal_WhitetailDeer_Event", "Animal_WhitetailDeer_Desc", "animal_whitetaildeer"),
            (a.AnimalID, a.OrderID, a.IsDisplay, a.Name, a.Name_Event, a.Desc, a.ArtAssetID));
        Assert.Equal(
            ("animal_whitetaildeer_event", "animal_whitetaildeer", "animal_whitetaildeer_event", (byte)1, 1, 5, 1001),
            (a.ArtAssetID_Event, a.IconID, a.IconID_Event, a.Rarity, a.LureStage, a.LureMaxLevel, a.LureLevelGroupID));
        Assert.Equal((1000, 2000, 1500, 1001, 100, 1000, 500),
            (a.BaseScore, a.ScoreAdditionRatioWeight, a.ScoreAdditionRatioFurRank, a.ScoreStarRatingGroupID, a.BaseHP,
                a.HPAdditionRatioWeightRank, a.HPAdditionRatioFurRank));
        // RunWalkMoveSpeed is the last cell, apart from the other three speeds, because cells
        // follow declaration order and not topic.
        Assert.Equal((1001, 1, 12000, 90000, 50000, 3000, 10000, 30000),
            (a.WeightGroupID, a.FurRankGroupIfNoLureID, a.IdleMoveSpeed, a.RunMoveSpeed, a.RunInjuredMoveSpeed,
                a.HPInjuredPercentage, a.CollectionMagnificationRatio, a.RunWalkMoveSpeed));
    }

    /// <summary>
    /// The appended ## shows that the deer row ends exactly there and that another row follows it
    /// in the sample table.
    /// </summary>
    [Fact]
    public void The_sample_deer_row_is_the_golden_row()
        => Assert.StartsWith(DeerRow + "##", SampleTables.Text("RefAnimal"));

    [Fact]
    public void Record_columns_keep_their_declared_order_and_types()
    {
        var info = CReferenceManager.Catalog["RefBowPartsLevelGroup"];
        Assert.Equal(["GroupID", "Level", "CardAmount", "CostType", "CostAmount", "PerkSlotAmount"], info.ColumnNames);
        Assert.True(info.IsGrouped);
        Assert.Equal(typeof(CRefBowPartsLevelGroup), info.RecordType);
        // Totals over the whole catalog: adding or removing a column in a record changes the 815,
        // and making a table grouped or single-keyed changes the 54. Update them together with
        // such a change.
        Assert.Equal(815, CReferenceManager.Catalog.Values.Sum(t => t.ColumnNames.Count));
        Assert.Equal(54, CReferenceManager.Catalog.Values.Count(t => t.IsGrouped));
    }
    /// <summary>
    /// Both records share the nine columns from CostType to DiscountEndTime. In RefCharacter they
    /// end the row, after 13 own columns; in RefCostume they sit between Rarity and the four
    /// sticker columns, so base columns are neither always first nor always last.
    /// </summary>
    [Theory]
    [InlineData("RefCharacter", "CharacterID;OrderID;IsDisplay;Name;Desc;AssetID;HairAssetID;ControllerAssetID;Skin;IconID;Rarity;EffectType;EffectValue;"
        + "CostType;CostAmount;SalePolicy;SaleStartTime;SaleEndTime;DiscountPolicy;DiscountRate;DiscountStartTime;DiscountEndTime")]
    [InlineData("RefCostume", "CostumeID;CompatibleCharacterID;IsDefaultCostume;OrderID;IsDisplay;Name;Desc;AssetID;IconID;Rarity;"
        + "CostType;CostAmount;SalePolicy;SaleStartTime;SaleEndTime;DiscountPolicy;DiscountRate;DiscountStartTime;DiscountEndTime;"
        + "StickerPolicy;StickerType;StickerStartTime;StickerEndTime")]
    public void Columns_a_record_shares_through_its_base_sit_where_the_record_places_them(string table, string columns)
        => Assert.Equal(columns.Split(';'), CReferenceManager.Catalog[table].ColumnNames);

    [Fact]
    public void A_costume_row_fills_its_shared_sale_columns_and_its_own_after_them()
    {
        var manager = new CReferenceManager();
        // Ten own cells up to the rarity 4, then the nine shared ones from 2 to 2026-01-09, then
        // four sticker cells: 23 in all.
        const string row = "7;3;0;2;1;Name;Desc;asset;icon;4;2;900;3;2026-01-01;2026-02-01;3;25;2026-01-05;2026-01-09;2;1;2026-01-02;2026-01-03";
        Assert.True(manager.LoadTables([KeyValuePair.Create("RefCostume", row)]).IsSuccess);
        var c = manager.FindRefCostume(7)!;
        Assert.Equal((7, 3, false, 2, (byte)4), (c.CostumeID, c.CompatibleCharacterID, c.IsDefaultCostume, c.OrderID, c.Rarity));
        // These date columns are text in the record and come back exactly as written, unlike the
        // event popup's times, which are parsed to DateTime.
        Assert.Equal(((byte)2, 900, (byte)3, "2026-01-01", "2026-02-01"), (c.CostType, c.CostAmount, c.SalePolicy, c.SaleStartTime, c.SaleEndTime));
        Assert.Equal(((byte)3, 25, "2026-01-05", "2026-01-09"), (c.DiscountPolicy, c.DiscountRate, c.DiscountStartTime, c.DiscountEndTime));
        Assert.Equal(((byte)2, (byte)1, "2026-01-02", "2026-01-03"), (c.StickerPolicy, c.StickerType, c.StickerStartTime, c.StickerEndTime));
    }

    private abstract class SharedColumns
    {
        public int Shared { get; private set; }
    }

    /// <summary>
    /// Inherits a column but does not say where it goes, which the parser refuses instead of
    /// guessing an order.
    /// </summary>
    private sealed class Unplaced : SharedColumns
    {
        public int Own { get; private set; }
    }

    /// <summary>
    /// Names a column that the record does not have, so there is no place to insert the inherited
    /// one.
    /// </summary>
    [CRefInheritedColumnsAfter("Missing")]
    private sealed class Misplaced : SharedColumns
    {
        public int Own { get; private set; }
    }

    /// <summary>
    /// Shared is inserted right after First, which gives First, Shared, Last.
    /// </summary>
    [CRefInheritedColumnsAfter(nameof(First))]
    private sealed class Placed : SharedColumns
    {
        public int First { get; private set; }
        public int Last { get; private set; }
    }

    [Fact]
    public void A_record_must_name_an_own_column_for_its_base_columns_to_follow()
    {
        // The column list is built in the parser's static initialisation, so the runtime wraps the
        // error in a TypeInitializationException and the real one is the inner exception. Each
        // closed generic type initialises on its own, so these failures do not affect Placed.
        Assert.IsType<InvalidOperationException>(Assert.Throws<TypeInitializationException>(() => CRefRowParser<Unplaced>.ColumnNames).InnerException);
        Assert.IsType<InvalidOperationException>(Assert.Throws<TypeInitializationException>(() => CRefRowParser<Misplaced>.ColumnNames).InnerException);
        Assert.Equal(["First", "Shared", "Last"], CRefRowParser<Placed>.ColumnNames);
    }
}
