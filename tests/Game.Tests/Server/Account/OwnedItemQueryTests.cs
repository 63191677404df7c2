/*
 * Checks the questions the account manager answers about owned items: which is equipped,
 * upgradable, new or best scored. Items are placed in the manager directly through m_run.Own
 * instead of a server list, so an item is new only where a test says so. Most answers combine the
 * item's own state with its reference row, which is why the constructor loads the sample data
 * first. An item whose id has no row, such as bow 9999, stays out of the upgrade counts.
 */
using Game.Server.Account;
using Game.Server.Items;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Server.Account;

/// <summary>Sample rows: bows 2001-2004 have rarity 1-4, countries 1,1,2,2, max level 5 and need 10 cards for level 2;
/// lures 1001 (rarity 1, stage 1), 1003 (2, 1), 1004 (2, 2), 1007 (1, 3) need 10 cards for level 2.</summary>
[Collection(GameState.Name)]
public class OwnedItemQueryTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public OwnedItemQueryTests() => m_run.LoadSampleData();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Each call adds to what is already owned. The kind passed to Own must fit the equipment type
    /// and the record type.
    /// </summary>
    private void OwnBows(params CBowInfo[] bows)
    {
        foreach (var bow in bows)
            m_run.Own<BowEquipment>(EquipTypes.Bow, bow);
    }

    private void OwnLures(params CAnimalInfo[] lures)
    {
        foreach (var lure in lures)
            m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, lure);
    }

    [Fact]
    public void AKindWithoutAListAnswersNone()
    {
        // Before any list exists the queries answer null, false or 0 and do not throw.
        // GetConsumeItemsToggle gives null here, not an empty list.
        Assert.Null(Account.GetEquipment(EquipTypes.Bow, 2001));
        Assert.Null(Account.GetEquippedBow(1));
        Assert.Null(Account.GetConsumeItemsToggle(true));
        Assert.Null(Account.GetAnimalLureList());
        Assert.False(Account.GetConsumeItemAble());
        Assert.Equal(0, Account.GetEquippedCharacterID());
        Assert.Equal(0, Account.GetBowUpgradeAbleItemCount());
        Assert.Null(Account.GetAnimalBestScore());
    }

    [Fact]
    public void EachCountryHasItsOwnEquippedBow()
    {
        OwnBows(Records.Bow(2001), Records.Bow(2002, attached: true), Records.Bow(2003, attached: true));

        Assert.Equal(2002, Account.GetEquippedBow(1)?.ItemID);
        Assert.Equal(2003, Account.GetEquippedBow(2)?.ItemID);
        Assert.Null(Account.GetEquippedBow(3));
        // Ids are looked up within one kind, so a bow's id finds no character.
        Assert.Null(Account.GetCharacterEquipItem(2001));
    }

    [Fact]
    public void BoostersAreFoundByEffectAndSwitch()
    {
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7001, 0, on: true));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7002, 2));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7003, 1, on: true));

        // The switch alone decides here: 7001 is listed although its amount is 0.
        Assert.Equal(new[] { 7001, 7003 }, Account.GetConsumeItemsToggle(true));
        Assert.Equal(new[] { 7002 }, Account.GetConsumeItemsToggle(false));
        // 7002 is found by its effect type although its switch is off.
        Assert.Equal(7002, Account.GetEquippedConsumItem((EConsumableItemEffectType)2)?.ItemID);
        Assert.True(Account.GetConsumeItemAble());
    }

    [Fact]
    public void CharacterEffectsAddUpOverEveryOwnedCharacter()
    {
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5001));
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5002, attached: true));

        // Values are summed per effect type over the owned characters, whether equipped or not; a
        // type that none of them has gives 0.
        Assert.Equal(5, Account.GetCharacterTotalEffectValue(1));
        Assert.Equal(10, Account.GetCharacterTotalEffectValue(2));
        Assert.Equal(0, Account.GetCharacterTotalEffectValue(3));
    }

    [Fact]
    public void ABowIsUpgradableWithItsRowTheNextLevelAndEnoughCards()
    {
        // 2001: enough cards; 2002: one card short; 2003: at max level; 9999: no row.
        OwnBows(Records.Bow(2001, level: 1, cards: 10), Records.Bow(2002, level: 1, cards: 9), Records.Bow(2003, level: 5, cards: 500),
            Records.Bow(9999, level: 1, cards: 500), Records.Bow(2004, level: 2, cards: 20));

        // Only 2001, with 10 of 10 cards, and 2004, at level 2 with 20 cards, pass. The 500 cards
        // of 2003 and 9999 do not help them.
        Assert.Equal(2, Account.GetBowUpgradeAbleItemCount());
        // The argument is a rarity, and 0 accepts any. Rarity 2 finds nothing because its only
        // bow, 2002, is one card short.
        Assert.Equal(2001, Account.GetBowUpgradeAbleItem(0)?.ItemID);
        Assert.Equal(2004, Account.GetBowUpgradeAbleItem(4)?.ItemID);
        Assert.Null(Account.GetBowUpgradeAbleItem(2));
    }

    /// <summary>
    /// Without a flag the country itself is counted, and 0 means all. isLeft counts the countries
    /// below it and isRight those above it, but country 0 with isRight expects 0, not 2.
    /// </summary>
    public static TheoryData<int, bool, bool, int> BowRanges() => new()
    {
        // country, isLeft, isRight, count of bows new or upgradable (one of each in countries 1 and 2, plus a plain one)
        { 0, false, false, 2 },
        { 1, false, false, 1 },
        { 2, false, false, 1 },
        { 0, true, false, 0 },
        { 2, true, false, 1 },
        { 2, true, true, 1 },
        { 1, false, true, 1 },
        { 0, false, true, 0 },
        { 2, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(BowRanges))]
    public void NewOrUpgradableBowsAreCountedByCountryRange(int country, bool isLeft, bool isRight, int expected)
    {
        // 2001 counts through its cards and 2002 is the plain one. 9999 is new and has cards, but
        // without a row it has no country and is missing even from the total.
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2001, cards: 10));
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2002));
        // New and upgradable at once still counts once.
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2003, cards: 50), isNew: true);
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(9999, cards: 50), isNew: true);

        Assert.Equal(expected, Account.GetBowUpgradeAbleAndNewItemCount(country, isLeft, isRight));
    }

    [Fact]
    public void LuresAreCountedByTheirRowsStage()
    {
        // The record of 1004 says stage 1 while its row says 2, and the row wins. Stage 3 with
        // isLeft therefore counts 1001 and 1004, and leaves out 1007 in stage 3.
        OwnLures(Records.Lure(1001, cards: 10), Records.Lure(1004, stage: 1, cards: 10), Records.Lure(1007));
        Account.GetAnimalLureEquipItem(1007)!.IsNew = true;

        Assert.Equal(1, Account.GetAnimalLureUpgradeAbleAndNewItemCount(1, false, false));
        Assert.Equal(1, Account.GetAnimalLureUpgradeAbleAndNewItemCount(2, false, false));
        Assert.Equal(2, Account.GetAnimalLureUpgradeAbleAndNewItemCount(3, true, false));
        Assert.Equal(3, Account.GetAnimalLureUpgradeAbleAndNewItemCount(0, false, false));
    }

    [Fact]
    public void WithoutEnoughCardsTheFirstLureBelowItsMaxLevelIsOffered()
    {
        OwnLures(Records.Lure(1001, level: 5), Records.Lure(1002, level: 2, cards: 3), Records.Lure(1003, level: 1, cards: 2));

        // No lure has enough cards, so the query falls back to one that can still gain levels.
        // 1001 is passed over at its maximum level of 5.
        Assert.Equal(1002, Account.GetAnimalLureUpgradeAbleItem(0)?.ItemID);
        Assert.Equal(1003, Account.GetAnimalLureUpgradeAbleItem(2)?.ItemID);
        Assert.Null(Account.GetAnimalLureUpgradeAbleItem(3));
        // These two overloads have no such fallback: they answer 0 and false when cards are short.
        Assert.Equal(0, Account.GetAnimalLureUpgradeAble());
        Assert.False(Account.GetAnimalLureUpgradeAble(1002));
    }

    [Fact]
    public void AnUpgradableLureIsOfferedFirst()
    {
        // 1001 comes first and would win the fallback, so the result shows that enough cards count
        // before position.
        OwnLures(Records.Lure(1001, level: 1, cards: 3), Records.Lure(1002, level: 1, cards: 10));

        Assert.Equal(1002, Account.GetAnimalLureUpgradeAbleItem(1)?.ItemID);
        Assert.Equal(1002, Account.GetAnimalLureUpgradeAble());
        Assert.True(Account.GetAnimalLureUpgradeAble(1002));
        Assert.False(Account.GetAnimalLureUpgradeAble(1001));
        Assert.False(Account.GetAnimalLureUpgradeAble(0));
        // 1005 is not owned, which gives false just as the id 0 does.
        Assert.False(Account.GetAnimalLureUpgradeAble(1005));
    }

    [Fact]
    public void TheBestScoreGoesToTheRarerLureThenTheHigherId()
    {
        // 1001 and 1002 are both rarity 1, 1003 rarity 2; 1004 is not unlocked (level 0).
        OwnLures(Records.Lure(1002, best: 300, kills: 2), Records.Lure(1001, best: 300, kills: 4), Records.Lure(1004, level: 0, best: 900, kills: 9),
            Records.Lure(1005, best: 0, kills: 1));

        // 1002 and 1001 tie at 300 with equal rarity, so the higher id wins although 1001 has more
        // kills. The 900 of the locked 1004 is ignored.
        Assert.Equal(1002, Account.GetAnimalBestScore()?.ItemID);

        OwnLures(Records.Lure(1003, best: 300, kills: 1));
        Assert.Equal(1003, Account.GetAnimalBestScore()?.ItemID);

        // Counts 1002, 1001 and 1003, with 2 + 4 + 1 = 7 kills. 1004 at level 0 and 1005 with no
        // best score stay out, kills included.
        Account.GetAnimalKillCount(out int animals, out int kills);
        Assert.Equal(3, animals);
        Assert.Equal(7, kills);
    }
}
