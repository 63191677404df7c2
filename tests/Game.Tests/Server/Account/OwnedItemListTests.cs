/*
 * Pins down how the account manager takes in the server's lists of owned items. The first list of
 * a kind is a silent initial load; in later lists unknown items are gains, known ones are updated
 * in place, and omitted ones stay. The tests build lists with Records, pass them to the setters,
 * then read back the items, the ids stored in Settings and the refresh counts in m_run.Links.
 * Order matters: a test that wants new marks must first send a list, even an empty or null one.
 */
using Game.Server.Account;
using Runtime.Storage;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class OwnedItemListTests : IDisposable
{
    private readonly AccountRun m_run = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with the reference rows
    /// loaded and no item list received.
    /// </summary>
    public OwnedItemListTests() => m_run.LoadSampleData();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// A missing list and an empty one both give an empty array, so a test that must tell them
    /// apart asks GetOwnedItems for null itself.
    /// </summary>
    private int[] Ids(EquipTypes type) => Account.GetOwnedItems(type)?.Select(item => item.ItemID).ToArray() ?? Array.Empty<int>();

    [Fact]
    public void TheFirstListIsAnInitialLoadWithoutMarksOrRefresh()
    {
        Account.SetBowInfos(new List<CBowInfo> { Records.Bow(2001), Records.Bow(2003) });

        Assert.Equal(new[] { 2001, 2003 }, Ids(EquipTypes.Bow));
        Assert.All(Account.GetOwnedItems(EquipTypes.Bow)!, item => Assert.False(item.IsNew));
        Assert.Equal(0, Account.GetEquipNewItemCount(EquipTypes.Bow));
        Assert.Equal(0, m_run.Links.BowRefreshes);
        // Checks that the key was not written at all, which an empty stored string would not show.
        Assert.False(Settings.HasKey(AccountManager.playerpref_bownewItem));
    }

    [Fact]
    public void ALaterBowListMarksAndStoresGainsAndLeavesOmittedBowsAlone()
    {
        // Level 2 and 4 cards differ from the defaults of Records, so a reset of the omitted bow
        // would be noticed below.
        Account.SetBowInfos(new List<CBowInfo> { Records.Bow(2001, level: 2, cards: 4) });
        var kept = Account.GetBowEquipment(2001)!;

        Account.SetBowInfos(new List<CBowInfo> { Records.Bow(2002), Records.Bow(2003) });

        Assert.Equal(new[] { 2001, 2002, 2003 }, Ids(EquipTypes.Bow));
        Assert.Same(kept, Account.GetBowEquipment(2001));
        Assert.Equal(2, kept.Level);
        Assert.Equal(4, kept.Amount);
        Assert.False(kept.IsNew);
        Assert.True(Account.GetBowEquipment(2002)!.IsNew);
        // The gained ids are joined by commas in list order, and two gains in one list cause a
        // single refresh.
        Assert.Equal("2002,2003", Settings.GetString(AccountManager.playerpref_bownewItem));
        Assert.Equal(1, m_run.Links.BowRefreshes);
    }

    [Fact]
    public void ALaterListUpdatesTheOwnedItemInPlace()
    {
        Account.SetAnimalLureInfos(new List<CAnimalInfo> { Records.Lure(1001, best: 120) });
        var lure = Account.GetAnimalLureEquipItem(1001)!;

        Account.SetAnimalLureInfos(new List<CAnimalInfo> { Records.Lure(1001, level: 3, best: 150) });

        Assert.Same(lure, Account.GetAnimalLureEquipItem(1001));
        Assert.Equal(3, lure.Level);
        // The record brings a best score of 150, and the 120 held until then moves to
        // PrevBestScore. An update without gains still refreshes once.
        Assert.Equal(120, lure.PrevBestScore);
        Assert.Null(Account.GetEquipNewItems(EquipTypes.AnimalLure));
        Assert.Equal(1, m_run.Links.LureRefreshes);
    }

    [Fact]
    public void ANewDefaultCostumeIsOwnedButNotMarked()
    {
        // The empty list uses up the initial load, so both costumes below are gains and only the
        // default one, 6001, escapes the mark.
        Account.SetCostumeInfos(new List<CCostumeInfo>());

        Account.SetCostumeInfos(new List<CCostumeInfo> { Records.Costume(6001), Records.Costume(6002) });

        Assert.Equal(new[] { 6001, 6002 }, Ids(EquipTypes.Costume));
        Assert.False(Account.GetCostumeEquipItem(6001)!.IsNew);
        Assert.True(Account.GetCostumeEquipItem(6002)!.IsNew);
        Assert.Equal("6002", Settings.GetString(AccountManager.playerpref_costumeItem));
        Assert.Equal(1, m_run.Links.CharacterRefreshes);
    }

    [Fact]
    public void ANewBoosterIsMarkedButNeverStored()
    {
        Account.SetConsumItemInfos(new List<CConsumableItemInfo> { Records.Booster(7001, 2) });

        Account.SetConsumItemInfos(new List<CConsumableItemInfo> { Records.Booster(7001, 1), Records.Booster(7002, 3) });

        Assert.Equal(1, Account.GetConsumeItem(7001)!.Amount);
        Assert.True(Account.GetConsumeItem(7002)!.IsNew);
        // The mark sits on the item alone: for boosters the count of new items stays 0 although
        // 7002 is new.
        Assert.Equal(0, Account.GetEquipNewItemCount(EquipTypes.ConsumItem));
        Assert.Equal(1, m_run.Links.ConsumRefreshes);
    }

    [Fact]
    public void ALaterCharacterListChangesOnlyTheEquippedFlag()
    {
        Account.SetCharacterInfos(new List<CCharacterInfo> { Records.Character(5001, attached: true) });

        // Records.Character leaves the equipped flag false, so 5001 is unequipped by its own
        // record in this list.
        Account.SetCharacterInfos(new List<CCharacterInfo> { Records.Character(5001), Records.Character(5002, attached: true) });

        Assert.False(Account.GetCharacterEquipItem(5001)!.IsAttach);
        Assert.Equal(5002, Account.GetEquippedCharacterID());
        Assert.Equal("5002", Settings.GetString(AccountManager.playerpref_characteritem));
    }

    [Fact]
    public void AnAbsentFirstListOnlyNotesTheArrivalAndAnAbsentLaterListChangesNothing()
    {
        Account.SetBowInfos(null);
        Assert.Null(Account.GetOwnedItems(EquipTypes.Bow));

        // The null list counted as the first arrival, so 2001 is already a gain here. The null
        // entry is skipped.
        Account.SetBowInfos(new List<CBowInfo?> { null, Records.Bow(2001) });
        Account.SetBowInfos(null);

        Assert.Equal(new[] { 2001 }, Ids(EquipTypes.Bow));
        Assert.True(Account.GetBowEquipment(2001)!.IsNew);
        Assert.Equal(1, m_run.Links.BowRefreshes);
    }

    [Theory]
    // equipped lure (0: none), its stage; expected stage and country (stage 3 lies in country 2; 9 has no row)
    [InlineData(1007, 3, 3, 2)]
    [InlineData(1001, 9, 5, 7)]
    [InlineData(0, 1, 0, 0)]
    public void EveryLureListSetsTheCurrentStageFromTheEquippedLure(int lure, int stage, int expectedStage, int expectedCountry)
    {
        // Start values that differ from the other expected results separate "left alone" from
        // "set". Stage 9 has no row and keeps 5 and 7, while no equipped lure resets both to 0.
        Account.CurrStageID = 5;
        Account.m_CurrCountryID = 7;

        // Lure 1002 is never equipped, so its stage 1 must not be taken. 1003 fills the second
        // place when the case has no equipped lure.
        Account.SetAnimalLureInfos(new List<CAnimalInfo> { Records.Lure(1002, stage: 1), Records.Lure(lure == 0 ? 1003 : lure, stage: stage, attached: lure != 0) });

        Assert.Equal(expectedStage, Account.CurrStageID);
        Assert.Equal(expectedCountry, Account.m_CurrCountryID);
    }

    [Fact]
    public void RemovingACharacterDropsItAndItsCostumesAndClearsTheirMarks()
    {
        Account.SetCharacterInfos(new List<CCharacterInfo>());
        Account.SetCostumeInfos(new List<CCostumeInfo>());
        Account.SetCharacterInfos(new List<CCharacterInfo> { Records.Character(5001), Records.Character(5002) });
        Account.SetCostumeInfos(new List<CCostumeInfo> { Records.Costume(6002), Records.Costume(6004) });

        // Costume 6999 is not owned and is passed over. The marks of the remaining 5001 and 6002
        // are cleared as well, which leaves both stored strings empty.
        Account.RemoveCharacterInfo(5002, new List<int> { 6004, 6999 });

        Assert.Equal(new[] { 5001 }, Ids(EquipTypes.Character));
        Assert.Equal(new[] { 6002 }, Ids(EquipTypes.Costume));
        Assert.False(Account.GetCharacterEquipItem(5001)!.IsNew);
        Assert.False(Account.GetCostumeEquipItem(6002)!.IsNew);
        Assert.Equal(string.Empty, Settings.GetString(AccountManager.playerpref_characteritem));
        Assert.Equal(string.Empty, Settings.GetString(AccountManager.playerpref_costumeItem));
    }

    [Fact]
    public void AReferenceDataLoadEmptiesTheItemsAndBowPartsButLogoutDoesNot()
    {
        m_run.ArriveAll();
        Account.SetBowInfos(new List<CBowInfo> { Records.Bow(2001) });
        Account.UpdateBowParts(new List<CBowPartsInfo> { new() { BowPartsID = 3001, Level = 1 } });

        Account.Logout();
        Assert.NotNull(Account.GetBowEquipment(2001));
        // The part arrives as 3001 but is looked up through bow 2001, so the reference rows must
        // link the two.
        Assert.NotNull(Account.GetBowPartsData(2001, 1));

        Account.InitEquipData();
        // The list itself is gone, not just its contents.
        Assert.Null(Account.GetOwnedItems(EquipTypes.Bow));
        Assert.Null(Account.GetBowPartsData(2001, 1));
    }
}
