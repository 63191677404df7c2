/*
 * Drives the final ranking popup of an event quest campaign through the real managers and panel.
 * Results are built with twenty rows around a chosen own rank and handed to the popup directly;
 * only the closing test also stores them in RankingManager, because it checks what closing removes
 * from there. RankingManager is a shared singleton, so it is cleared before and after each test.
 */
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Quests;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using CampaignResult = Vendrel.Shared.CRankingPrevSeasonResultInfo.CEventQuestCampaignResultInfo;

namespace Game.Tests.Ui.Quests;

/// <summary>A campaign's final ranking popup: the pinned own row, the reward mark, and that closing forgets only its own result.</summary>
[Collection(GameState.Name)]
public class EventQuestRankingResultTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public EventQuestRankingResultTests()
    {
        m_run.LoadSample();
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    // Twenty final rows; the player holds the given rank (none when 0), the others the ranks around it.
    private static CampaignResult Result(int campaignID, int myRank) => new()
    {
        EventQuestCampaignID = campaignID,
        PrevSeasonRankingRecordInfos = Enumerable.Range(1, 20).Select(i => new CPrevSeasonRankingRecordInfo
        {
            PID = i == Math.Min(myRank, 20) && myRank > 0 ? RequestRun.OwnPID : 100 + i,
            Rank = i == 20 && myRank > 20 ? myRank : i,
            Score = 1000 - i,
            RankingProfileInfo = new() { NickName = "Hunter " + i },
        }).ToList(),
    };

    /// <summary>
    /// Goes in through the manager's notification handler, so the result is filed under its ranking
    /// type and campaign ID, the two keys the lookups below use.
    /// </summary>
    private static void Store(CampaignResult result) =>
        RankingManager.Instance.OnRankingPrevSeasonResultInfo(new CNotifyRankingPrevSeasonResultInfo
        {
            RankingPrevSeasonResultInfo = new() { RankingType = ERankingType.EventQuestCampaign, EventQuestCampaignResultInfo = result },
        });

    /// <summary>
    /// The data is set before the popup plays, and the steps afterwards let it open and fill its
    /// rows before anything is asserted.
    /// </summary>
    private PanelPopupEventQuestRankingResult Show(CampaignResult result)
    {
        var popup = PrefabManager.Instance.panelPopupEventQuestRankingResult!;
        popup.SetData(result);
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Top);
        m_run.Step(60);
        return popup;
    }

    /// <summary>
    /// Position is the zero-based index of the own row, so rank 5 gives 4. Rank 60 is past the
    /// twenty rows: the builder gives the own PID to the last row and writes 60 as its rank, hence
    /// position 19 with no reward mark. Rank 0 leaves the own PID out, hence -1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 4, true)]
    [InlineData(1, 1, 0, true)]
    [InlineData(1, 12, 11, true)]
    [InlineData(1, 60, 19, false)]
    [InlineData(1, 0, -1, false)]
    [InlineData(3, 2, 1, false)]
    public void TheOwnRowIsPinnedAndTheMarkShowsARewardingRank(int campaignID, int myRank, int position, bool mark)
    {
        var popup = Show(Result(campaignID, myRank));

        Assert.Equal(position, popup.MyPosition);
        Assert.Equal(mark, popup.objExistReward!.ActiveSelf);
        // A correct position alone would also pass with a blank list, so at least one visible item
        // must carry a filled profile.
        Assert.Contains(popup.Items, i => i.SceneObject.ActiveSelf && i.scriptProfile.Any(p => p.SceneObject.ActiveSelf && p.m_labelName!.Text.StartsWith("Hunter", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClosingForgetsOnlyItsOwnCampaignsResult()
    {
        var first = Result(1, 5);
        Store(first);
        // A second campaign's result under the same ranking type shows whether closing removes by
        // campaign or by type.
        Store(Result(2, 3));
        Assert.NotNull(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 1));

        var popup = Show(first);
        popup.btnClose!.Click();
        m_run.Step(60);

        Assert.Null(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 1));
        Assert.NotNull(RankingManager.Instance.GetPrevSeasonResultInfo(ERankingType.EventQuestCampaign, 2));
    }

    [Fact]
    public void AResultWithoutRecordsShowsAnEmptyListAndNoPinnedRow()
    {
        // The record list is not set here, so the popup has to cope with a result that holds only
        // its campaign ID.
        var popup = Show(new CampaignResult { EventQuestCampaignID = 1 });

        Assert.Equal(-1, popup.MyPosition);
        Assert.DoesNotContain(popup.Items, i => i.SceneObject.ActiveSelf);
    }
}
