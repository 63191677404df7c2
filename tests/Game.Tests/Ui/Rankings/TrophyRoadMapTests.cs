/*
 * Checks the trophy road map at two levels: the pure rules in RoadMapRules with plain numbers, and
 * the map with its claim popup driven through widgets. Open stores claimed stops, opens the map
 * and answers its ranking search; OpenClaim and Pick then click real buttons, and the tests read
 * the request that m_run recorded. Answers are given by hand, so the map stays loading and a claim
 * stays pending until a test calls m_run.Answer. RankingManager holds the claimed stops and
 * outlives a test, so it is cleared on both sides of each case.
 */
using Game.Core.Utilities;
using Game.Rankings;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings.RoadMap;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;
using Reward = Game.Ui.Screens.Rankings.RoadMap.UITrophyRoadMapLeagueRewardSlot.RewardTypes;

namespace Game.Tests.Ui.Rankings;

/// <summary>
/// The trophy road map over the sample tables (stops 100, 200, 300 bronze, 400, 600, 800 silver, 1000, 1200, 1500 gold,
/// 2000, 2500 legend; 200 and 1000 are choices): the progress rule, the stops' states, the claim popup's picks and
/// what a refused claim leaves for the retry.
/// </summary>
[Collection(GameState.Name)]
public class TrophyRoadMapTests : IDisposable
{
    /// <summary>
    /// Created anew for each test case, as xUnit makes one class instance per case, so the
    /// sent-request counts below start from zero.
    /// </summary>
    private readonly RequestRun m_run = new();

    /// <summary>
    /// The sample tables must be loaded before the map opens, since its stops, leagues and rewards
    /// come from them.
    /// </summary>
    public TrophyRoadMapTests()
    {
        m_run.LoadSample();
        RankingManager.Instance.Clear();
    }

    /// <summary>
    /// Without the Clear, stops claimed in one case would show as Rewarded in the next.
    /// </summary>
    public void Dispose()
    {
        RankingManager.Instance.Clear();
        m_run.Dispose();
    }

    /// <summary>
    /// Arguments are the trophies, the previous stop, the stop itself and the next one, with 0
    /// where there is none. For 450 at stop 400 before 600, half is full and 50 of the 200 to the
    /// next stop add 0.25, giving 0.75; the value stops at 1 from the midpoint 500 on. For 375 the
    /// lower half begins at the midpoint 350, so 25 of 100 gives 0.25. Exactly on that midpoint the
    /// result is 0, while -1 says that the bar has not been reached at all.
    /// </summary>
    [Theory]
    // On a stop: halfway. Between two stops the lower one fills its upper half up to the midpoint, the upper one its lower half from it.
    [InlineData(400, 300, 400, 600, 0.5f)]
    [InlineData(450, 300, 400, 600, 0.75f)]
    [InlineData(500, 300, 400, 600, 1f)]
    [InlineData(600, 300, 400, 600, 1f)]
    [InlineData(350, 300, 400, 600, 0f)]
    [InlineData(375, 300, 400, 600, 0.25f)]
    [InlineData(300, 300, 400, 600, -1f)]
    // The first stop fills its lower half from no trophies; the last stays halfway once reached.
    [InlineData(50, 0, 100, 200, 0.25f)]
    [InlineData(0, 0, 100, 200, -1f)]
    [InlineData(9000, 2000, 2500, 0, 0.5f)]
    [InlineData(2250, 2000, 2500, 0, 0f)]
    [InlineData(2375, 2000, 2500, 0, 0.25f)]
    public void AStopsBarFollowsTheProgressRule(int trophy, int prev, int count, int next, float expected) =>
        Assert.Equal(expected, RoadMapRules.Value(trophy, prev, count, next), 4);

    // The season length is stored in minutes; the tooltip names it in its largest whole unit.
    [Theory]
    [InlineData(40320, "Common_TimeDays", 28)]
    [InlineData(20160, "Common_TimeDays", 14)]
    [InlineData(2880, "Common_TimeDays", 2)]
    [InlineData(1500, "Common_TimeDay", null)]
    [InlineData(1440, "Common_TimeDay", null)]
    [InlineData(1439, "Common_TimeHours", 23)]
    [InlineData(60, "Common_TimeHours", 1)]
    [InlineData(59, "Common_TimeMin", 59)]
    [InlineData(0, "Common_TimeS", 0)]
    public void TheSeasonLengthIsShownInItsUnit(int minutes, string term, int? argument) =>
        Assert.Equal((term, argument), RoadMapRules.SeasonLength(minutes));

    [Fact]
    public void TheTooltipTellsTheSampleSeasonInDaysAndTheFirstLeagueThatScales()
    {
        // The sample season of 28 days is 40320 minutes at 1440 a day. Bronze is named because it
        // is the first league whose trophies are scaled at the season's end.
        string text = PanelPopupTrophyLeagueRoadMap.SeasonTooltip();
        Assert.Contains(LocalizeUtility.LocalizeFormat("Common_TimeDays", 28), text);
        Assert.Contains(LocalizeUtility.Localize("League_Bronze"), text);
    }

    /// <summary>
    /// Opens the map for a player with the given current and season-best trophies. Claimed stops
    /// are stored before opening, so the map finds them on its first build; each is recorded as
    /// having paid 1000 coins, whatever the table offers. With no claimed stops, no notice is sent.
    /// </summary>
    private PanelPopupTrophyLeagueRoadMap Open(int trophy, int best, params int[] rewarded)
    {
        if (rewarded.Length > 0)
            RankingManager.Instance.SetRewardedTrophyRoadmapInfos(new CNotifyRewardedTrophyRoadmapInfos
            {
                RewardedTrophyRoadmapInfos = rewarded.Select(t => new CRewardedTrophyRoadmapInfo
                {
                    Trophy = t, RewardedInfos = new() { new() { ItemType = EItemType.Coin, ItemAmount = 1000 } },
                }).ToList(),
                RemovedTrophyRoadmapInfos = new(),
            });
        UIPopupPanelManager.Instance.PlayPopupTrophyRoadMap();
        m_run.Step();
        var map = PrefabManager.Instance.panelPopupTrophyLeagueRoadMap!;
        // The map must wait for the search answer before it shows its stops; the flag falls only
        // after the answer and the steps that follow it.
        Assert.True(map.IsLoading);
        m_run.Answer(new CSearchRankingRecordAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            RankingRecordSearchResultInfo = new()
            {
                RankingType = ERankingType.TrophyLeague,
                TrophyLeagueResultInfo = new() { LeagueID = 2, BestLeagueID = 2, Trophy = trophy, BestTrophy = best, RankingRecordInfos = new() },
            },
        });
        m_run.Step(30);
        Assert.False(map.IsLoading);
        return map;
    }

    // A season best at or above a stop unlocks it even after the current trophies fell below; a claimed stop shows what it gave.
    [Theory]
    [InlineData(150, 450, new int[0], new[] { Reward.UnLock, Reward.UnLock, Reward.UnLock, Reward.Lock }, 200)]
    [InlineData(150, 450, new[] { 200 }, new[] { Reward.UnLock, Reward.Rewarded, Reward.UnLock, Reward.Lock }, 200)]
    [InlineData(100, 100, new int[0], new[] { Reward.UnLock, Reward.Lock, Reward.Lock, Reward.Lock }, 100)]
    [InlineData(0, 0, new int[0], new[] { Reward.Lock, Reward.Lock, Reward.Lock, Reward.Lock }, null)]
    [InlineData(9000, 9000, new[] { 100, 600 }, new[] { Reward.Rewarded, Reward.UnLock, Reward.UnLock, Reward.Rewarded }, 2500)]
    public void TheStopsAreLockedUnlockedOrRewardedAndTheCurrentStopHoldsTheTrophies(int trophy, int best, int[] rewarded, Reward[] states, int? current)
    {
        var map = Open(trophy, best, rewarded);
        // Best trophies decide the lock: with a best of 450, stop 400 is open and 600 is locked,
        // although the player now holds only 150.
        Assert.Equal(states, new[] { 100, 200, 400, 600 }.Select(t => map.RewardSlot(t)!.RewardType));
        // The current stop is the one whose part of the road holds the trophies, and an exact
        // midpoint belongs to the upper stop: 150 lies halfway between 100 and 200 and gives 200.
        // Below the first stop's start there is none, and past the last stop it stays 2500.
        Assert.Equal(current, map.CurrSlot?.Trophy);
        // One active slot for each of the eleven sample stops, whether locked, open or claimed.
        Assert.Equal(11, map.Slots.Count(s => s._activeSelf));
        // No trophies: no current pin, and the bottom line in its base colour.
        Assert.Equal(trophy > 0, map.m_objCurrPinPoint!.SceneObject.ActiveSelf || map.m_btnShortCutUp!.SceneObject.ActiveSelf || map.m_btnShortCutDown!.SceneObject.ActiveSelf);
        // The bottom line leads up to the first stop, so it takes the completed colour with the
        // first trophy.
        Assert.Equal(trophy > 0 ? map.m_CompleteColor : map.m_BaseColor, map.m_sprBottomLine!.Colour);
        // The shown amount comes from the reward notice in Open and not from the stop's table
        // entry, and is written with a thousands separator.
        if (rewarded.Length > 0)
            Assert.Equal("1,000", map.RewardSlot(rewarded[0])!.m_FixRewardItemInfo!.m_listRewardItemInfos[0].LabelRewardCount!.Text);
    }

    [Fact]
    public void TrophiesOnAStopMakeItTheCurrentStopAndFillTheStopBelow()
    {
        var map = Open(400, 400);
        Assert.Equal(400, map.CurrSlot!.Trophy);
        // Standing exactly on 400 fills its bar halfway. The stop below, 300, has its own upper
        // half end at the midpoint 350, so 400 trophies leave it full at 1.
        Assert.Equal(0.5f, map.CurrSlot.CurrValue);
        Assert.True(map.CurrSlot.m_objPointProgressComplete!.ActiveSelf);
        var below = map.Slots.Single(s => s.Trophy == 300);
        Assert.Equal(1f, below.CurrValue);
    }

    /// <summary>
    /// The current and the season-best pins each mark the end of their bar; where the two counts meet or lie close
    /// (a player at the season best) the tags stand apart, the best one above its mark and the current one below its own.
    /// </summary>
    [Theory]
    [InlineData(400, 400)]
    [InlineData(850, 860)]
    [InlineData(850, 1100)]
    [InlineData(2600, 2600)]
    public void TheCurrentAndBestPinsStandApartEachAtItsMark(int trophy, int best)
    {
        var map = Open(trophy, best);
        // Widget rectangles are valid only after a layout pass, so it is forced here before any of
        // them is read.
        Runtime.Ui.UiScreen.LayOutNow();
        var current = map.m_objCurrPinPoint!;
        var top = map.m_objBestPinPoint!;
        Assert.True(current.SceneObject.ActiveInHierarchy && top.SceneObject.ActiveInHierarchy, "both pins show");

        // The pairs cover equal counts, counts 10 apart, counts far apart, and both beyond the
        // last stop at 2500, where the two marks meet again.
        Assert.False(current.Widget!.Rect.Overlaps(top.Widget!.Rect), $"the pins lie over each other: {current.Widget.Rect} and {top.Widget.Rect}");
        foreach (var pin in new[] { current, top })
        {
            var rect = pin.Widget!.Rect;
            float mark = pin.Target!.Rect.Centre.Y;
            // Y grows downwards, so the mark must lie between the pin's top edge and its bottom
            // edge, with one unit of slack at either end for rounding. Moving the tags apart must
            // therefore not detach a pin from its place.
            Assert.True(rect.Y - 1 <= mark && mark <= rect.Bottom + 1, $"{pin.SceneObject.Name} {rect} reaches its mark at {mark}");
        }
    }

    /// <summary>
    /// Clicks the stop's card as a player would and lets the popup open. The stop has to be
    /// unlocked and unclaimed by the trophies given to Open.
    /// </summary>
    private PanelPopupTrophyRoadMapReward OpenClaim(PanelPopupTrophyLeagueRoadMap map, int trophy)
    {
        var stop = map.RewardSlot(trophy)!;
        stop.m_Card!.SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
        m_run.Step(30);
        var popup = PrefabManager.Instance.panelPopupTrophyRoadMapReward!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(trophy, popup.TrophyCount);
        return popup;
    }

    /// <summary>
    /// Column and option count from zero here, while the request counts both from one. The click
    /// goes through the item's button, so a column that refuses picks is tested as well.
    /// </summary>
    private static void Pick(PanelPopupTrophyRoadMapReward popup, int column, int option) =>
        popup.m_listRewardItems[column].m_listRewardItemInfos[option].ObjItem!.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();

    // Picks: (column, option) touched in order. Step 200 is one choice; step 1200 one fixed coin; step 400 two fixed.
    [Theory]
    [InlineData(200, new int[0], false, "")]
    [InlineData(200, new[] { 0, 2 }, true, "1:3")]
    [InlineData(200, new[] { 0, 0, 0, 1 }, true, "1:2")]
    [InlineData(400, new int[0], true, "")]
    [InlineData(400, new[] { 0, 0 }, true, "")]
    [InlineData(1200, new int[0], true, "")]
    public void TheClaimWaitsForEveryChoiceAndSendsOnlyTheLastPicks(int trophy, int[] touches, bool allowed, string sent)
    {
        // 1300 trophies unlock all the stops used in the cases, the highest being 1200.
        var map = Open(1300, 1300);
        var popup = OpenClaim(map, trophy);
        // The array is read in pairs: 0, 0, 0, 1 touches option 0 and then option 1 of column 0.
        // The later touch replaces the earlier one, and column 0 with option 1 is sent as "1:2".
        for (int i = 0; i < touches.Length; i += 2)
            Pick(popup, touches[i], touches[i + 1]);
        m_run.Step(2);
        Assert.Equal(allowed, popup.m_btnClaim!.SceneObject.ActiveSelf);
        // The two buttons replace each other, so exactly one of them is visible at a time.
        Assert.Equal(!allowed, popup.m_btnClaimDisiable!.SceneObject.ActiveSelf);
        if (!allowed)
            return;
        popup.m_btnClaim.Click();
        popup.m_btnClaim.Click();
        // The second click falls while the first claim is still unanswered and must not send
        // another.
        Assert.Equal(1, m_run.SentCount<CRewardTrophyRoadmapReq>());
        var request = m_run.Sent<CRewardTrophyRoadmapReq>()!;
        Assert.Equal(trophy, request.Trophy);
        // Fixed rewards never appear in the picks, so a stop without a choice sends an empty
        // dictionary, even after its column was touched.
        Assert.Equal(sent, string.Join(",", request.DicPickedReward!.Select(p => $"{p.Key}:{p.Value}")));
    }

    [Fact]
    public void AFixedColumnBesideAChoiceIsShownAsItIsAndSendsOnlyTheChoice()
    {
        // Fills the popup directly, without the map, to get a mix of one fixed column and one with
        // three options. A column is fixed when its list has a single entry; the third column has
        // no list and stays hidden.
        var popup = PrefabManager.Instance.panelPopupTrophyRoadMapReward!;
        UIPopupPanelManager.PlayPopup(popup, false, UIPopupLevel.Bottom);
        popup.SetRewardItemInfo(700, new Dictionary<int, List<ItemDataInfo>>
        {
            [0] = new() { new(EItemType.Coin, 0, 500) },
            [1] = new() { new(EItemType.Cash, 0, 20), new(EItemType.Chest, 9001, 1), new(EItemType.Coin, 0, 900) },
        });
        m_run.Step(30);
        Assert.Equal(LocalizeUtility.Localize("TrophyLeagueFixItem"), popup.m_listRewardItems[0].m_labelTitle!.Text);
        Assert.Equal(LocalizeUtility.Localize("TrophyLeagueSelectItem"), popup.m_listRewardItems[1].m_labelTitle!.Text);
        Assert.False(popup.m_listRewardItems[2].SceneObject.ActiveSelf);
        Pick(popup, 0, 0); // a fixed column takes no pick
        // -1 means nothing is picked in the column.
        Assert.Equal(-1, popup.m_listRewardItems[0].SelectItemIndex);
        Pick(popup, 1, 2);
        m_run.Step(2);
        // The second column and its third option are sent as 2 and 3; the fixed column adds no
        // entry.
        Assert.Equal([(2, 3)], popup.PickedRewards().Select(p => ((int)p.Key, (int)p.Value)));
    }

    [Fact]
    public void ARefusedClaimKeepsThePopupItsPicksAndTheStopSoItCanBeSentAgain()
    {
        var map = Open(1300, 1300);
        var popup = OpenClaim(map, 1000);
        Pick(popup, 0, 1);
        m_run.Step(2);
        popup.m_btnClaim!.Click();
        // No reward notice comes with the refusal, so the stop must stay open and the pending
        // state must end for the claim to be sent again.
        m_run.Answer(new CRewardTrophyRoadmapAck { ErrorCode = EErrorCode.RANKING_NOT_ENOUGH_TROPHY_LEAGUE_TROPHY, Trophy = 1000 });
        m_run.Step();
        m_run.ConfirmNotice();
        m_run.Step(30);

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(1, popup.m_listRewardItems[0].SelectItemIndex);
        Assert.Equal(Reward.UnLock, map.RewardSlot(1000)!.RewardType);
        // The choice column still holds its three options, so the refusal did not narrow the
        // stop's rewards to the picked one.
        Assert.Equal(3, map.RewardSlot(1000)!.CurrRewardItemInfo[0].Count);
        popup.m_btnClaim.Click();
        // The count covers both attempts, and the second carries the kept pick without a new
        // touch.
        Assert.Equal(2, m_run.SentCount<CRewardTrophyRoadmapReq>());
        Assert.Equal("1:2", string.Join(",", m_run.Sent<CRewardTrophyRoadmapReq>()!.DicPickedReward!.Select(p => $"{p.Key}:{p.Value}")));

        // The answer that pays closes the popup and turns the stop into a claimed one.
        m_run.Answer(new CNotifyRewardedTrophyRoadmapInfos
        {
            RewardedTrophyRoadmapInfos = new() { new() { Trophy = 1000, RewardedInfos = new() { new() { ItemType = EItemType.Cash, ItemAmount = 80 } } } },
            RemovedTrophyRoadmapInfos = new(),
        });
        // The reward notice is given before this success, so the stop is already stored as claimed
        // when the popup closes and the map shows its new state.
        m_run.Answer(new CRewardTrophyRoadmapAck { ErrorCode = EErrorCode.SUCCESS, Trophy = 1000 });
        m_run.Step(30);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.Equal(Reward.Rewarded, map.RewardSlot(1000)!.RewardType);
        // The map also records which stop was claimed last, with true as its second part after the
        // success.
        Assert.Equal((1000, true), map.LastSlot);
    }
}
