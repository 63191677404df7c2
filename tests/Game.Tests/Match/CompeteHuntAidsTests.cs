using System.Numerics;
using Game.Core;
using Game.Data.Manager;
using Game.Field.Archer;
using Game.Field.Cameras;
using Game.Match;
using Game.Server.Requests;
using Game.Tests.Field;
using Game.Ui;
using Game.Ui.Screens.Match;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Match;

/// <summary>
/// The compete screen's hunt aids, shared with the solo screen: the boosters and the radar at a round's start, and
/// the radar card's predicted score coloured against the player's best on that target.
/// </summary>
[Collection(GameState.Name)]
public sealed class CompeteHuntAidsTests : IDisposable
{
    private const int Radar = 7003;

    private readonly FieldRun m_run = new();
    private readonly PanelInGameSquad m_screen = PrefabManager.Instance.panelInGameSquad!;

    public CompeteHuntAidsTests()
    {
        CameraRig.Build().Transform.Position = Vector3.Zero;
        AnimalRig.Meadow(200);
        RoundManager.Instance.m_LoadSpawnData = true;
    }

    public void Dispose()
    {
        RoundManager.Instance.m_LoadSpawnData = false;
        m_run.Dispose();
    }

    /// <summary>
    /// The boosters switched on in the account (a compete archer carries none), my archer, the screen opened and a round
    /// started, run until the aim is live.
    /// </summary>
    private void StartRound(params int[] boosters)
    {
        QELNetworkManager.Instance.OnNotifyConsumableItemInfos(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = boosters.Select(id => new CConsumableItemInfo { ItemID = id, ItemAmount = 3, ToggleOn = true }).ToList(),
        });
        m_run.OwnArcher(FieldRun.Loadout(FieldRun.Bow()));
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        m_run.Step();
        m_screen.StartHunting();
        for (int i = 0; i < 240 && !(m_screen.m_isActiveIngame && (boosters.Length == 0 || m_screen.m_btnRader!.SceneObject.ActiveSelf)); i++)
            m_run.Step();
    }

    [Fact]
    public void Without_boosters_no_strip_or_radar_shows_and_with_the_radar_its_button_and_searching_face_do()
    {
        StartRound();
        Assert.True(m_screen.m_isActiveIngame);
        Assert.False(m_screen.m_objBooster!.ActiveSelf || m_screen.m_btnRader!.SceneObject.ActiveSelf);

        StartRound(Radar);
        Assert.True(m_screen.m_objBooster.ActiveSelf);
        Assert.True(m_screen.m_btnRader!.SceneObject.ActiveSelf && m_screen.m_objSearch!.ActiveSelf);

        // Back to the ready face: every aid goes.
        m_screen.ReadyHunting(false);
        Assert.False(m_screen.m_objBooster.ActiveSelf || m_screen.m_btnRader.SceneObject.ActiveSelf || m_screen.m_objSearch.ActiveSelf);
    }

    [Theory]
    // The solo estimate: the base 1000 and the bow's least damage (10) for a deer of no weight or fur.
    [InlineData(true, 0, "win")]
    [InlineData(true, 1009, "win")]
    [InlineData(true, 1010, "draw")]   // equal to the best stays plain
    [InlineData(true, 5000, "draw")]
    [InlineData(false, 0, "draw")]     // not a target
    public void The_predicted_score_is_green_only_when_it_beats_the_best_on_its_target(bool isTarget, int best, string colour)
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 30), 1);
        AnimalRig.Place(deer, new Vector3(0, 0, 30), Vector3.UnitX);
        deer.m_Weight = 0;
        deer.m_FurRank = 0;
        StartRound(Radar);
        m_screen.m_AnimalLureTargetA = isTarget ? deer.AnimalID : deer.AnimalID + 1;
        m_screen.m_AnimalLureTargetB = deer.AnimalID + 2;
        m_screen.m_MyScoreA = best;

        m_screen.SetFindAnimalInfo(deer, false);

        Assert.Equal("1,010+", m_screen.m_labelFindAnimalScore!.Text);
        Assert.Equal(PanelIngameAim.PredictScore(deer, PlayerManager.Instance.m_MyCharacter), m_screen.FindAnimalScore);
        Assert.Equal(colour == "win" ? CommonDefine.ColorWin : CommonDefine.ColorDraw, m_screen.m_labelFindAnimalScore.Colour);
    }
    [Theory]
    // The solo card's estimate: 0.15 a fur rank, 0.2 per the group's smallest minimum weight (45 kg, whatever the rows'
    // order), the base 1000 and the bow's least damage (10), rounded half away from zero.
    [InlineData(0, 0, 1010)]
    [InlineData(0, 20, 1013)]
    [InlineData(22500, 0, 1011)]      // 225 kg: 1 more
    [InlineData(47500, 0, 1012)]      // 2.11 more
    [InlineData(9500, 10, 1012)]      // 0.42 + 1.5 more
    public void The_radar_predicts_the_solo_estimate_from_fur_weight_base_and_the_bows_least_damage(int weight, byte fur, int expected)
    {
        var deer = AnimalRig.Spawn(new Vector3(0, 0, 30), 1);
        AnimalRig.Place(deer, new Vector3(0, 0, 30), Vector3.UnitX);
        deer.m_Weight = weight;
        deer.m_FurRank = fur;
        StartRound(Radar);
        m_screen.m_AnimalLureTargetA = deer.AnimalID;
        m_screen.m_MyScoreA = 0;

        m_screen.SetFindAnimalInfo(deer, false);

        Assert.Equal(expected, m_screen.FindAnimalScore);
        Assert.Equal(UIUtility.GetNumberChange(expected) + "+", m_screen.m_labelFindAnimalScore!.Text);
        Assert.True(m_screen.m_labelFindAnimalScore.SceneObject.ActiveSelf);
    }
    [Fact]
    public void The_ready_face_lists_a_booster_per_row_with_the_accounts_amounts_and_switches_and_takes_them_again_after_a_round()
    {
        QELNetworkManager.Instance.OnNotifyConsumableItemInfos(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = new() { new CConsumableItemInfo { ItemID = Radar, ItemAmount = 3, ToggleOn = true } },
        });
        m_run.OwnArcher();
        UIPopupPanelManager.Play(m_screen, UIPopupLevel.Bottom);
        m_run.Step();
        m_screen.ReadyHunting(true);
        // The archer's intro walk ended.
        m_screen.ShowUI(true);
        m_run.Step();

        var rows = DataManager.Instance.GetConsumBoosterItemList();
        var shown = m_screen.m_ReadyConsumItem!.m_listBoosterItems.Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        Assert.True(m_screen.IsReadyFace);
        Assert.Equal(rows.Select(r => r.ID).Order(), shown.Select(b => b.ConsumItemID).Order());
        var radar = shown.Single(b => b.ConsumItemID == Radar);
        Assert.Equal((3, true), (radar.m_Amount, radar.isToggle));
        Assert.All(shown.Where(b => b != radar), b => Assert.Equal((0, false), (b.m_Amount, b.isToggle)));

        // The round spent one and the server switched it off: the ready face after the round shows so.
        QELNetworkManager.Instance.OnNotifyConsumableItemInfos(new CNotifyConsumableItemInfos
        {
            ConsumableItemInfos = new() { new CConsumableItemInfo { ItemID = Radar, ItemAmount = 2, ToggleOn = false } },
        });
        m_screen.ReadyHunting(false);
        Assert.Equal((2, false), (radar.m_Amount, radar.isToggle));
        Assert.Equal(UIUtility.GetNumberChange(2), radar.m_labelOffCount!.Text);

        // The hunting face hides the list with the rest of the ready face.
        m_screen.StartHunting();
        Assert.False(radar.SceneObject.ActiveInHierarchy);
    }
}
