using System.Numerics;
using Game.Data.Manager;
using Game.Quests;
using Game.Tests.Server.Requests;
using Game.Ui.Screens.Lobby;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using PageState = Game.Ui.Screens.Lobby.PanelMainLobby.PageState;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub's event quest carousel: up to ten pages with their dots, turned one page per swipe, and the list button's badge.</summary>
[Collection(GameState.Name)]
public class EventQuestCarouselTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    public EventQuestCarouselTests() => DataManager.ServerNow = static () => s_now;

    public void Dispose() => m_run.Dispose();

    private PanelMainLobby Hub => m_run.Hub;

    // Campaigns 1 to n, each a copy of the sample's first; the first `fresh` have no points yet. Newer ids were joined later.
    private void Campaigns(int count, int fresh)
    {
        string row = Game.Tests.Data.SampleTables.Text("RefEventQuestCampaign").Split("##")[0];
        string rows = string.Join("##", Enumerable.Range(1, Math.Max(1, count)).Select(id => id + row[row.IndexOf(';')..]));
        m_run.Requests.LoadSample(("RefEventQuestCampaign", rows));
        QuestManager.Instance.UpdateEventQuestCampaigns(Enumerable.Range(1, count).Select(id => new CEventQuestCampaignInfo
        {
            CampaignID = id, EndTime = s_now.AddDays(3), EventQuestPoint = id <= fresh ? 0 : 10, RegistrationTime = s_now.AddHours(id - 100),
        }).ToList());
    }

    private int ShownDots => Hub.m_listEventQuestPageInfoSlots.Count(dot => dot.SceneObject.ActiveSelf);

    private int LitDot => Hub.m_listEventQuestPageInfoSlots.FindIndex(dot => dot.SceneObject.ActiveSelf && dot.IsOn);

    [Theory]
    [InlineData(12, 12, 10, "12")]
    [InlineData(3, 1, 3, "1")]
    [InlineData(1, 0, 1, null)]
    public void TheCarouselShowsUpToTenPagesWhileTheBadgeCountsEveryCampaignNotBegun(int campaigns, int fresh, int pages, string? badge)
    {
        Campaigns(campaigns, fresh);
        m_run.OpenLobby();

        Assert.True(Hub.m_objEventQuest!.ActiveSelf);
        Assert.Equal(pages, ShownDots);
        Assert.Equal(0, LitDot);
        Assert.Equal(campaigns, Hub.m_EventQuestSlot!.Campaign!.CampaignID);
        Assert.True(Hub.btnEventQuest!.SceneObject.ActiveSelf);
        Assert.Equal(badge is not null, Hub.objRootEventQuestBadge!.ActiveSelf);
        if (badge is not null)
            Assert.Equal(badge, Hub.labelEventQuestBadge!.Text);
    }

    [Fact]
    public void WithoutCampaignsTheCarouselAndItsButtonHideButTheBlockStays()
    {
        m_run.OpenLobby();
        Assert.True(Hub.m_objEventQuestInfo!.ActiveSelf);
        Assert.False(Hub.m_objEventQuest!.ActiveSelf);
        Assert.False(Hub.btnEventQuest!.SceneObject.ActiveSelf);
    }

    // Newest first: page 0 shows campaign 12, the last of ten pages campaign 3.
    [Theory]
    [InlineData(-8f, 9, 3)]
    [InlineData(8f, 1, 11)]
    [InlineData(4f, 0, 12)]
    public void ASwipeOnTheCardTurnsOnePageWrappingAtTheEnds(float dragX, int page, int campaign)
    {
        Campaigns(12, 0);
        m_run.OpenLobby();
        var listener = Hub.m_EventQuestSlot!.SceneObject.GetComponent<Runtime.Ui.EventListener>()!;

        listener.onPress!(true);
        listener.onDrag!(new Vector2(dragX, 0));
        listener.onDrag!(new Vector2(dragX, 0));
        listener.onPress!(false);

        Assert.Equal(page, Hub.m_CurrEventQuestIndex);
        Assert.Equal(page, LitDot);
        Assert.Equal(campaign, Hub.m_EventQuestSlot.Campaign!.CampaignID);
    }

    // The tutorial guide, not the showing of the hub, fills the carousel: while the guide waits behind a rank-up
    // popup the campaigns that came meanwhile are not shown, and a guided step before the event quests hides the block.
    [Fact]
    public void TheCarouselIsTheTutorialGuidesToFillAndAnEarlyStepHidesItsBlock()
    {
        var season = new CChampionshipRankingSeasonInfo { SeasonNum = 7, StartTime = s_now.AddDays(-2), EndTime = s_now.AddDays(3), State = ERankingSeasonState.Running };
        m_run.Answer(new CNotifyRankingSeasonInfo { ChampionshipRankingSeasonInfo = season });
        m_run.Account.SetTutorialStep(Step.CharacterChoice, false);
        m_run.OpenLobby();
        m_run.Step(60);
        Assert.Equal(Step.Championship, Hub.TutorialStep);
        Assert.False(Hub.m_objEventQuestInfo!.ActiveSelf);

        Campaigns(3, 1);
        m_run.Answer(new CNotifyRankingSeasonRankRiseInfo
        {
            RankingType = ERankingType.Championship, PrevRank = 9,
            ChampionshipRankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 8 }, new() { PID = 77, Rank = 9 } },
        });
        // The home queue shows the rise at once; the hub shown again behind it restarts the guide, which waits.
        var rankUp = LobbyRun.Prefabs.panelPopupRankingChampionShipRankUp!;
        m_run.Step(2);
        Hub.OnMainActive(true, false);
        m_run.Step(2);
        Assert.True(rankUp._activeSelf);
        Assert.Empty(Hub.m_listEventQuestData);

        rankUp.OutNow(false);
        m_run.Step(60);
        Assert.Equal(Step.Championship, Hub.TutorialStep);
        Assert.False(Hub.m_objEventQuestInfo.ActiveSelf);
        Assert.False(Hub.btnEventQuest!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void OneCampaignStaysShownWhicheverWayItIsTurned()
    {
        Campaigns(1, 0);
        m_run.OpenLobby();
        foreach (var state in new[] { PageState.Left, PageState.Right })
        {
            Hub.SetNextEventQuestPage(state);
            Assert.Equal(0, Hub.m_CurrEventQuestIndex);
            Assert.Equal(1, Hub.m_EventQuestSlot!.Campaign!.CampaignID);
        }
    }
}
