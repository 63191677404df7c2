/*
 * Checks how the account manager turns server notifications into its own state and into calls on
 * its client and server links. Each test gets a new AccountRun, feeds notifications or setters to
 * its account, then reads the account's properties and what the fake links recorded. Several tests
 * depend on order, because the first money or level notification is a starting point and only
 * later ones count as a change.
 */
using Game.Platform;
using Game.Rankings;
using Game.Server.Account;
using Vendrel.Protocol;
using Vendrel.Shared;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class AccountNotificationTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    [Fact]
    public void FirstMoneyIsTheInitialLoadLaterOnesRefreshTheDisplays()
    {
        // The first notification fills the balances without a cost refresh; the second one, which
        // also brings the tokens down to zero, causes exactly one.
        Account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 100, Cash = 20, LicenseToken = 3 });
        Assert.Equal((100L, 20L, 3L), (Account.Coin, Account.Cash, Account.LicenceToken));
        Assert.Equal(0, m_run.Links.CostRefreshes);

        Account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 90, Cash = 25, LicenseToken = 0 });
        Assert.Equal((90L, 25L, 0L), (Account.Coin, Account.Cash, Account.LicenceToken));
        Assert.Equal(1, m_run.Links.CostRefreshes);
    }

    [Fact]
    public void FirstLevelCountsAsShownALaterOneLeavesTheLevelUpAndStageUnlockToShow()
    {
        // The first level is copied into the previous values too, so nothing is pending: level 4
        // against 4. The links are told true for this first load and false for the later one.
        Account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 4, Exp = 10, MaxUnlockStageID = 3 });
        Assert.Equal((4, 10, 3), (Account.Level, Account.Exp, Account.MaxUnlockStageID));
        Assert.Equal((4, 10), (Account.PrevLevel, Account.PrevExp));
        Assert.False(Account.IsLevelUp());
        Assert.False(Account.IsUnlockStage());
        Assert.Equal(new[] { true }, m_run.Links.LevelRefreshes);

        // The previous level and experience stay at 4 and 10, and that gap is what keeps the
        // level-up pending until a screen has shown it.
        Account.SetLevelInfo(new GS2CProtocolData.CNotifyExpInfo { Level = 5, Exp = 2, MaxUnlockStageID = 4 });
        Assert.Equal((4, 10), (Account.PrevLevel, Account.PrevExp));
        Assert.True(Account.IsLevelUp());
        Assert.True(Account.IsUnlockStage());
        Assert.Equal(new[] { true, false }, m_run.Links.LevelRefreshes);

        // Level and stage unlock are acknowledged by separate calls; RefreshLevel brings PrevLevel
        // up to 5.
        Account.RefreshLevel();
        Account.RefreshUnlockStage();
        Assert.False(Account.IsLevelUp());
        Assert.False(Account.IsUnlockStage());
        Assert.Equal(5, Account.PrevLevel);
    }

    [Theory]
    [InlineData("Robin", "Robin")]
    [InlineData("", "1234")]
    [InlineData(null, "1234")]
    public void ANicknameIsShownOrReplacedByThePlayerId(string? sent, string shown)
    {
        // Login comes first because the player ID it stores, 1234, is the replacement for an empty
        // or null nickname.
        Account.Login(AccountRun.LoginAck(pid: 1234));
        Account.SetNickNameInfo(new GS2CProtocolData.CNotifyNickNameInfo { NickName = sent, ChangedCnt = 2 });

        Assert.Equal(shown, Account.NickName);
        Assert.Equal(2, Account.NickNameChangeCount);
        // No changeable time was sent, and that allows a change even though the name was already
        // changed twice.
        Assert.True(Account.IsNickNameChangeAble());
    }

    /// <summary>
    /// The limit is inclusive: a time equal to the server's current time already allows the change.
    /// The comparison uses the links' server time, not the machine's clock.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheNicknameChangesAgainFromItsTimeInServerTime(int minutesFromNow, bool expected)
    {
        Account.SetNickNameInfo(new GS2CProtocolData.CNotifyNickNameInfo
        {
            NickName = "Robin",
            ChangeableTime = m_run.Links.ServerTime.AddMinutes(minutesFromNow),
        });

        Assert.Equal(expected, Account.IsNickNameChangeAble());
    }

    /// <summary>
    /// Steps are matched by number. 14 is the row that also reports to attribution, while 15 and
    /// the out-of-range 255 both end at Max and close the tutorial popup once.
    /// </summary>
    [Theory]
    [InlineData((byte)0, Step.None, false, 0)]
    [InlineData((byte)9, Step.EventQuest, false, 0)]
    [InlineData((byte)14, Step.DuelModeBoosterItemEnd, true, 0)]
    [InlineData((byte)15, Step.Max, false, 1)]
    [InlineData((byte)255, Step.Max, false, 1)]
    public void TheServersStepIsTakenByNumberAndNeverSentBack(byte server, Step client, bool attribution, int popupCloses)
    {
        // The attribution service is reached through a singleton, so the test compares its count
        // before and after instead of expecting a fixed number.
        int sentBefore = ((LocalAttributionService)AdJustManager.Instance.Service).Tracked.Count;

        Account.SetTutorialStepInfo(new GS2CProtocolData.CNotifyTutorialStepInfo { TutorialStep = (ETutorialStep)server });

        Assert.Equal(client, Account.TutorialStep);
        Assert.Empty(m_run.Links.SentSteps);
        Assert.Equal(popupCloses, m_run.Links.TutorialPopupCloses);
        Assert.Equal(attribution, ((LocalAttributionService)AdJustManager.Instance.Service).Tracked.Count > sentBefore);
    }

    [Fact]
    public void TheScreensSendAStepOnlyWhenItChanges()
    {
        Account.SetTutorialStep(Step.Terms, true);
        Account.SetTutorialStep(Step.Terms, true);
        // Passing false changes the step locally without sending it, so SoloMode is missing from
        // the sent steps, as is the repeated Terms.
        Account.SetTutorialStep(Step.SoloMode, false);
        Account.SetTutorialStep(Step.CharacterChoice, true);

        Assert.Equal(new[] { Step.Terms, Step.CharacterChoice }, m_run.Links.SentSteps);
    }

    /// <summary>
    /// With the previous-step check, the current step must be directly before the asked one:
    /// SoloMode makes CharacterChoice due, but Terms, two steps back, does not. Without the check
    /// any earlier step will do. A step already reached is not due.
    /// </summary>
    [Theory]
    [InlineData(Step.None, Step.None, true, false)]
    [InlineData(Step.None, Step.Terms, true, true)]
    [InlineData(Step.Terms, Step.CharacterChoice, true, false)]
    [InlineData(Step.SoloMode, Step.CharacterChoice, true, true)]
    [InlineData(Step.Terms, Step.CharacterChoice, false, true)]
    [InlineData(Step.CharacterChoice, Step.CharacterChoice, false, false)]
    public void ATutorialStepIsDueBeforeItAndWithPrevCheckOnlyRightBefore(Step current, Step asked, bool isPrevCheck, bool expected)
    {
        Account.SetTutorialStep(current, false);
        Assert.Equal(expected, Account.ValidCheckTutorial(asked, isPrevCheck));
    }

    /// <summary>
    /// A price equal to the balance can be paid: 50 of 50 coins passes and 51 fails. Other cost
    /// types are refused even at price 0.
    /// </summary>
    [Theory]
    [InlineData(ECostType.Coin, 50, true)]
    [InlineData(ECostType.Coin, 51, false)]
    [InlineData(ECostType.Cash, 7, true)]
    [InlineData(ECostType.Cash, 8, false)]
    [InlineData(ECostType.IAP, 0, false)]
    [InlineData(ECostType.None, 0, false)]
    public void OnlyCoinsAndCashPay(ECostType type, int price, bool expected)
    {
        Account.SetCoin(50);
        Account.SetCash(7);
        Assert.Equal(expected, Account.CostCheck(type, price));
    }

    /// <summary>
    /// The whole two-letter code must match, so "kor" fails, and a missing code counts as not
    /// Korea.
    /// </summary>
    [Theory]
    [InlineData("kr", true)]
    [InlineData("KR", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("kor", false)]
    public void KoreaIsKnownByTheCountryCodeInAnyCase(string? country, bool expected)
    {
        Account.Login(AccountRun.LoginAck(country: country));
        Assert.Equal(expected, Account.IsKoreaVersion);
    }

    [Fact]
    public void TrophiesComeFromTheLeagueRecordThenTheSearchThenTheMatchRecord()
    {
        // The sources are added from weakest to strongest, and each new one overrides the last: 0,
        // 10, 20, 30. The initial 0 relies on AccountRun having cleared the shared ranking
        // manager.
        Assert.Equal(0, Account.Trophy);
        Account.SetCompeteMathInfo(new GS2CProtocolData.CNotifyCompeteMatchRecordInfo { Trophy = 10 });
        Assert.Equal(10, Account.Trophy);
        RankingManager.Instance.SetTrophyLeagueRankingInfo(new CRankingRecordSearchResultInfo.CTrophyLeagueResultInfo { Trophy = 20 });
        Assert.Equal(20, Account.Trophy);
        RankingManager.Instance.m_UpdateTrophyLeagueInfo = new GS2CProtocolData.CNotifyUpdatedTrophyLeagueRecordInfo { Trophy = 30 };
        Assert.Equal(30, Account.Trophy);
    }
}
