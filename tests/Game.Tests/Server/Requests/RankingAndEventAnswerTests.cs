/*
 * Feeds ranking, season, hunting pass and event answers through the receive path and checks that
 * they reach the account, the ranking and quest managers, and the open popups. Several tests are
 * about order: whether a screen's callback runs before or after the error notice opens, which they
 * record by reading the notice inside the callback. Others check that data is merged, kept or
 * ignored depending on what arrived earlier. The managers are singletons shared with other tests,
 * hence the common collection and the run disposed after each test.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Quests;
using Game.Rankings;
using Game.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class RankingAndEventAnswerTests : IDisposable
{
    private const EErrorCode Refused = EErrorCode.COMMON_NOT_ENOUGH_CASH;
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static CEventPopupInfo Popup(int id, int value = 0) => new() { EventID = id, EventValue = value };

    [Fact]
    public void EventPopupsMergeByIdDropTheRemovedAndFollowTheirRowsOrder()
    {
        // Orders: event 1 third, event 2 first, event 3 second; event 9 has no row.
        m_run.LoadSample(("RefEventPopup",
            "1;3;1;Event_A;2026-01-01 00:00:00;2027-12-31 23:59:59;1##" +
            "2;1;2;Event_B;2026-01-01 00:00:00;2027-12-31 23:59:59;1##" +
            "3;2;3;Event_C;2026-01-01 00:00:00;2027-12-31 23:59:59;1"));
        var list = m_run.Account.ListEventPopupInfo;

        m_run.Answer(new CNotifyEventPopupInfos { EventPopupInfos = new() { Popup(1), Popup(9), Popup(2), Popup(3) } });
        // Sorted by the order column and not by ID or arrival: 2 has order 1, 3 has order 2 and 1
        // has order 3, while 9, which has no row, goes last.
        Assert.Equal(new[] { 2, 3, 1, 9 }, list.Select(p => p.EventID));

        // A message with a single popup updates that entry and leaves the other three, so it is a
        // change and not the full list.
        m_run.Answer(new CNotifyEventPopupInfos { EventPopupInfos = new() { Popup(3, 40) } });
        Assert.Equal(4, list.Count);
        Assert.Equal(40, list.Single(p => p.EventID == 3).EventValue);

        // Event 1 is both updated and removed in one message, and the removal wins.
        m_run.Answer(new CNotifyEventPopupInfos { EventPopupInfos = new() { Popup(1, 5) }, RemovedEventPopupIDs = new() { 1, 9 } });
        Assert.Equal(new[] { 2, 3 }, list.Select(p => p.EventID));
    }

    [Fact]
    public void APassTierClaimTellsOnlyTheLatestCallerOnceBeforeTheNotice()
    {
        var heard = new List<string>();
        var requests = m_run.Requests;
        requests.SendCRewardHuntingPassTierReq(3, false, code => heard.Add("first " + code));
        // Replaces the first caller's callback, as only one is held. Its text includes whether a
        // notice is open at the moment it runs.
        requests.SendCRewardHuntingPassTierReq(4, false, code => heard.Add("second " + code + " notice " + (m_run.Notice is not null)));

        m_run.Answer(new CRewardHuntingPassTierAck { ErrorCode = Refused, TierID = 4 });
        // The first answer used up the callback, so this one reaches nobody, even though it is for
        // the tier the first caller asked about.
        m_run.Answer(new CRewardHuntingPassTierAck { TierID = 3 });

        Assert.Equal(new[] { "second " + Refused + " notice False" }, heard);
        Assert.NotNull(m_run.Notice);
        Assert.Null(requests.OnHuntingPassRewardCallback);
    }

    /// <summary>
    /// The reset code leads to a reset request only with a real campaign: with 9 the reset goes out
    /// and no notice opens, with 0 nothing can be reset and the notice opens as for another
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(EErrorCode.SUCCESS, 9, false, false)]
    [InlineData(EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN, 9, true, false)]
    [InlineData(EErrorCode.QUEST_NEED_TO_RESET_EVENT_QUEST_CAMPAIGN, 0, false, true)]
    [InlineData(Refused, 9, false, true)]
    public void AMilestoneClaimThatNeedsACampaignResetResetsItQuietly(EErrorCode code, int campaign, bool reset, bool notice)
    {
        int called = 0;
        m_run.Requests.OnRewardEventMilestoneTierCallback += _ => called++;

        m_run.Requests.SendRewardEventMilestoneTierReq(campaign, 2);
        m_run.Answer(new CRewardEventMilestoneTierAck { ErrorCode = code, CampaignID = campaign, TierID = 2 });

        Assert.Equal(1, called);
        // The pattern is also false when no reset was sent, so one comparison covers both the
        // sending and the campaign number.
        Assert.Equal(reset, m_run.Sent<Vendrel.Protocol.C2GSProtocolData.CResetEventQuestCampaignReq>() is { CampaignID: 9 });
        Assert.Equal(notice, m_run.Notice is not null);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS)]
    [InlineData(Refused)]
    public void AnEventPopupClaimAlwaysTellsItsScreenAfterTheNotice(EErrorCode code)
    {
        var heard = new List<string>();
        // Here the notice comes first, the reverse of the pass tier claim: a refusal is recorded
        // with notice True, a success with notice False.
        m_run.Requests.OnRewardEventPopupCallback += c => heard.Add(c + " notice " + (m_run.Notice is not null));

        m_run.Requests.SendRewardEventPopupReq(2, 10);
        m_run.Answer(new CRewardEventPopupAck { ErrorCode = code });

        Assert.Equal(new[] { code + " notice " + (code != EErrorCode.SUCCESS) }, heard);
    }

    [Fact]
    public void SearchAnswersReachTheRankingManagerWhateverTheirCode()
    {
        var ranking = RankingManager.Instance;
        int searched = 0, waiting = 0;
        m_run.Requests.OnSearchRankingRecordCallback += () => searched++;
        // The manager keeps the caller's action until the answer arrives; the return value
        // confirms that a search was really sent.
        Assert.True(ranking.SendSearchRankingInfo(ERankingType.TrophyLeague, () => waiting++));

        m_run.Answer(new CSearchRankingRecordAck
        {
            RankingRecordSearchResultInfo = new() { RankingType = ERankingType.TrophyLeague, TrophyLeagueResultInfo = new() { Trophy = 640 } },
        });
        Assert.Equal((1, 1), (searched, waiting));
        // The search result also refreshes the player's own trophies in the account.
        Assert.Equal(640, m_run.Account.Trophy);

        ranking.SendSearchAnimalTopRankerInfo(3, () => waiting++);
        m_run.Answer(new CSearchAnimalTopRankerAck { StageID = 3, AnimalTopRankerInfos = new() });
        // An empty list still counts as an answer for stage 3, so the lookup gives a list and not
        // null.
        Assert.NotNull(ranking.GetAnimalTopRankInfos(3));
        Assert.Equal(2, waiting);

        ranking.SendSearchTrophyLeagueRankingPrevSeasonTopLadderRecord(() => waiting++);
        // A refusal must still release the waiting caller and the touch block, or the screen would
        // hang; only the record stays empty.
        m_run.Answer(new CSearchTrophyLeagueRankingPrevSeasonTopLadderRecordAck { ErrorCode = Refused });
        Assert.Equal(3, waiting);
        Assert.Null(ranking.GetPrevTrophyLeagueTopLadderRecord());
        Assert.NotNull(m_run.Notice);
        Assert.False(m_run.Popups.IsTouchDefenceOn);
    }

    [Fact]
    public void LeagueAndSeasonNoticesAreKeptAndCheckTheLobbyPopups()
    {
        var ranking = RankingManager.Instance;
        var display = DisplayPopupManager.Instance;
        // The announcements need the main phase, the main lobby and a finished tutorial, so these
        // are set before the first notice arrives.
        PhaseManager.Instance.MovePhaseMain();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.MainLobby, false);
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);

        m_run.Answer(new CNotifyUpdatedTrophyLeagueRecordInfo { Trophy = 810, BestTrophy = 900 });
        m_run.Answer(new CNotifyChangedTrophyLeagueInfo { ChangeNotifyType = ETrophyLeagueChangeNotifyType.Promotion, TrophyLeagueID = 4, Trophy = 810 });
        m_run.Answer(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new() { RankingType = ERankingType.Duel },
        });
        m_run.Answer(new CNotifyRankingSeasonRankRiseInfo { RankingType = ERankingType.Championship });
        m_run.Answer(new CNotifyRankingSeasonInfo
        {
            RankingType = ERankingType.EventQuestCampaign,
            EventQuestCampaignRankingSeasonInfo = new() { EventQuestCampaignID = 2 },
        });
        m_run.Answer(new CNotifyRewardedTrophyRoadmapInfos { RewardedTrophyRoadmapInfos = new() { new() { Trophy = 100 } } });

        Assert.Equal(810, m_run.Account.Trophy);
        // Kept until its popup shows, which takes it.
        Assert.True(ranking.m_ChangedTrophyLeagueInfo?.TrophyLeagueID == 4 || PrefabManager.Instance.panelPopupTrophyLeaguePromoted!.m_labelTrophyCount!.Text == "810");
        Assert.True(ranking.IsPrevRankingInfo(ERankingType.Duel));
        Assert.True(ranking.IsRankingSeasonRankUpInfo(ERankingType.Championship));
        Assert.NotNull(ranking.GetRankingSeasonInfo(ERankingType.EventQuestCampaign, 2));
        Assert.NotNull(ranking.GetTrophyRoadMapRewardedInfo(100));
        // The first notice started the lobby's announcements; the later ones join nothing while they show.
        m_run.Step();
        Assert.True(display.IsDisplaying);
        Assert.Same(PrefabManager.Instance.panelPopupTrophyLeaguePromoted, display.Shown?.panel);
        Assert.True(display.Shown!.panel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(EErrorCode.SUCCESS, false, true)]
    [InlineData(Refused, true, false)]
    public void ThePreviousSeasonRewardMovesOrClosesTheTrophyPopup(EErrorCode code, bool closed, bool nextStep)
    {
        // Given straight to the manager, so that the trophy popup has a previous season with a
        // reward to claim when it opens.
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new() { RankingType = ERankingType.TrophyLeague, TrophyLeagueResultInfo = new() { PrevSeasonRecordInfo = new() { LeagueID = 1, NextSeasonLeagueID = 1, RewardInfos = new() { new() { ItemType = EItemType.Coin, ItemAmount = 5 } } } } },
        });
        var popup = PrefabManager.Instance.panelPopupTrophyReward!;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);

        popup.m_btnOK!.OnClick!();
        m_run.Answer(new CRewardTrophyLeagueRankingPrevSeasonAck { ErrorCode = code });
        // A refusal opens a notice, and it is confirmed before the test looks at whether the
        // trophy popup closed.
        if (code != EErrorCode.SUCCESS)
            m_run.ConfirmNotice();

        Assert.Equal(closed, !popup.SceneObject.ActiveSelf);
        // On success the popup stays open and moves to its previous season step; on a refusal it
        // closes without getting there.
        Assert.Equal(nextStep, popup.IsPrevSeasonStep);
    }

    [Fact]
    public void PassAndEventQuestNotificationsReachTheQuestManager()
    {
        var quests = QuestManager.Instance;
        // Arrives before the tier and season data, so the token count is not taken and stays at 0;
        // the same message counts once both are in.
        m_run.Answer(new CNotifyHuntingPassManagingInfo { HuntingPassManagingInfo = new() { DailyHuntingToken = 5 } });
        Assert.Equal(0, quests.DailyHuntingToken);
        m_run.Answer(new CNotifyHuntingPassTierInfos());
        m_run.Answer(new CNotifyHuntingPassSeasonInfo());
        m_run.Answer(new CNotifyHuntingPassManagingInfo { HuntingPassManagingInfo = new() { DailyHuntingToken = 5 } });
        // The campaign is announced before its quests and milestone tiers, which are then filed
        // under campaign 9 by slot and by tier.
        m_run.Answer(new CNotifyEventQuestCampaignInfos { EventQuestCampaignInfos = new() { new() { CampaignID = 9 } } });
        m_run.Answer(new CNotifyEventQuestInfos { CampaignID = 9, EventQuestInfos = new() { new() { CampaignID = 9, Slot = 1 } } });
        m_run.Answer(new CNotifyEventMilestoneTierInfos { CampaignID = 9, EventMilestoneTierInfos = new() { new() { CampaignID = 9, TierID = 2 } } });

        Assert.True(quests.IsHuntingPassInfo);
        Assert.Equal(5, quests.DailyHuntingToken);
        var campaign = quests.GetEventQuest(9)!;
        Assert.True(campaign.dicQuests.ContainsKey(1));
        Assert.True(campaign.dicReceived.ContainsKey(2));
        Assert.True(quests.IsActiveEventQuest());
    }
}
