using Game.Core;
using Game.Match;
using Game.Server.Account;
using Game.Server.Items;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;
using UseType = Game.Core.CommonDefine.EquipUseType;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class LoadoutTests : IDisposable
{
    private readonly AccountRun m_run = new();

    /// <summary>
    /// Sample data has to be loaded because countries, modes and costume owners are looked up by
    /// item id. The round is cleared so that no country or mode remains from an earlier test.
    /// </summary>
    public LoadoutTests()
    {
        m_run.LoadSampleData();
        RoundManager.Instance.Clear(true);
        Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
    }

    public void Dispose()
    {
        // RoundManager is a singleton that outlives this instance, so the country and mode set
        // here must not reach the next test.
        RoundManager.Instance.Clear(true);
        m_run.Dispose();
    }

    private AccountManager Account => m_run.Account;

    /// <summary>
    /// Null means that the loadout has no entry for the kind, while an empty array means an entry
    /// without items; the tests treat the two differently.
    /// </summary>
    private static int[]? Ids(Dictionary<EquipTypes, List<BaseEquipment>> loadout, EquipTypes type) =>
        loadout.TryGetValue(type, out var items) ? items.Select(item => item.ItemID).ToArray() : null;

    /// <summary>
    /// For nearly every kind the inventory mixes items that belong in the loadout with ones that
    /// must be filtered out: unattached ones, bows of two countries, boosters that are used up or
    /// switched off, and an attached costume of a character who is not equipped.
    /// </summary>
    private void OwnEverything()
    {
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5001));
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5002, attached: true));
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2001, attached: true));
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2003, attached: true));
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2004));
        m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, Records.Lure(1001, attached: true));
        m_run.Own<AnimalLureEquipment>(EquipTypes.AnimalLure, Records.Lure(1002));
        // 7001 works in solo and compete, 7005 in compete only; 7003 is switched on but used up.
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7001, 2, on: true));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7005, 1, on: true));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7003, 0, on: true));
        m_run.Own<ConsumEquipment>(EquipTypes.ConsumItem, Records.Booster(7002, 4));
        // 6001 is Jack's (5001), 6003 and 6004 Amara's (5002).
        m_run.Own<CostumeEquipment>(EquipTypes.Costume, Records.Costume(6001, attached: true));
        m_run.Own<CostumeEquipment>(EquipTypes.Costume, Records.Costume(6004, attached: true));
        m_run.Own<CostumeEquipment>(EquipTypes.Costume, Records.Costume(6003));
    }

    [Fact]
    public void NoOwnedItemsGiveAnEmptyLoadout()
    {
        Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);

        Assert.Empty(Account.GetEquiped(UseType.Lobby));
    }

    [Fact]
    public void TheLobbyLoadoutHoldsTheEquippedItemsOfTheCurrentCountryAndMode()
    {
        OwnEverything();
        // Bows 2001 and 2003 are both attached, but 2001 belongs to country 1, so country 2 leaves
        // only 2003.
        RoundManager.Instance.m_CurrCountryID = 2;
        // Solo leaves out booster 7005, which works in compete only; 7003 has amount 0 and 7002 is
        // not switched on, so 7001 remains.
        RoundManager.Instance.m_CurrGameMode = EGameMode.Solo;

        var loadout = Account.GetEquiped(UseType.Lobby);

        Assert.Equal(new[] { 5002 }, Ids(loadout, EquipTypes.Character));
        Assert.Equal(new[] { 2003 }, Ids(loadout, EquipTypes.Bow));
        Assert.Equal(new[] { 1001 }, Ids(loadout, EquipTypes.AnimalLure));
        Assert.Equal(new[] { 7001 }, Ids(loadout, EquipTypes.ConsumItem));
        // Costume 6001 is attached too, but its owner 5001 is not the equipped character; 6004
        // belongs to 5002, who is.
        Assert.Equal(new[] { 6004 }, Ids(loadout, EquipTypes.Costume));
        // The loadout holds the owned object itself, not a copy, so a change made through one is
        // seen through the other.
        Assert.Same(Account.GetBowEquipment(2003), loadout[EquipTypes.Bow][0]);
    }

    [Fact]
    public void AMatchLoadoutHasNoBowsAndTheLobbyNoneWithoutACountry()
    {
        OwnEverything();
        RoundManager.Instance.m_CurrGameMode = EGameMode.Compete;

        // The cleared round has no country yet, so no bow can match and the lobby entry is missing
        // altogether.
        Assert.False(Account.GetEquiped(UseType.Lobby).ContainsKey(EquipTypes.Bow));
        RoundManager.Instance.m_CurrCountryID = 1;
        var ingame = Account.GetEquiped(UseType.Ingame);
        // Country 1 has an attached bow, 2001, so it is the match use and not the country that
        // keeps bows out here.
        Assert.False(ingame.ContainsKey(EquipTypes.Bow));
        Assert.Equal(new[] { 7001, 7005 }, Ids(ingame, EquipTypes.ConsumItem));
    }

    [Fact]
    public void WithoutAnEquippedCharacterThereIsNoCostumeEntry()
    {
        OwnEverything();
        Account.SetCharacterInfos(null);
        // Character 5002 comes back without its attached flag, so no owned character is equipped.
        // The character entry is then present but empty, and with no wearer the costume entry is
        // left out.
        Account.SetCharacterInfos(new List<CCharacterInfo> { Records.Character(5002) });

        var loadout = Account.GetEquiped(UseType.Lobby);

        Assert.Empty(loadout[EquipTypes.Character]);
        Assert.False(loadout.ContainsKey(EquipTypes.Costume));
    }

    [Theory]
    [InlineData(CommonDefine.ClientTutorialStep.None, true)]
    [InlineData(CommonDefine.ClientTutorialStep.Terms, true)]
    [InlineData(CommonDefine.ClientTutorialStep.SoloMode, false)]
    public void UntilTheTermsTheTutorialCharacterStandsInWearingItsDefaultCostume(CommonDefine.ClientTutorialStep step, bool standIn)
    {
        OwnEverything();
        Account.SetTutorialStep(step, false);

        var loadout = Account.GetEquiped(UseType.Lobby);

        if (!standIn)
        {
            Assert.Equal(new[] { 5002 }, Ids(loadout, EquipTypes.Character));
            return;
        }

        var character = Assert.IsType<CharacterEquipment>(Assert.Single(loadout[EquipTypes.Character]));
        Assert.Equal(5001, character.ItemID);
        Assert.True(character.IsAttach);
        Assert.Equal(6001, character.CharacterInfo!.AttachedCostumeID);
        Assert.NotSame(Account.GetCharacterEquipItem(5001), character);
        var costume = Assert.Single(loadout[EquipTypes.Costume]);
        Assert.Equal(6001, costume.ItemID);
        Assert.True(costume.IsAttach);
    }

    [Fact]
    public void TheTutorialLoadoutNeedsACharacterEntry()
    {
        Account.SetTutorialStep(CommonDefine.ClientTutorialStep.None, false);
        m_run.Own<BowEquipment>(EquipTypes.Bow, Records.Bow(2001, attached: true));

        var loadout = Account.GetEquiped(UseType.Ingame);

        Assert.False(loadout.ContainsKey(EquipTypes.Character));
        Assert.False(loadout.ContainsKey(EquipTypes.Costume));
    }
}
