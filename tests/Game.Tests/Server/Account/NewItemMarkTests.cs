/*
 * Checks the "new" marks on owned items, which exist in three places: the IsNew flag of an item,
 * the manager's id list per kind and a comma-separated text in Settings. SaveNewItem adds ids, and
 * the Update methods clear them by item, country, stage or kind. After a restart, Login reads the
 * texts back, and the marks are applied to items once the list of their kind arrives. The first
 * list of a kind is the inventory; items that appear in later lists are gains and get marked.
 */
using Game.Server.Account;
using Game.Server.Items;
using Runtime.Storage;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class NewItemMarkTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// The fallback text tells a key that was never written from one that holds empty text, a
    /// difference several tests depend on.
    /// </summary>
    private static string Stored(string key) => Settings.GetString(key, "<missing>");

    [Fact]
    public void GainedItemsAreStoredAndCounted()
    {
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7, 9 });

        Assert.Equal("7,9", Stored(AccountManager.playerpref_bownewItem));
        Assert.Equal(2, Account.GetEquipNewItemCount(EquipTypes.Bow));
        Assert.Equal(0, Account.GetEquipNewItemCount(EquipTypes.Character));
    }

    [Fact]
    public void AddingOnlyIdsAlreadyMarkedStoresNothing()
    {
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7, 9 });
        // Changes the text behind the manager's back: if the next call writes anything, the
        // sentinel is lost.
        Settings.SetString(AccountManager.playerpref_bownewItem, "sentinel");

        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 9, 7 });
        Assert.Equal("sentinel", Stored(AccountManager.playerpref_bownewItem));

        // 11 is new, so the whole list is written again from memory, 7 and 9 included, and
        // replaces the sentinel.
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 9, 11 });
        Assert.Equal("7,9,11", Stored(AccountManager.playerpref_bownewItem));
    }

    [Fact]
    public void SelectingACountryClearsThatCountrysBowsOnly()
    {
        // Sample bows 2001 and 2003 belong to countries 1 and 2.
        m_run.LoadSampleData();
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2001), isNew: true);
        var other = m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2003), isNew: true);
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 2001, 2003 });

        // Only 2001 belongs to country 1, so its mark goes from the list and the text, while 2003
        // keeps both its mark and its flag.
        Account.UpdateCountryBowNewItem(1);

        Assert.Equal("2003", Stored(AccountManager.playerpref_bownewItem));
        Assert.True(other.IsNew);
        Assert.Equal(1, Account.GetEquipNewItemCount(EquipTypes.Bow));
    }

    [Fact]
    public void ClearingTheLastMarkRemovesTheKindAndStoresEmptyText()
    {
        var bow = m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(7), isNew: true);
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7 });

        Account.UpdateBowNewItem(7);

        Assert.False(bow.IsNew);
        // The kind has no list at all once its last mark is gone, so callers must expect null and
        // not an empty list.
        Assert.Null(Account.GetEquipNewItems(EquipTypes.Bow));
        // The key stays with empty text instead of being deleted, unlike the counters that are
        // removed from Settings.
        Assert.Equal(string.Empty, Stored(AccountManager.playerpref_bownewItem));
    }

    [Fact]
    public void OneLureClearsOnlyItsFirstMatchAndAStageClearsAllOfIt()
    {
        m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, Records.Lure(3, stage: 1), isNew: true);
        m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, Records.Lure(4, stage: 1), isNew: true);
        var elsewhere = m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, Records.Lure(5, stage: 2), isNew: true);
        Account.SaveNewItem(EquipTypes.AnimalLure, false, new List<int> { 3, 4, 5 });

        // Clears by item id: 4 goes, and 3 of the same stage stays marked.
        Account.UpdateAnimalLureNewItem(4);
        Assert.Equal("3,5", Stored(AccountManager.playerpref_animallureItem));

        // Clears the rest of stage 1, here only 3; lure 5 is of stage 2 and keeps its mark.
        Account.UpdateAnimalLureNewItemStage(1);
        Assert.Equal("5", Stored(AccountManager.playerpref_animallureItem));
        Assert.True(elsewhere.IsNew);
    }

    [Fact]
    public void ConsumableMarksAreNeverStoredNorCounted()
    {
        var booster = m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(2), isNew: true);

        // For consumables the flag on the item is the only mark there is: it is cleared, but no
        // list is kept and no key of any kind may be written.
        Account.UpdateNewItem(EquipTypes.ConsumItem);

        Assert.False(booster.IsNew);
        Assert.Equal(0, Account.GetEquipNewItemCount(EquipTypes.ConsumItem));
        Assert.False(Settings.HasKey(AccountManager.playerpref_bownewItem));
        Assert.False(Settings.HasKey(AccountManager.playerpref_characteritem));
        Assert.False(Settings.HasKey(AccountManager.playerpref_animallureItem));
        Assert.False(Settings.HasKey(AccountManager.playerpref_costumeItem));
    }

    [Fact]
    public void MarksSurviveARestartAndApplyWhenTheirListsArriveAfterTheLogin()
    {
        Account.Login(AccountRun.LoginAck(pid: 50));
        Account.SaveNewItem(EquipTypes.AnimalLure, false, new List<int> { 3, 8 });
        Account.SaveNewItem(EquipTypes.Character, false, new List<int> { 2 });

        var restarted = m_run.Restart();
        // Logging in as the same player, 50, is what lets the stored marks be kept; another id
        // would empty them.
        restarted.Login(AccountRun.LoginAck(pid: 50));
        // No list has arrived yet: nothing is owned and nothing is lost.
        Assert.Equal(new[] { 3, 8 }, restarted.GetEquipNewItems(EquipTypes.AnimalLure));
        Assert.Equal("2", Stored(AccountManager.playerpref_characteritem));

        // As the first list after the restart this is the inventory: lure 3 is marked from the
        // stored text, and 5 is not treated as newly gained.
        restarted.SetAnimalLureInfos(new[] { Records.Lure(3), Records.Lure(5) });
        restarted.SetCharacterInfos(new[] { Records.Character(2, attached: true) });

        Assert.Equal(new[] { true, false }, restarted.GetOwnedItems(EquipTypes.AnimalLure)!.Select(l => l.IsNew));
        Assert.True(restarted.GetCharacterEquipItem(2)!.IsNew);
        // Lure 8 is no longer owned: gone from memory, still in the text until the list changes.
        Assert.Equal(new[] { 3 }, restarted.GetEquipNewItems(EquipTypes.AnimalLure));
        Assert.Equal("3,8", Stored(AccountManager.playerpref_animallureItem));
        Assert.Equal(1, restarted.GetEquipNewItemCount(EquipTypes.Character));

        // This is the second list, so lure 6 counts as gained and is marked. The change writes the
        // text from memory, and only now does the 8 disappear from it.
        restarted.SetAnimalLureInfos(new[] { Records.Lure(6) });
        Assert.Equal("3,6", Stored(AccountManager.playerpref_animallureItem));
    }

    [Fact]
    public void AnotherPlayerStartsWithNoMarks()
    {
        Account.Login(AccountRun.LoginAck(pid: 50));
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7 });

        var restarted = m_run.Restart();
        // Bow 7 is owned here as well, so the missing mark is due to the change of player and not
        // to a missing item.
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(7));
        restarted.Login(AccountRun.LoginAck(pid: 51));

        Assert.Equal(0, restarted.GetEquipNewItemCount(EquipTypes.Bow));
        // All four texts must be emptied, not just the bow text that held a mark. Comparing with
        // empty text also shows that the keys exist, since a missing one would read as
        // "<missing>".
        foreach (string key in new[]
                 {
                     AccountManager.playerpref_bownewItem, AccountManager.playerpref_animallureItem,
                     AccountManager.playerpref_characteritem, AccountManager.playerpref_costumeItem,
                 })
            Assert.Equal(string.Empty, Stored(key));
    }

    [Fact]
    public void ALoginWhileLoggedInKeepsTheMarksInMemory()
    {
        Account.Login(AccountRun.LoginAck(pid: 50));
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7 });

        // The id differs from the first login, but there was no restart or logout in between, so
        // the list in memory is kept and bow 7 still counts.
        Account.Login(AccountRun.LoginAck(pid: 51));

        Assert.Equal(1, Account.GetEquipNewItemCount(EquipTypes.Bow));
    }

    /// <summary>
    /// Blank, repeated and non-numeric entries are skipped, so the first text loads as 5 and 7 and
    /// is itself left as it was. Text made only of commas is replaced by empty text, whereas "x,y"
    /// gives no ids either but stays stored.
    /// </summary>
    [Theory]
    [InlineData(",,5,5,x,7", new[] { 5, 7 }, ",,5,5,x,7")]
    [InlineData(",,,", null, "")]
    [InlineData("", null, "")]
    [InlineData("x,y", null, "x,y")]
    public void StoredListsSkipMalformedEntries(string stored, int[]? loaded, string storedAfter)
    {
        Settings.SetString(AccountManager.playerpref_bownewItem, stored);

        Account.LoadNewItem(EquipTypes.Bow, AccountManager.playerpref_bownewItem);

        Assert.Equal(loaded, Account.GetEquipNewItems(EquipTypes.Bow)?.ToArray());
        Assert.Equal(storedAfter, Stored(AccountManager.playerpref_bownewItem));
    }

    [Fact]
    public void AFirstListWithoutAnyItemOfTheKindDropsItsStoredMarks()
    {
        Account.Login(AccountRun.LoginAck(pid: 50));
        Account.SaveNewItem(EquipTypes.Character, false, new List<int> { 2 });
        Account.SaveNewItem(EquipTypes.Bow, false, new List<int> { 7 });

        var restarted = m_run.Restart();
        restarted.Login(AccountRun.LoginAck(pid: 50));
        // An empty first list still counts as arrived: no character is owned, so the stored mark
        // for 2 is dropped from memory and from the text. No bow list has come yet, so the mark
        // for bow 7 must wait untouched.
        restarted.SetCharacterInfos(Array.Empty<Vendrel.Shared.CCharacterInfo>());

        Assert.Null(restarted.GetEquipNewItems(EquipTypes.Character));
        Assert.Equal(string.Empty, Stored(AccountManager.playerpref_characteritem));
        Assert.Equal(new[] { 7 }, restarted.GetEquipNewItems(EquipTypes.Bow));
        Assert.Equal("7", Stored(AccountManager.playerpref_bownewItem));
    }

    [Fact]
    public void LogoutKeepsTheMarksAndTheNextLoginOfTheSamePlayerReadsThemBack()
    {
        m_run.Arrive("login");
        // The first list only sets the inventory, so bow 1 gets no mark; bow 7 comes with the
        // second list and is therefore stored as new.
        Account.SetBowInfos(new[] { Records.Bow(1) });
        Account.SetBowInfos(new[] { Records.Bow(7) });
        Assert.Equal("7", Stored(AccountManager.playerpref_bownewItem));

        Account.Logout();
        // Logout keeps the marks, unlike the offer and lobby counters, which it clears.
        Assert.Equal(1, Account.GetEquipNewItemCount(EquipTypes.Bow));
        // The title empties the owned items with its data load before it logs in again.
        Account.InitEquipData();
        Account.Login(AccountRun.LoginAck());
        // With the equipment emptied this is a first list again, so neither bow counts as gained:
        // 7 is new only because its mark was read back, and 1 stays unmarked.
        Account.SetBowInfos(new[] { Records.Bow(1), Records.Bow(7) });

        Assert.True(Account.GetBowEquipment(7)!.IsNew);
        Assert.False(Account.GetBowEquipment(1)!.IsNew);
        Assert.Equal(1, Account.GetEquipNewItemCount(EquipTypes.Bow));
        Assert.Equal("7", Stored(AccountManager.playerpref_bownewItem));
    }
}
