/*
 * Checks the static list in which BaseEquipment keeps weak references to live items. Creating an
 * item registers it, a reload of the reference data walks the list so that items look their rows
 * up again, and dead entries are dropped along the way. The list is shared by the whole process,
 * so it is cleared before each test to make the counts start from zero.
 */
using System.Runtime.CompilerServices;
using Game.Data.Manager;
using Game.Server.Items;
using Game.Tests.Data.Manager;
using Vendrel.Shared;

namespace Game.Tests.Server.Items;

[Collection(GameState.Name)]
public sealed class ItemRegistryTests : SampleDataManager
{
    public ItemRegistryTests()
    {
        LoadSample();
        BaseEquipment.ClearWeakReference();
    }

    [Fact]
    public void A_reload_makes_every_live_item_look_its_rows_up_again()
    {
        var bow = new BowEquipment();
        bow.Init(new CBowInfo { BowID = 2001, Level = 2 });
        var lure = new AnimalLureEquipment();
        lure.Init(new CAnimalInfo { AnimalID = 1001, LureLevel = 1 }, false);
        var oldBowRow = bow.RefData;
        var oldLevelRow = bow.RefLevelGroup;

        FillRegistry(("RefAnimal", "1001;1;1;Animal_Renamed;;;;;;;2;1"));
        // With no archive to read, the reload works from the rows just filled in, including the
        // renamed animal.
        DataManager.ArchiveSource = static () => null;
        Data.ReloadReferenceData();

        // Neither item is initialised again by the test, so the new name and rows can only have
        // arrived through the registry.
        Assert.Equal("Animal_Renamed", lure.AnimalName);
        Assert.Equal(EAnimalRarity.Rare, lure.Rarity);
        Assert.NotSame(oldBowRow, bow.RefData);
        Assert.NotSame(oldLevelRow, bow.RefLevelGroup);
        // The new row is found from the level in the bow's record, so the bow stays at level 2.
        Assert.Equal(2, bow.RefLevelGroup!.Level);
        Assert.True(Data.IsLoadTable());
    }

    [Fact]
    public void Items_nobody_holds_are_dropped_from_the_registry_on_the_main_thread()
    {
        MakeGarbage(500);
        var kept = new CostumeEquipment();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Registering keeps the list within twice its live size; a refresh drops every dead entry.
        new CostumeEquipment().Unregister();
        BaseEquipment.RefreshEquipmentData();

        Assert.Equal(1, BaseEquipment.RegisteredCount);
        // Keeps the costume reachable up to here; otherwise the runtime could collect it before
        // the count and leave 0.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void The_registry_stays_bounded_while_items_come_and_go()
    {
        // 4000 items are made in all, 200 a round. The limit of 400 is twice one round, so dead
        // entries must be removed during registration, as nothing here asks for a refresh.
        for (int round = 0; round < 20; round++)
        {
            MakeGarbage(200);
            GC.Collect();
        }

        Assert.True(BaseEquipment.RegisteredCount <= 400, BaseEquipment.RegisteredCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Unregistering_and_clearing_empty_the_registry()
    {
        var first = new BowEquipment();
        var second = new BowEquipment();
        Assert.Equal(2, BaseEquipment.RegisteredCount);

        first.Unregister();
        Assert.Equal(1, BaseEquipment.RegisteredCount);
        BaseEquipment.ClearWeakReference();
        Assert.Equal(0, BaseEquipment.RegisteredCount);
        GC.KeepAlive(second);
    }

    /// <summary>
    /// Kept out of line so that no reference to the new bows lingers in the caller's frame and
    /// stops them from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeGarbage(int count)
    {
        for (int i = 0; i < count; i++)
            _ = new BowEquipment();
    }
}
