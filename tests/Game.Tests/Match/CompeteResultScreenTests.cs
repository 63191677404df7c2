/*
 * Checks the popup shown after a round and the final screen shown after a compete match. Result
 * builds a field end for the own player and its rivals, and Show hands it to RoundManager before
 * opening or refreshing the screen, because the screen takes its data from there when it opens.
 * Rewards then appear in turn as m_run is stepped: chest, coins, tokens, with the trophies
 * counting down. The screen, round and account objects are shared between tests, so the
 * constructor puts them into a known state and Dispose clears up.
 */
using Game.Assets;
using Game.Core;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Tests.Data.Manager;
using Game.Tests.Ui;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Info = Vendrel.Shared.CCompeteFieldResultInfo;

namespace Game.Tests.Match;

/// <summary>The compete result screens: the round popup's marks, and the final screen against the server's field end.</summary>
[Collection(GameState.Name)]
public sealed class CompeteResultScreenTests : SampleDataManager, IDisposable
{
    private readonly ScreenRun m_run = new();

    public CompeteResultScreenTests()
    {
        LoadSample();
        RoundManager.Instance.Clear(true);
        AccountManager.Instance.Logout();
        // Set after the logout, so the name belongs to the account of id 0, whose result row then
        // reads "Robin".
        AccountManager.Instance.SetNickNameInfo(new CNotifyNickNameInfo { NickName = "Robin" });
        // The order decides the marks: 1001 becomes target A and 1003 target B.
        RoundManager.Instance.SetSelectLureInfo(new List<int> { 1001, 1003 });
    }

    /// <summary>
    /// The explicit form lets the last call reach the inherited Dispose instead of this method.
    /// </summary>
    void IDisposable.Dispose()
    {
        ResourceManager.Clear();
        m_run.Dispose();
        Dispose();
    }

    private static PanelInGameResultSquad Screen => PrefabManager.Instance.panelInGameResultSquad!;

    // The logged-out account's id is 0: the row of id 0 is the own one.
    private static Info Result(byte rank, int rewardCoin, Info.CCompeteChestInfo? chest, params (long Pid, byte Rank, int Score)[] ranks) => new()
    {
        PID = 0,
        Rank = rank,
        Score = ranks.FirstOrDefault(r => r.Pid == 0).Score,
        Trophy = 520,
        RewardTrophy = -12,
        TrophyLeagueID = 2,
        DailyRewardedCoin = 1200,
        RewardCoin = rewardCoin,
        CompeteChestInfo = chest,
        RewardHuntingToken = 10,
        PlayerRankInfos = ranks.Select(r => new Info.CPlayerRankInfo { PID = r.Pid, Rank = r.Rank, Score = r.Score }).ToList(),
    };

    private PanelInGameResultSquad Show(Info result)
    {
        // Has to come first: when the screen is opened below, the result is not passed along, so
        // the screen can only find it through this notice.
        RoundManager.Instance.OnNotifyFieldEndInfo(new CNotifyFieldEndInfo { GameMode = EGameMode.Compete, CompeteFieldResultInfo = result });
        var screen = Screen;
        // A screen already open from an earlier Show in the same test is refilled in place; this
        // is how one test moves on to a second match.
        if (screen.SceneObject.ActiveSelf)
            screen.SetUIData(result);
        else
            UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        m_run.Step();
        return screen;
    }

    [Theory]
    [InlineData(1001, 1)]
    [InlineData(1003, 2)]
    [InlineData(1002, 0)]
    public void The_round_popup_marks_target_a_b_or_none(int animalID, int mark)
    {
        var popup = PrefabManager.Instance.panelPopupInGameResultSuqad!;
        // The round end sent below carries no weight; the popup finds it through SpawnID 101 in
        // this list. 7549 is shown as 75.49kg, so the stored weight is in hundredths of a
        // kilogram.
        RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = animalID, Weight = 7549 } }, 1);
        popup.SetUIData(new CNotifyHuntingRoundEndInfo { PID = 0, SpawnID = 101, AnimalID = animalID, Score = 1850 });
        Assert.Equal(mark, popup.TargetMark);
        // The three marks exclude each other: for 1002 the "none" mark is on and both target marks
        // are off.
        Assert.Equal(1, new[] { popup.m_objTargetA!, popup.m_objTargetB!, popup.m_objTargetNo! }.Count(o => o.ActiveSelf));
        Assert.Equal(("1,850", "75.49kg"), (popup.m_labelPoint!.Text, popup.m_labelWeight!.Text));
        // A first kill of the run: both badges.
        Assert.True(popup.m_objNewRecord!.ActiveSelf && popup.m_objNewAnimal!.ActiveSelf);
    }

    /// <summary>
    /// Places outside 1 to 4 fall back to the shared term, 0 as well as 5. Place 2 is covered by
    /// the full screen test below.
    /// </summary>
    [Theory]
    [InlineData(1, "ResultSquad_1")]
    [InlineData(3, "ResultSquad_3")]
    [InlineData(4, "ResultSquad_4")]
    [InlineData(5, "ResultSquad_Other")]
    [InlineData(0, "ResultSquad_Other")]
    public void The_title_follows_the_place(int rank, string term) => Assert.Equal(term, PanelInGameResultSquad.TitleTerm(rank));

    [Fact]
    public void The_screen_shows_the_places_chest_coins_tokens_league_and_counts_the_trophies_down()
    {
        // The own player, id 0, comes second here, so the own mark and the first-place mark fall
        // on different rows and cannot be mistaken for each other.
        var screen = Show(Result(2, 75, new Info.CCompeteChestInfo { ChestID = 9001, Slot = 1 }, (-3, 1, 2032), (0, 2, 2000), (-1, 3, 1020), (-2, 4, 1011)));
        var rows = screen.m_listResultInfos;
        Assert.Equal(new long[] { -3, 0, -1, -2 }, rows.Select(r => r.PID));
        Assert.Equal(new[] { "1", "2", "3", "4" }, rows.Select(r => r.m_labelRank[0].Text));
        Assert.Equal(new[] { "2,032", "2,000", "1,020", "1,011" }, rows.Select(r => r.m_labelScore[0].Text));
        Assert.Equal(new[] { true, false, false, false }, rows.Select(r => r.m_objLive!.ActiveSelf));
        Assert.Equal(("Robin", true), (rows[1].m_labelName!.Text, rows[1].m_objMy!.ActiveSelf));
        Assert.Equal(LocalizeUtility.Localize("ResultSquad_2"), screen.m_labelTitleRank!.Text);
        Assert.True(screen.IsChestShown && screen.m_objRewardChest!.ActiveSelf);
        Assert.False(screen.m_objRewardChestNone!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize("Chest_Wooden"), screen.m_labelRewardChest!.Text);
        Assert.Equal(LocalizeUtility.Localize("League_Bronze"), screen.m_labelDivisionName!.Text);

        // The coins and then the tokens come after the chest.
        Assert.False(screen.m_objRewardDailyCoin!.ActiveSelf);
        Assert.False(screen.m_objHuntingToken!.ActiveSelf);
        // Rewards are staged: 40 steps bring out the coins, and another 40 the tokens.
        m_run.Step(40);
        Assert.True(screen.m_objRewardDailyCoin.ActiveSelf);
        Assert.Equal("75", screen.m_labelRewardDailyCoin!.Text);
        m_run.Step(40);
        Assert.True(screen.m_objHuntingToken.ActiveSelf);
        Assert.Equal("+10", screen.m_labelHuntingTokenPoint!.Text);

        // 12 trophies lost from 532: the label counts down to 520 in the lose colour.
        Assert.Equal(CommonDefine.ColorLose, screen.m_labelRewardTrophy!.Colour);
        // By now about 140 steps have passed since the screen opened, enough for the count to
        // reach its end value.
        m_run.Step(60);
        Assert.Equal("520", screen.m_labelRewardTrophy.Text);

        // The daily coins tooltip reads the day's coins against the compete table's cap.
        screen.SetDailyCoinTooltip();
        Assert.True(screen.m_TooltipDailyCoinInfo!.ActiveSelf);
        // 1,200 is the DailyRewardedCoin set in Result, while 5,000 comes from the sample table
        // and has to change along with it.
        Assert.Equal(LocalizeUtility.LocalizeFormat("IngameResult_DailyCoinTooltip", "1,200", "5,000"), screen.m_labelDailyCoin!.Text);
    }

    [Fact]
    public void A_result_without_a_chest_after_one_with_shows_the_no_chest_group_and_rows_start_from_nothing()
    {
        // The first match fills all four rows, with the own player on top and a chest, so that the
        // second has a name, an own mark and a chest to clear away.
        var screen = Show(Result(1, 75, new Info.CCompeteChestInfo { ChestID = 9002, Slot = 1 }, (0, 1, 2500), (-1, 2, 900), (-2, 3, 800), (-3, 4, 0)));
        Assert.True(screen.m_objRewardChest!.ActiveSelf);
        Assert.Equal("Robin", screen.m_listResultInfos[0].m_labelName!.Text);

        // The next match: a chest the tables do not know, three places, and a player the field has no archer for in
        // the first row.
        Show(Result(3, 0, new Info.CCompeteChestInfo { ChestID = 424242, Slot = 2 }, (77, 1, 3000), (-1, 2, 1500), (0, 3, 100)));
        // The second result does hold chest info, but its id 424242 is not in the tables; that
        // counts the same as having no chest.
        Assert.False(screen.m_objRewardChest.ActiveSelf);
        Assert.True(screen.m_objRewardChestNone!.ActiveSelf);
        // Three players came in, so the fourth row, used by the match before, is switched off.
        Assert.Equal(new[] { true, true, true, false }, screen.m_listResultInfos.Select(r => r._activeSelf));
        var first = screen.m_listResultInfos[0];
        // For player 77 the score still shows, but the name is blank: neither "Robin" nor the own
        // mark may stay from the previous match.
        Assert.Equal(("", "3,000", false), (first.m_labelName!.Text, first.m_labelScore[0].Text, first.m_objMy!.ActiveSelf));
        // No coins: no double-coin video, the tokens at once.
        Assert.False(screen.m_btnRewardDoubleCoin!.SceneObject.ActiveSelf);
        Assert.True(screen.m_objHuntingToken!.ActiveSelf);
    }

    [Fact]
    public void Coins_offer_the_double_coin_video_whose_answer_raises_the_coins_to_twice()
    {
        // With a limit of 0 the button would be hidden whatever the code does, so the table value
        // is checked before the button is.
        Assert.True(PanelInGameResultSquad.DoubleCoinAdsMaxCount() > 0, "the daily most of double-coin videos is set");
        AccountManager.Instance.DicVideoAdsInfos[EAdsPlace.CompeteDoubleCoinReward] = new CDailyLimitedVideoAdsInfo { AdsPlace = EAdsPlace.CompeteDoubleCoinReward, RewardedCnt = 1 };
        var screen = Show(Result(2, 75, null, (0, 1, 2000)));
        var button = screen.m_btnRewardDoubleCoin!;
        Assert.True(button.SceneObject.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("InGameResultDoubleCoinAd", 1, PanelInGameResultSquad.DoubleCoinAdsMaxCount()), screen.m_labelRewardDoubleCoin!.Text);

        // A refused answer changes nothing; a granted one hides the button and counts the coins up to twice.
        QELNetworkManager.Instance.OnRewardDailyLimitedVideoAdsAck(new CRewardDailyLimitedVideoAdsAck { ErrorCode = EErrorCode.VIDEO_ADS_NOT_EXIST_REWARD_COIN, AdsPlace = EAdsPlace.CompeteDoubleCoinReward });
        Assert.True(button.SceneObject.ActiveSelf);
        // Only the error code differs from the answer before, so this one shows that success is
        // what hides the button.
        QELNetworkManager.Instance.OnRewardDailyLimitedVideoAdsAck(new CRewardDailyLimitedVideoAdsAck { ErrorCode = EErrorCode.SUCCESS, AdsPlace = EAdsPlace.CompeteDoubleCoinReward });
        Assert.False(button.SceneObject.ActiveSelf);
        // Gives the count time to run from 75 up to 75 x 2 = 150.
        m_run.Step(40);
        Assert.Equal("150", screen.m_labelRewardDailyCoin!.Text);
        Assert.Equal(150, screen.ShownCoins);
    }

    [Fact]
    public void The_daily_most_of_videos_watched_hides_the_button()
    {
        // The watched count equals the limit, the first value at which no video is left. The count
        // is a byte, so the cast holds for limits up to 255.
        AccountManager.Instance.DicVideoAdsInfos[EAdsPlace.CompeteDoubleCoinReward] = new CDailyLimitedVideoAdsInfo
        {
            AdsPlace = EAdsPlace.CompeteDoubleCoinReward,
            RewardedCnt = (byte)PanelInGameResultSquad.DoubleCoinAdsMaxCount(),
        };
        // The same 75 coins that bring the button up in the test above, which leaves the used-up
        // limit as the reason for hiding it.
        var screen = Show(Result(2, 75, null, (0, 1, 2000)));
        Assert.False(screen.m_btnRewardDoubleCoin!.SceneObject.ActiveSelf);
    }
}
