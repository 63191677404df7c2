/*
 * Plays the licence screen in a simulated lobby, from locked rows through unlocking to the values
 * after a re-roll. Server messages set the tokens, the highest stage and the owned perks; Open
 * then enters the lobby and switches to the licence panel. Cases press buttons or call the
 * screen's handlers, check which requests went out, and feed the answers back before stepping
 * frames. Rows are looked up afresh through Row and StageRow, because their content follows the
 * selected stage.
 */
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Screens.Lobby;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using MainStateTypes = Game.Core.CommonDefine.MainStateTypes;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The licence screen over the sample perks: stage 1 holds 8001 (hunting coins, 5 tokens, 1 to 10) and 8002 (Rare
/// weight, 10 tokens, chance 100 to 1000, weight 100 to 500); stage 2 holds 8003 (compete coins) and 8004 (grizzly
/// weight); stage 3 holds 8005 (Epic booster weight) and 8006 (lion booster weight).
/// </summary>
[Collection(GameState.Name)]
public class LicenceScreenTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    /// <summary>
    /// Each case starts without tokens, so an unlock can only succeed where the case grants some.
    /// </summary>
    public LicenceScreenTests() => Tokens(0);

    public void Dispose() => m_run.Dispose();

    private static PanelPopupLicense Screen => LobbyRun.Prefabs.panelPopupLicense!;

    /// <summary>
    /// The message carries all three currencies, so coins and cash are repeated with fixed amounts
    /// and only the tokens vary.
    /// </summary>
    private void Tokens(long tokens) => m_run.Answer(new CNotifyMoneyInfo { Coin = 5000, Cash = 500, LicenseToken = tokens });

    private void Stages(int highest) => m_run.Answer(new CNotifyExpInfo { Level = 10, MaxUnlockStageID = highest });

    /// <summary>
    /// Sorts the perks into the map from stage to list that the message needs, and sends them all
    /// in one message. The stages come from StageOf, so only the sample perk numbers can be used.
    /// </summary>
    private void Own(params CLicensePerkInfo[] perks) =>
        m_run.Answer(new CNotifyLicensePerkInfos
        {
            DicLicensePerkInfos = perks.GroupBy(p => StageOf(p.PerkID)).ToDictionary(g => g.Key, g => g.ToList()),
        });

    /// <summary>
    /// The sample has two consecutive perks to a stage, so integer division finds it: 8002 gives 1
    /// / 2 + 1 = 1, 8003 gives 2 / 2 + 1 = 2 and 8006 gives 5 / 2 + 1 = 3.
    /// </summary>
    private static int StageOf(int perkID) => (perkID - 8001) / 2 + 1;

    private static CLicensePerkInfo Perk(int id, int value1, int? value2 = null) => new() { PerkID = id, Value1 = value1, Value2 = value2 };

    /// <summary>
    /// The highest stage is sent before the lobby opens, because the screen starts on it. The forty
    /// steps let the panel change finish before anything is read.
    /// </summary>
    private PanelPopupLicense Open(int highest = 1)
    {
        Stages(highest);
        m_run.OpenLobby();
        m_run.Menu.SetMainPanel(MainStateTypes.License);
        m_run.Step(40);
        Assert.True(Screen.SceneObject.ActiveSelf);
        return Screen;
    }

    /// <summary>
    /// Inactive rows can remain in the dictionary, so only active ones are searched. Single throws
    /// when no row or more than one shows the perk, which also guards against duplicates.
    /// </summary>
    private static UISlotLicence Row(int perkID) => Screen.m_dicLicenceItems.Values.Single(s => s._activeSelf && s.PerkID == perkID);

    private static UIObjectStageData StageRow(int stage) => Screen.m_dicStageItems.Values.Single(s => s._activeSelf && s.StageID == stage);

    [Theory]
    [InlineData(1, 8001, "IconCoin", "", 5)]
    [InlineData(1, 8002, "IconLicenseWeight", "IconLicenseDice", 10)]
    [InlineData(2, 8003, "IconLicenseWinCoin", "", 10)]
    [InlineData(2, 8004, "IconLicenseWeight", "IconLicenseDice", 15)]
    [InlineData(3, 8005, "icon_item_scentmask", "IconLicenseDice", 20)]
    [InlineData(3, 8006, "icon_item_scentmask", "IconLicenseDice", 25)]
    public void ALockedPerkShowsItsKindsIconsLoweredWithoutValuesAndItsTokenPrice(int stage, int perkID, string icon1, string icon2, int tokens)
    {
        // All three stages are unlocked so that each can be selected; the perks themselves stay
        // locked because none is owned.
        var screen = Open(highest: 3);
        if (stage != screen.m_SelectedStageID)
        {
            screen.SelectStage(stage);
            m_run.Step(2);
        }

        var row = Row(perkID);
        Assert.Equal((icon1, icon2), (row.m_AssetIcon1, row.m_AssetIcon2));
        // A perk without a second icon hides the whole second reward, not only its picture.
        Assert.Equal(icon2.Length > 0, row.rewardsData[1].objRoot!.SceneObject.ActiveSelf);
        Assert.True(row.btnUnlock!.SceneObject.ActiveSelf);
        Assert.False(row.btnUpgrade!.SceneObject.ActiveSelf || row.objFullUpgrade!.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(tokens), row.labelUnlockTokenCount!.Text);
        Assert.False(row.rewardsData[0].labelRewardValue!.SceneObject.ActiveSelf);
        // A locked perk's icon sits LOCK_POSITION lower than that of an unlocked one, whose Y is
        // 0.
        Assert.Equal(-UISlotLicence.RewardData.LOCK_POSITION, row.rewardsData[0].objRoot!.Position.Y);
        Assert.Equal(row.m_data!.GetName(), row.labelTitle!.Text);
        Assert.NotEqual("", row.labelTitle.Text);
    }

    [Fact]
    public void BoosterPerksWithoutAWeightBoosterRowShowAnEmptyFirstIcon()
    {
        // Takes item 7001 out of the table before the screen opens, which leaves the booster perks
        // without a source for their first icon.
        string items = string.Join("##", Game.Tests.Data.SampleTables.Text("RefGameItem").Split("##").Where(r => !r.StartsWith("7001;", StringComparison.Ordinal)));
        m_run.Requests.LoadSample(("RefGameItem", items));
        var screen = Open(highest: 3);
        screen.SelectStage(3);
        m_run.Step(2);

        foreach (int perk in new[] { 8005, 8006 })
        {
            var row = Row(perk);
            Assert.Equal(("", "IconLicenseDice"), (row.m_AssetIcon1, row.m_AssetIcon2));
            // The picture must be both transparent and without a frame, so that no earlier icon
            // stays on the row.
            Assert.Equal(0f, row.rewardsData[0].texReward!.Alpha);
            Assert.Null(row.rewardsData[0].texReward!.Frame);
        }
    }

    [Fact]
    public void UnlockedPerksShowTheirValuesRaisedAndAFullyUpgradedOneOffersNoButton()
    {
        // 8001 stands at 10, the top of its range, and so counts as fully upgraded. 8002 is below
        // both of its limits of 1000 and 500 and keeps the upgrade button.
        Own(Perk(8001, 10), Perk(8002, 150, 400));
        var screen = Open();

        var coins = Row(8001);
        Assert.Equal("+10", coins.rewardsData[0].labelRewardValue!.Text);
        Assert.Equal(0, coins.rewardsData[0].objRoot!.Position.Y);
        Assert.True(coins.objFullUpgrade!.ActiveSelf);
        Assert.False(coins.btnUpgrade!.SceneObject.ActiveSelf || coins.btnUnlock!.SceneObject.ActiveSelf);
        var weight = Row(8002);
        // The weight icon shows the second value, the chance icon the first.
        Assert.Equal(("+4%", "+1.5%"), (weight.rewardsData[0].labelRewardValue!.Text, weight.rewardsData[1].labelRewardValue!.Text));
        Assert.True(weight.btnUpgrade!.SceneObject.ActiveSelf);
        Assert.Equal(string.Format(LocalizeUtility.Localize("LicensePerk_RarityWeight"), LocalizeUtility.Localize("Rare")), weight.labelTitle!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("LicensePerkUnlockedState", 2, 2), screen.labelTargetStageUnlockState!.Text);
        Assert.False(StageRow(1).objRootBadge!.ActiveSelf, "every perk of the stage is unlocked");
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void UnlockingTakesAsManyTokensAsThePerkAsksAndAShortageOnlyTellsSo(long tokens, bool sent)
    {
        // 8001 costs 5 tokens: 4 are too few, exactly 5 are enough and 6 leave one over.
        Tokens(tokens);
        Open();
        var row = Row(8001);
        RequestLayerGame.Press(row.btnUnlock);
        m_run.Step();

        Assert.Equal(sent ? 1 : 0, m_run.Requests.SentCount<CUnlockLicensePerkReq>());
        Assert.Equal(!sent, m_run.Requests.Notice is { } notice && notice.SceneObject.ActiveSelf);
        if (!sent)
        {
            m_run.Requests.ConfirmNotice();
            m_run.Step(3);
            // The shop panel may not exist at all, and a null panel counts as not opened.
            Assert.False(LobbyRun.Prefabs.panelShop?.SceneObject.ActiveSelf ?? false, "no shop for licence tokens");
        }
    }

    [Fact]
    public void AnUnlockedPerkCountsAtOnceAndOpensItsReRollPopup()
    {
        Tokens(20);
        Own(Perk(8002, 100, 100));
        var screen = Open();
        // The badge counts the perks of the stage that are still locked: 8002 is owned, so only
        // 8001 is left.
        Assert.Equal("1", StageRow(1).labelBadge!.Text);
        RequestLayerGame.Press(Row(8001).btnUnlock);
        Assert.Equal(8001, m_run.Requests.Sent<CUnlockLicensePerkReq>()!.PerkID);
        // No new perk map is sent here, so the row, the counter and the badge have to take the
        // unlocked perk from the answer's own record.
        m_run.Answer(new CUnlockLicensePerkAck { PerkID = 8001, LicensePerkInfo = Perk(8001, 1) });
        m_run.Step(3);

        Assert.True(Row(8001).btnUpgrade!.SceneObject.ActiveSelf);
        Assert.Equal("+1", Row(8001).rewardsData[0].labelRewardValue!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("LicensePerkUnlockedState", 2, 2), screen.labelTargetStageUnlockState!.Text);
        Assert.False(StageRow(1).objRootBadge!.ActiveSelf);
        var popup = LobbyRun.Prefabs.panelPopup1PropLicencePerk!;
        Assert.True(popup.SceneObject.ActiveSelf, "the re-roll popup opens at once");
        Assert.Equal(8001, popup.m_targetData!.PerkID);
    }

    [Fact]
    public void TheArrowsStopAtTheFirstStageAndAtTheHighestUnlockedOne()
    {
        // With stage 2 as the highest, the screen opens on it, so the first press to the right
        // already meets the upper end.
        var screen = Open(highest: 2);
        Assert.Equal(2, screen.m_SelectedStageID);
        screen.OnClickArrow(screen.btnRightStageArrow!);
        Assert.Equal(2, screen.m_SelectedStageID);
        screen.OnClickArrow(screen.btnLeftStageArrow!);
        Assert.Equal(1, screen.m_SelectedStageID);
        screen.OnClickArrow(screen.btnLeftStageArrow!);
        Assert.Equal(1, screen.m_SelectedStageID);
        m_run.Step(3);
        // A stage beyond the highest one still has its row, but it is locked, and clicking it
        // leaves the selection alone.
        Assert.True(StageRow(3).IsLocked);
        Assert.False(StageRow(3).objRootBadge!.ActiveSelf, "a locked stage shows no badge");
        screen.OnClickStageItem(StageRow(3));
        Assert.Equal(1, screen.m_SelectedStageID);
        screen.OnClickStageItem(StageRow(2));
        Assert.Equal(2, screen.m_SelectedStageID);
        Assert.Equal(new[] { 8003, 8004 }, screen.m_listLicenceData.Select(d => d.PerkID));
    }

    [Fact]
    public void AOneValuePerksRowFollowsItsReRollAtOnceAndATwoValuePerksOnlyAfterTheSave()
    {
        Own(Perk(8001, 2), Perk(8002, 100, 100));
        Open();
        // The record of a one-value perk already holds the rolled 7, so there is nothing to
        // confirm and the row can follow at once.
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8001, RandomValues = new() { 7 }, LicensePerkInfo = Perk(8001, 7) });
        m_run.Step();
        Assert.Equal("+7", Row(8001).rewardsData[0].labelRewardValue!.Text);

        var rolled = Perk(8002, 100, 100);
        // Here the owned values remain 100 and 100 and the roll sits beside them as a temporary
        // pair. The row must go on showing +1% until the save brings 500 and 300 as the owned
        // values.
        rolled.TempValuesInfo = new CLicensePerkInfo.CTempValuesInfo { Value1 = 500, Value2 = 300 };
        m_run.Answer(new CChangeLicensePerkAck { PerkID = 8002, RandomValues = new() { 500, 300 }, LicensePerkInfo = rolled });
        m_run.Step();
        Assert.Equal("+1%", Row(8002).rewardsData[0].labelRewardValue!.Text);
        m_run.Answer(new CSaveChangedLicensePerkAck { PerkID = 8002, LicensePerkInfo = Perk(8002, 500, 300) });
        m_run.Step();
        // The first reward shows the second value and the second reward the first: 300 becomes +3%
        // and 500 becomes +5%.
        Assert.Equal(("+3%", "+5%"), (Row(8002).rewardsData[0].labelRewardValue!.Text, Row(8002).rewardsData[1].labelRewardValue!.Text));
    }

    [Fact]
    public void TheTopBarsBackGivesTheHubBack()
    {
        Open();
        LobbyRun.Prefabs.panelPopupMainTopInfo!.BackButton!.Click();
        // The way back is animated, so the hub and the menu state are read only after thirty
        // steps.
        m_run.Step(30);
        Assert.False(Screen.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive);
        Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
    }
}
