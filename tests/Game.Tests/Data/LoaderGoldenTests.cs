using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class LoaderGoldenTests
{
    private const string DeerRow =
        "1001;1;1;Animal_WhitetailDeer;Animal_WhitetailDeer_Event;Animal_WhitetailDeer_Desc;animal_whitetaildeer;" +
        "animal_whitetaildeer_event;animal_whitetaildeer;animal_whitetaildeer_event;1;1;5;1;1000;2000;1500;1001;" +
        "100;1000;500;1001;1;12000;90000;50000;3000;10000;30000";

    [Fact]
    public void An_animal_row_fills_its_29_columns_in_order()
    {
        var manager = new CReferenceManager();
        Assert.True(manager.LoadTables([KeyValuePair.Create("RefAnimal", DeerRow)]).IsSuccess);
        var a = manager.FindRefAnimal(1001)!;

        Assert.Equal(
            (1001, 1, true, "Animal_WhitetailDeer", "Animal_WhitetailDeer_Event", "Animal_WhitetailDeer_Desc", "animal_whitetaildeer"),
            (a.AnimalID, a.OrderID, a.IsDisplay, a.Name, a.Name_Event, a.Desc, a.ArtAssetID));
        Assert.Equal(
            ("animal_whitetaildeer_event", "animal_whitetaildeer", "animal_whitetaildeer_event", (byte)1, 1, 5, 1),
            (a.ArtAssetID_Event, a.IconID, a.IconID_Event, a.Rarity, a.LureStage, a.LureMaxLevel, a.LureLevelGroupID));
        Assert.Equal((1000, 2000, 1500, 1001, 100, 1000, 500),
            (a.BaseScore, a.ScoreAdditionRatioWeight, a.ScoreAdditionRatioFurRank, a.ScoreStarRatingGroupID, a.BaseHP,
                a.HPAdditionRatioWeightRank, a.HPAdditionRatioFurRank));
        Assert.Equal((1001, 1, 12000, 90000, 50000, 3000, 10000, 30000),
            (a.WeightGroupID, a.FurRankGroupIfNoLureID, a.IdleMoveSpeed, a.RunMoveSpeed, a.RunInjuredMoveSpeed,
                a.HPInjuredPercentage, a.CollectionMagnificationRatio, a.RunWalkMoveSpeed));
    }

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
        Assert.Equal(815, CReferenceManager.Catalog.Values.Sum(t => t.ColumnNames.Count));
        Assert.Equal(54, CReferenceManager.Catalog.Values.Count(t => t.IsGrouped));
    }
}
