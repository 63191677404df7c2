/*
 * Checks the campaign countdown as a pure step function, then the event quest detail screen with
 * its quest and ranking tabs. The screen tests share Open, which feeds campaign, quests and
 * ranking season to the managers before playing the popup. The ranking test then plays the
 * server's part itself, handing over a search result and firing the request callback. Quest and
 * ranking managers are singletons, so both are cleared around each test.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Quests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Quests;

/// <summary>The campaign time label and the detail screen's quest and ranking tabs.</summary>
[Collection(GameState.Name)]
public class EventQuestScreenTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public EventQuestScreenTests()
    {
        m_run.LoadSample();
        // Puts the account at the last tutorial step before a screen is opened, so the tests do
        // not start from a tutorial in progress.
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        QuestManager.Instance.Clear();
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    [Theory]
    [InlineData(90, true, "", false)] // counting down
    [InlineData(0, true, "", true)] // over at first display: "--:--:--" at once
    [InlineData(0, false, "other", false)] // ended while shown: the zero text first
    [InlineData(0, false, "zero", true)] // then "--:--:--"
    public void ACampaignThatEndsShowsTheZeroTextForASecondThenDashes(int secondsLeft, bool first, string shown, bool over)
    {
        // The zero text comes from the same formatter as the label, so the word "zero" in the
        // cases is only a marker that is swapped for it below.
        string zero = UIUtility.GetTimeString(0, false);
        bool isFirst = first;
        // The step decides from the text already shown. With 0 seconds left, not first and "other"
        // on the label, it returns the zero text and asks to run again; once the zero text is what
        // is shown, it returns the dashes and stops.
        var (text, again) = EventQuestCountdown.Step(TimeSpan.FromSeconds(secondsLeft), ref isFirst, shown == "zero" ? zero : shown);
        Assert.False(isFirst);
        Assert.Equal(over, text == EventQuestCountdown.Over);
        Assert.Equal(!over, again);
    }

    /// <summary>
    /// Opens the detail screen for campaign 1 with the given own points and a ranking season ending
    /// in the given hours. The popup is played last, after the data it shows is in the managers.
    /// </summary>
    private PanelPopupEventQuestDetailInfo Open(int points, double seasonHoursLeft)
    {
        m_run.Answer(new CNotifyEventQuestCampaignInfos
        {
            EventQuestCampaignInfos = new() { new() { CampaignID = 1, EventQuestPoint = points, EndTime = DataManager.ServerNow().AddDays(1) } },
        });
        m_run.Answer(new CNotifyEventQuestInfos
        {
            CampaignID = 1,
            EventQuestInfos = new() { new() { CampaignID = 1, Slot = 1, QuestID = 10001, QuestType = EEventQuestType.Kill }, new() { CampaignID = 1, Slot = 2, QuestID = 30001, QuestType = EEventQuestType.General } },
        });
        RankingManager.Instance.SetQuestCampaignRankingSeasonInfo(new CEventQuestCampaignRankingSeasonInfo
        {
            EventQuestCampaignID = 1, RankingType = ERankingType.EventQuestCampaign, StartTime = DataManager.ServerNow().AddDays(-1),
            EndTime = DataManager.ServerNow().AddHours(seasonHoursLeft), State = ERankingSeasonState.Running,
        });
        UIPopupPanelManager.Instance.PlayPopupEventQuest(1, false);
        m_run.Step(30);
        var detail = PrefabManager.Instance.panelPopupEventQuestDetailInfo!;
        Assert.True(detail.SceneObject.ActiveSelf);
        return detail;
    }

    [Fact]
    public void TheQuestTabListsTheCampaignsQuestsWithTheirShortcuts()
    {
        var detail = Open(10, 48);
        Assert.Equal(2, detail.Quests.Count);
        // Rows without a quest or hidden ones are left out, and sorting by slot makes the checks
        // independent of the order in which the screen lists them.
        var rows = detail.QuestRows.Where(r => r.SceneObject.ActiveSelf && r.Quest is not null).OrderBy(r => r.Quest!.Slot).ToList();
        // Slot 1 is the kill quest 10001, whose shortcut leads to lure item 1001; slot 2 is the
        // general quest 30001, which leads to the main lobby.
        Assert.Equal((QuestManager.UIShortcutType.AnimalLure, 1001), (rows[0].ShortcutType, rows[0].ShortcutParams.ItemID));
        Assert.Equal(QuestManager.UIShortcutType.MainLobby, rows[1].ShortcutType);
        Assert.Equal("[Compete]", rows[1].labelMode!.Text);
    }

    [Theory]
    [InlineData(0, 48, "EventQuest_Ranking_Display_CollectPoints")]
    [InlineData(10, 48, "")]
    public void TheRankingTabAsksForPointsBeforeItShowsTheList(int points, double hoursLeft, string message)
    {
        var detail = Open(points, hoursLeft);
        // Cleared before the tab switch, so a refresh time left from earlier does not decide how
        // the ranking tab behaves.
        RankingManager.Instance.ClearRankRefreshTime();
        detail.scriptToggle!.ResetToggle((int)PanelPopupEventQuestDetailInfo.TabType.Ranking, true);
        m_run.Step(2);
        // The result always holds the own PID at rank 2, even with 0 points, so the message in the
        // first case follows from the points and not from a missing row.
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.EventQuestCampaign,
            EventQuestCampaignResultInfo = new()
            {
                EventQuestCampaignID = 1, DivisionID = 1,
                RankingRecordInfos = new() { new() { PID = 5, Rank = 1, Score = 50 }, new() { PID = RequestRun.OwnPID, Rank = 2, Score = points } },
            },
        });
        // The result went straight to the manager and not through the request layer, so the
        // callback that the screen waits on has to be fired by hand; it may be unset, hence the
        // null check.
        m_run.Requests.OnSearchRankingRecordCallback?.Invoke();
        m_run.Step(10);
        Assert.False(detail.objLoading!.ActiveSelf);
        Assert.Equal(message.Length > 0, detail.objRootDisplay!.ActiveSelf);
        if (message.Length > 0)
            Assert.Equal(LocalizeUtility.Localize(message), detail.labelDisplay!.Text);
        else
            Assert.Equal(1, detail.RankList!.Fixed.TargetIndex);
    }
}
