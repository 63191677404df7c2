/*
 * Runs the lobby headlessly and checks its currency and level bars and its bottom tabs. A count-up
 * needs two things in order: start values stored on the account before the balance changes, then
 * the call that reports the fly-in effect as complete. Until that call the bar keeps showing the
 * old number, and when the count ends the start value is dropped. The tab tests press toggles
 * through their listeners and read the menu's static state along with the screens that opened.
 */
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Screens.Lobby;
using Game.Ui.Widgets;
using Runtime.Ui;
using static Vendrel.Protocol.GS2CProtocolData;
using MainStateTypes = Game.Core.CommonDefine.MainStateTypes;
using State = Game.Core.CommonDefine.PopupTopInfoState;

namespace Game.Tests.Ui.Lobby;

/// <summary>The lobby's top bar counts rewards up from before them; the bottom tabs open their screens and the hub.</summary>
[Collection(GameState.Name)]
public class LobbyBarsTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private PlayerInfoBar Bar => m_run.Top.Bar!;

    /// <summary>
    /// Expected numbers go through the same formatter that the game's UI uses, so the tests do not
    /// fix a separator.
    /// </summary>
    private static string Grouped(long value) => UIUtility.GetNumberChange(value);

    /// <summary>
    /// Time passes as frames at 60 per second: 0.5 is 30 steps, 1.1 is 66.
    /// </summary>
    private void Seconds(double seconds) => m_run.Step((int)Math.Round(seconds * 60));

    // A reward paid 500 coins (and, when asked, 50 cash) after the bar took its start values.
    private void Reward(long coin = 1500, long cash = 100)
    {
        // Must come before the new balance, since it stores the current one as the start value;
        // after it, there would be nothing to count.
        m_run.Account.SetPrevCurrecny();
        m_run.Money(coin, cash);
    }

    [Fact]
    public void CoinsCountUpOverASecondFromBeforeTheRewardOnceTheirEffectArrives()
    {
        m_run.Money(1000, 100);
        m_run.OpenLobby();
        Assert.Equal(Grouped(1000), Bar.CoinText);

        // The balance is now 1500, but the bar holds 1000 until the coin effect reports its
        // arrival.
        Reward();
        Assert.Equal(Grouped(1000), Bar.CoinText);
        m_run.Top.OnCompleteEffectMoveCoin();
        Assert.Equal(Grouped(1000), Bar.CoinText);
        Seconds(0.5);
        long halfway = long.Parse(Bar.CoinText, System.Globalization.NumberStyles.AllowThousands, UIUtility.CultureInfo);
        // Halfway from 1000 to 1500 is 1250; the wide range allows for frame rounding and for a
        // count that is not linear.
        Assert.InRange(halfway, 1100, 1400);
        Seconds(0.6);
        Assert.Equal(Grouped(1500), Bar.CoinText);
        // A start value left behind would make the bar show an old number again.
        Assert.False(m_run.Account.ValidPrevCoin());
    }

    [Fact]
    public void CoinAndCashCountUpApartAndEachKeepsItsOwnStartValue()
    {
        m_run.Money(1000, 100);
        m_run.OpenLobby();
        Reward(1500, 150);
        m_run.Top.OnCompleteEffectMoveCoin();
        Seconds(1.1);
        // Only the coin effect arrived, so cash still shows 100 although the balance is 150.
        Assert.Equal((Grouped(1500), Grouped(100)), (Bar.CoinText, Bar.CashText));
        Assert.True(m_run.Account.ValidPrevCash());

        m_run.Top.OnCompleteEffectMoveCash();
        Seconds(1.1);
        Assert.Equal(Grouped(150), Bar.CashText);
        Assert.False(m_run.Account.ValidPrevCurrency());
    }

    [Fact]
    public void ACountUpWithoutAStartValueDoesNothing()
    {
        m_run.Money(1000, 100);
        m_run.OpenLobby();
        // No start value was stored, so the arriving effect has nothing to count from.
        m_run.Top.OnCompleteEffectMoveCoin();
        Assert.False(Bar.IsCountingUp);
        Assert.Equal(Grouped(1000), Bar.CoinText);
    }

    [Fact]
    public void AFlyInThatNeverCameLeavesNoOldNumberOnceTheHomeTabShowsAgain()
    {
        m_run.Money(1000, 100);
        m_run.OpenLobby();
        Reward();
        Assert.Equal(Grouped(1000), Bar.CoinText);

        // The coin effect is never reported here. Returning to the home tab and refreshing must
        // drop the waiting start value and show the balance.
        m_run.Menu.SetMainPanel(MainStateTypes.Main);
        m_run.Top.RefreshPlayerInfo();
        Assert.Equal(Grouped(1500), Bar.CoinText);
        Assert.False(m_run.Account.ValidPrevCoin());
    }

    [Fact]
    public void ACountUpCutShortByHidingTheBarEndsOnTheBalance()
    {
        m_run.Money(1000, 100);
        m_run.OpenLobby();
        Reward();
        m_run.Top.OnCompleteEffectMoveCoin();
        // About 18 frames in, well before the count of a second is over.
        Seconds(0.3);
        m_run.Top.SceneObject.SetActive(false);
        m_run.Top.SceneObject.SetActive(true);
        Assert.Equal(Grouped(1500), Bar.CoinText);
        Assert.False(m_run.Account.ValidPrevCoin());
        // A later change without a stored start value must show at once, which proves that the
        // broken-off count left nothing behind.
        m_run.Money(1700, 100);
        Assert.Equal(Grouped(1700), Bar.CoinText);
    }

    [Fact]
    public void TheTopBarShowsTheNewNicknameAsSoonAsTheServerTookIt()
    {
        m_run.Answer(new CNotifyNickNameInfo { NickName = "Ranger" });
        m_run.OpenLobby();
        Assert.Equal("Ranger", Bar.NameText);
        m_run.Answer(new CNotifyNickNameInfo { NickName = "Robin", ChangedCnt = 1 });
        m_run.Answer(new CChangeNickNameAck { ErrorCode = Vendrel.Shared.EErrorCode.SUCCESS, NickName = "Robin" });
        m_run.Step(2);
        Assert.Equal("Robin", Bar.NameText);
    }

    /// <summary>
    /// Level 1 spans 100 experience, so 40 fills 0.4 of the bar. At level 10, the top, the
    /// experience stands on both sides as 77 / 77 and the bar is full.
    /// </summary>
    [Theory]
    [InlineData(1, 40, "40 / 100", 0.4f)]
    [InlineData(2, 0, "0 / 150", 0f)]
    [InlineData(10, 77, "77 / 77", 1f)]
    public void TheLevelBarShowsTheExperienceWithinTheLevelAndIsFullAtTheTop(short level, int exp, string text, float bar)
    {
        m_run.Level(level, exp);
        m_run.OpenLobby();
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", Grouped(level)), Bar.LevelText);
        Assert.Equal(text, Bar.ExpText);
        Assert.Equal(bar, Bar.ExpBar, 3);
    }

    [Fact]
    public void ThePopupBarShowsTheLevelBeforeTheRewardAndCountsTheExperienceUpAcrossALevel()
    {
        m_run.Level(1, 40);
        m_run.OpenLobby();
        // The level changes before the popup bar opens, so that bar has to start from the earlier
        // 40 / 100 at level 1.
        m_run.Level(2, 50);
        m_run.Requests.Popups.PlayPopupShop();
        var top = LobbyRun.Prefabs.panelPopupMainTopInfo!;
        Assert.Equal(("40 / 100", 1), (top.Bar!.ExpText, top.m_CurrLevel));

        top.OnCompleteEffectMoveExp();
        Seconds(0.6);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", Grouped(2)), top.Bar.LevelText);
        Assert.Equal("50 / 150", top.Bar.ExpText);
        Assert.Equal(50f / 150, top.Bar.ExpBar, 3);
    }

    // Levels 1..4 span 100, 150, 200 and 250 experience in the sample table. The count runs on past the shown level's
    // span straight to the reached level, however many it passed, and ends on its experience.
    [Theory]
    [InlineData(1, 40, 4, 30, new[] { 1, 4 }, "30 / 250")]
    [InlineData(1, 40, 3, 0, new[] { 1, 3 }, "0 / 200")]
    [InlineData(2, 10, 2, 90, new[] { 2 }, "90 / 150")]
    public void ThePopupBarCountsUpAcrossOneLevelChangeAndEndsOnTheReachedLevel(short fromLevel, int fromExp, short toLevel, int toExp, int[] levels, string end)
    {
        m_run.Level(fromLevel, fromExp);
        m_run.OpenLobby();
        m_run.Level(toLevel, toExp);
        m_run.Requests.Popups.PlayPopupShop();
        var top = LobbyRun.Prefabs.panelPopupMainTopInfo!;
        // Collects each level text once per change. Going from 1 to 4 must give just those two; a
        // 2 or 3 in between would fail the comparison.
        var seen = new List<string>();
        top.OnCompleteEffectMoveExp();
        // Sixty frames per expected level text: 120 when the level changes, 60 when it stays.
        for (int frame = 0; frame < 60 * levels.Length; frame++)
        {
            if (seen.Count == 0 || seen[^1] != top.Bar!.LevelText)
                seen.Add(top.Bar!.LevelText);
            m_run.Step();
        }
        Assert.Equal(levels.Select(l => LocalizeUtility.LocalizeFormat("Common_LevelNum", Grouped(l))), seen);
        Assert.Equal(end, top.Bar!.ExpText);
    }

    /// <summary>
    /// Single throws when a tab is missing or its index is used twice, so a wrong menu fails here
    /// and not in a later check.
    /// </summary>
    private static UIObjectToggle Tab(PanelMainBottomMenu menu, MainStateTypes type) =>
        menu.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)type)!;

    /// <summary>
    /// Calls the click handler directly, without a pointer position or hit test.
    /// </summary>
    private static void Press(UIObjectToggle tab) => tab.SceneObject.GetComponent<EventListener>()!.onClick!();

    [Fact]
    public void ATabOpensItsScreenWithTheTopBarAndTheBackKeyReturnsToTheHub()
    {
        m_run.OpenLobby();
        var menu = m_run.Menu;
        Assert.True(m_run.Hub.IsMainActive);

        Press(Tab(menu, MainStateTypes.Shop));
        Assert.Equal(MainStateTypes.Shop, PanelMainBottomMenu.MainStateType);
        Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.PrevStateType);
        Assert.True(LobbyRun.Prefabs.panelShop!.SceneObject.ActiveSelf);
        Assert.Equal(State.Shop, LobbyRun.Prefabs.panelPopupMainTopInfo!.CurrentData?.State);
        Assert.False(m_run.Hub.IsMainActive);

        // The tap is only queued input; the steps after it let the game handle the key.
        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(2);
        Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
        Assert.False(LobbyRun.Prefabs.panelShop.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive);
    }

    [Fact]
    public void TheClanTabIsLockedAndOpensNothing()
    {
        m_run.OpenLobby();
        Press(Tab(m_run.Menu, MainStateTypes.Clan));
        // The press must leave the home tab selected, not merely fail to show a screen.
        Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
        Assert.True(Tab(m_run.Menu, MainStateTypes.Clan).m_isLock);
    }

    [Fact]
    public void OnlyTheHomeTabRunsTheAnnouncementsAgainWhenTheMenuRegainsTheFocus()
    {
        m_run.OpenLobby();
        // With the stored flag at 0 and the level at 5 the review popup is due, so its absence on
        // the equipment tab comes from the tab and not from a lack of announcements.
        Runtime.Storage.Settings.SetInt(PanelPopupReview.ReviewCompleteKey, 0);
        m_run.Level(5);
        Press(Tab(m_run.Menu, MainStateTypes.Item));
        m_run.Menu.OnFocus();
        Assert.Null(DisplayPopupManager.Instance.Shown);

        // Choosing the home tab is enough to bring up the waiting announcement, without a focus
        // call.
        m_run.Menu.SetMainPanel(MainStateTypes.Main);
        var review = Assert.IsType<PanelPopupReview>(DisplayPopupManager.Instance.Shown?.panel);
        review.OutNow(false);
        m_run.Step(2);
        // Level 15 makes the review due a second time, so regaining the focus on the home tab has
        // something to show.
        m_run.Level(15);
        m_run.Menu.OnFocus();
        Assert.Same(review, DisplayPopupManager.Instance.Shown?.panel);
    }

    [Fact]
    public void TheEquipmentTabCountsTheBowsThatCanLevelUp()
    {
        // One bow at level 1 with 99 cards has enough to level up, so the tab counts 1 and shows
        // no new mark.
        m_run.Answer(new CNotifyBowInfos { BowInfos = new() { new Vendrel.Shared.CBowInfo { BowID = 2001, Level = 1, CardAmount = 99, IsAttached = true } } });
        m_run.OpenLobby();
        // The equipment tab's toggle is a more specific type, and the cast gives access to its
        // count and new mark.
        var tab = (UIEquipObjectToggle)Tab(m_run.Menu, MainStateTypes.Item);
        Assert.True(tab.m_objUpgradeCount!.ActiveSelf);
        Assert.Equal("1", tab.m_labelUpgradeCount!.Text);
        Assert.False(tab.m_objNew!.ActiveSelf);
    }
}
