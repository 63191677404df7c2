/*
 * Checks the costume, licence perk and bow equipment lookups against the unchanged sample. xUnit
 * creates the class anew for each test, so the field initialiser loads the sample before every
 * one.
 */
using Game.Data.Manager;
using VARN.ReferenceTable;

namespace Game.Tests.Data.Manager;

[Collection(GameState.Name)]
public sealed class EquipmentLookupTests : SampleDataManager
{
    private readonly DataManager m_Data = LoadSample();

    [Fact]
    public void Default_costumes_by_character()
    {
        Assert.Equal(6001, m_Data.GetCostumeDefaultRef(5001)!.CostumeID);
        Assert.Equal(6003, m_Data.GetCostumeDefaultRef(5002)!.CostumeID);
        Assert.Null(m_Data.GetCostumeDefaultRef(1));
    }

    [Fact]
    public void Licence_perks_by_stage_and_the_stages_that_have_them()
    {
        // The null entry plays the part of leftovers: the lookup has to empty the caller's list
        // before filling it.
        var perks = new List<CRefLicensePerk> { null! };
        m_Data.GetLicencePerkInfos(perks, 2);
        Assert.Equal([8003, 8004], perks.Select(p => p.PerkID));

        var stages = new List<int> { 9 };
        m_Data.GetLIcencePerkStages(stages);
        Assert.Equal([1, 2, 3], stages);
    }

    [Fact]
    public void Bow_perks_and_bow_parts()
    {
        var perks = new List<CRefBowPerk>();
        Assert.True(m_Data.GetBowPerkList(perks, 3003));
        Assert.Equal([4005, 4006, 4007, 4008], perks.Select(p => p.ID));
        Assert.False(m_Data.GetBowPerkList(perks, 1));
        // A failed lookup also empties the list, so the four perks from the call before do not
        // linger.
        Assert.Empty(perks);

        Assert.Equal(3005, m_Data.GetBowPartsInfo(2002, 2)!.ID);
        Assert.Null(m_Data.GetBowPartsInfo(2002, 4));
    }
}
