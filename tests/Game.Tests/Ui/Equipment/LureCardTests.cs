using System.Numerics;
using Game.Core;
using Game.Tests.Server.Account;
using Game.Tests.Ui.Lobby;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The lure card over the sample tables: the whitetail deer (1001) is common, the wild boar (1003) rare, the grizzly
/// (1005) epic; level 2 of the deer's group asks ten cards and 500 coins.
/// </summary>
[Collection(GameState.Name)]
public class LureCardTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private UIAnimalInfo Card(CAnimalInfo lure, long coins)
    {
        m_run.Money(coins, 100);
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = [lure] });
        m_run.OpenLobby();
        var card = UIAnimalInfo.Build(m_run.Hub.Transform, Runtime.Ui.UiAnchor.Centre, Vector2.Zero);
        card.SetAnimalInfo(m_run.Account.GetAnimalLureEquipItem(lure.AnimalID), true);
        return card;
    }

    [Theory]
    [InlineData(1001, EAnimalRarity.Common, "Common")]
    [InlineData(1003, EAnimalRarity.Rare, "Rare")]
    [InlineData(1005, EAnimalRarity.Epic, "Epic")]
    public void TheCardNamesAndColoursItsRarity(int animal, EAnimalRarity rarity, string name)
    {
        var card = Card(Records.Lure(animal), 0);
        Assert.Equal(LocalizeUtility.Localize(name), card.ClassText);
        Assert.Equal(CommonDefine.GetItemRariyColor((int)rarity, true), card.RarityColour);
        Assert.Equal($"UI/Card/TextureCard{name}", card.RarityPicture?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEquippedMarkFollowsTheLureAndCanBeSet(bool attached)
    {
        var card = Card(Records.Lure(1001, attached: attached), 0);
        Assert.Equal(attached, card.IsEquippedShown);
        card.SetEquipped(!attached);
        Assert.Equal(!attached, card.IsEquippedShown);
    }

    [Theory]
    // Enough cards and coin: the mark shows and beats; too little coin: it shows and rests; too few cards: neither.
    [InlineData(10, 500, true, true)]
    [InlineData(10, 499, true, false)]
    [InlineData(9, 5000, false, false)]
    public void TheUpgradeMarkBeatsOnlyWhenTheLevelUpIsAffordable(int cards, long coins, bool shown, bool pulsing)
    {
        var card = Card(Records.Lure(1001, cards: cards), coins);
        Assert.Equal((shown, pulsing), (card.IsUpgradeMarkShown, card.IsUpgradePulsing));
    }

    [Theory]
    // Level 2 asks ten cards: the full mark follows them. The last row of the group (level 5) hides the count and
    // leaves the mark as it was.
    [InlineData(1, 10, true, true)]
    [InlineData(1, 9, true, false)]
    [InlineData(4, 100, true, true)]
    [InlineData(5, 500, false, false)]
    public void TheFullMarkFollowsTheCardsUntilTheGroupsLastLevel(short level, int cards, bool counted, bool full)
    {
        var card = Card(Records.Lure(1001, level: level, cards: cards), 0);
        Assert.Equal((counted, full), (card.IsCardCountShown, card.IsGaugeFullShown));
    }

    [Fact]
    public void AtTheLastLevelTheFullMarkStaysAsTheCardLeftIt()
    {
        var card = Card(Records.Lure(1001, level: 1, cards: 10), 0);
        Assert.True(card.IsGaugeFullShown);
        card.SetAnimalInfo(m_run.Account.GetAnimalLureEquipItem(1001)!.RefData, 5, 0, false, true);
        Assert.Equal((false, true), (card.IsCardCountShown, card.IsGaugeFullShown));
    }

    [Fact]
    public void TheMaximumLevelIsTheLevelGroupsLastRowNotTheAnimalsColumn()
    {
        // The deer's own column says 3; its level group goes on to 5, so at level 3 the card counts towards 4.
        string animals = File.ReadAllText(Path.Combine(Game.Tests.Data.SampleTables.Folder, "RefAnimal.ref"));
        var rows = animals.Split("##").Select(row => row.TrimStart('\r', '\n')).ToArray();
        var deer = rows[0].Split(';');
        Assert.Equal(("1001", "5", "1001"), (deer[0], deer[12], deer[13]));
        deer[12] = "3";
        rows[0] = string.Join(';', deer);
        m_run.Requests.LoadSample(("RefAnimal", string.Join("##\n", rows.Where(row => row.Length > 0))));

        var card = Card(Records.Lure(1001, level: 3, cards: 50), 0);
        Assert.Equal((true, true, "50 / 50"), (card.IsCardCountShown, card.IsGaugeFullShown, card.CardsText));
    }
}
