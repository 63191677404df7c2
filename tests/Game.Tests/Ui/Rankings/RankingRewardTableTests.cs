/*
 * Checks the two ranking reward tables on live UI objects: the win-point table, opened through the
 * popup manager, and the event table, opened directly from its prefab. xUnit makes a new instance
 * for each test, so the constructor loads the reference data and empties the shared RankingManager
 * each time, and Dispose clears up after it. A win-point test first hands a ranking list to the
 * manager through WinPointList and only then calls Open, because the player's rank has to be there
 * when the table is built. Rows are read after the run has been stepped.
 */
using System.Numerics;
using Game.Core;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Screens.Rankings;
using Game.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Rankings;

/// <summary>The two reward tables: brackets in order, the own bracket marked and pinned, and the event brackets' items.</summary>
[Collection(GameState.Name)]
public class RankingRewardTableTests : IDisposable
{
    // Division 1 stored out of order, twelve brackets: more than the five rows the view holds.
    private const string Brackets =
        "1;11;20;1;0;1000##1;1;1;6;9003;1##1;2;3;2;0;1500##1;4;10;3;2001;3##1;21;30;1;0;900##1;31;40;1;0;800##" +
        "1;41;50;1;0;700##1;51;60;1;0;600##1;61;70;1;0;500##1;71;80;1;0;400##1;81;90;1;0;300##1;91;100;1;0;200";

    private readonly RequestRun m_run = new();

    /// <summary>
    /// The manager is a singleton, so a list from an earlier test could still give the player a
    /// rank. Clearing it here lets a test that hands over no list count on having no own bracket.
    /// </summary>
    public RankingRewardTableTests()
    {
        m_run.LoadSample(("RefWinPointReward", Brackets));
        RankingManager.Instance.Clear();
    }

    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// Hands over a division 1 list of two rows, another player at rank 1 and the own player at
    /// myRank. With myRank 0 the own row is still present but counts as unranked.
    /// </summary>
    private static void WinPointList(int myRank) => RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
    {
        RankingType = ERankingType.WinPoint,
        WinPointResultInfo = new() { DivisionID = 1, RankingRecordInfos = new() { new() { PID = 9, Rank = 1 }, new() { PID = RequestRun.OwnPID, Rank = myRank } } },
    });

    private PanelPopupRankingRewardInfo Open()
    {
        UIPopupPanelManager.Instance.PlayPopupRankingRewardInfo(ERankingType.WinPoint);
        m_run.Step(60);
        return PrefabManager.Instance.panelPopupRankingRewardInfo!;
    }

    [Fact]
    public void BracketsAreShownByTheirFirstRankAndTheOwnOneIsMarked()
    {
        WinPointList(7);
        var table = Open();

        Assert.True(table.SceneObject.ActiveSelf);
        // Rank 7 falls in the bracket 4 to 10. That one is stored fourth, but ordered by first
        // rank it follows 1 and 2~3, so its index is 2.
        Assert.Equal((12, 7, 2), (table.BracketCount, table.MyRank, table.MyRankIndex));
        var shown = table.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        var mine = Assert.Single(shown, r => r.IsMyRank);
        Assert.Equal("4~10", mine.m_labelRank!.Text);
        Assert.Equal(CommonDefine.ColorMyRank, mine.m_labelRank.Colour);
        Assert.Contains(shown, r => r.m_labelRank!.Text == "1");
        // The amount's form depends on the reward: the 1500 of bracket 2~3 gets a thousands
        // separator, while the three items of bracket 4~10 read x3.
        Assert.Equal("1,500", shown.Single(r => r.m_labelRank!.Text == "2~3").m_listRewardSlots[0].m_labelRewardCount!.Text);
        Assert.Equal("x3", mine.m_listRewardSlots[0].m_labelRewardCount!.Text);
    }

    [Fact]
    public void TheOwnBracketStaysPinnedAtTheEdgeWhileItIsScrolledOutOfView()
    {
        WinPointList(95);
        var table = Open();
        var list = table.List!;
        // Rank 95 lies in 91~100, the last of twelve brackets, hence index 11. The pinned copy is
        // off at first and comes on only after the scroll to the top has left that bracket below
        // the view.
        Assert.Equal(11, table.MyRankIndex);
        Assert.False(list.Pinned.SceneObject.ActiveSelf);

        list.Scroll.ScrollTo(Vector2.Zero);
        m_run.Step(5);

        Assert.Equal(FixedScrollObject.ViewState.ShowAtFarEdge, list.Fixed.State);
        Assert.True(list.Pinned.SceneObject.ActiveSelf);
        Assert.Equal("91~100", table.PinnedRow!.m_labelRank!.Text);
    }

    [Fact]
    public void AnUnrankedPlayerGetsNoPinnedRowAndAnotherKindNoTable()
    {
        WinPointList(0);
        var table = Open();

        // Rank 0 lies in no bracket, so the index is -1 and there is nothing to mark or pin.
        Assert.Equal(-1, table.MyRankIndex);
        Assert.False(table.List!.Pinned.SceneObject.ActiveSelf);
        Assert.DoesNotContain(table.Rows, r => r.SceneObject.ActiveSelf && r.IsMyRank);
        Assert.False(table.SetRewardInfo(ERankingType.Duel));
    }

    [Fact]
    public void TheEventChampionshipTableMarksThePlayersBracketAndShowsEachGroupsItems()
    {
        RankingManager.Instance.OnSearchRankingInfo(new CRankingRecordSearchResultInfo
        {
            RankingType = ERankingType.EventChampionship,
            EventChampionshipResultInfo = new() { RankingRecordInfos = new() { new() { PID = RequestRun.OwnPID, Rank = 40 } } },
        });
        var table = PrefabManager.Instance.panelPopupRankingRewards!;

        table.ShowRewardsPopup();
        m_run.Step(60);

        // Sample brackets: 1, 2 to 10, 11 to 100; rank 40 is the third.
        Assert.Equal((ERankingType.EventChampionship, 2), (table.ActivatedRankType, table.MyBracketIndex));
        Assert.True(table.objPhoto!.SceneObject.ActiveSelf);
        var rows = table.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        // Event rows write a range over three lines, unlike the win-point table's 4~10, so the
        // line breaks are part of the match.
        var mine = rows.Single(r => r.labelRank!.Text == "11\n~\n100");
        Assert.True(mine.objBGMine!.ActiveSelf);
        var first = rows.Single(r => r.labelRank!.Text == "1");
        Assert.True(first.objBGGold!.ActiveSelf);
        Assert.Equal(2, first.m_listItems.Count(c => c.SceneObject.ActiveSelf));
        Assert.True(rows.Single(r => r.labelRank!.Text == "2\n~\n10").objBGSilver!.ActiveSelf);
    }

    [Fact]
    public void AnEventTableWhereThePlayerHasNoBracketShowsNoPictureMarker()
    {
        // No ranking list is handed over here, so the player has no bracket to carry the picture.
        var table = PrefabManager.Instance.panelPopupRankingRewards!;
        table.ShowRewardsPopup(1, 1);
        m_run.Step(30);
        Assert.False(table.objPhoto!.SceneObject.ActiveSelf);
        var normal = table.Rows.Single(r => r.SceneObject.ActiveSelf && r.labelRank!.Text == "4\n~\n10");
        Assert.True(normal.objBGNormal!.ActiveSelf);
    }
}
