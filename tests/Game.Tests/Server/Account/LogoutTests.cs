/*
 * Checks what Logout and ChangeAccount reset, what they keep and whom they inform. PlayASession
 * first gives the account values that differ from their defaults, so that a reset is visible.
 * Logout empties the player's state and the stored counters but keeps the id and key, and
 * readiness must be earned again. ChangeAccount stores another player's credentials and then logs
 * out; a later Restart shows which ones were stored. Chest, quest and phase state sits in
 * singletons, which the tests read directly.
 */
using Game.Core;
using Game.Core.Phases;
using Game.Economy;
using Game.Quests;
using Game.Server.Account;
using Runtime.Storage;
using Vendrel.Protocol;
using Step = Game.Core.CommonDefine.ClientTutorialStep;

namespace Game.Tests.Server.Account;

[Collection(GameState.Name)]
public class LogoutTests : IDisposable
{
    private readonly AccountRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private AccountManager Account => m_run.Account;

    private void PlayASession()
    {
        m_run.ArriveAll();
        Account.SetMoneyInfo(new GS2CProtocolData.CNotifyMoneyInfo { Coin = 500, Cash = 40, LicenseToken = 9 });
        // Passing false keeps the step local; the tutorial test below needs that, as it expects no
        // step sent over both session and logout.
        Account.SetTutorialStep(Step.ChestOpen, false);
        Account.SetCompeteMathInfo(new GS2CProtocolData.CNotifyCompeteMatchRecordInfo { Trophy = 12 });
        Account.SetRankingCareersInfo(new GS2CProtocolData.CNotifyProfileRankingCareersInfo());
        Account.CurrStageID = 6;
        Account.IsPU = true;
    }

    [Fact]
    public void LogoutEmptiesThePlayersStateButKeepsTheStoredCredentials()
    {
        PlayASession();
        Assert.True(Account.IsLoggedIn);

        Account.Logout();

        Assert.False(Account.IsLoggedIn);
        // The id and key stay so that the same player can log in again; 1234 and this key are what
        // the run's login arrival brings.
        Assert.Equal(1234, Account.PID);
        Assert.Equal("k3y-of-the-player", Account.AccessKey);
        Assert.Equal((0L, 0L, 0L), (Account.Coin, Account.Cash, Account.LicenceToken));
        Assert.Equal((0, 0, 0, 0), (Account.Level, Account.Exp, Account.PrevLevel, Account.PrevExp));
        Assert.Equal(string.Empty, Account.NickName);
        Assert.Equal(Step.None, Account.TutorialStep);
        Assert.Null(Account.CompeteMatchInfo);
        Assert.Null(Account.RankingCareersInfo);
        Assert.Equal(0, Account.CurrStageID);
        // The previous coin amount resets to -1 and not 0, which keeps it distinct from a real
        // balance of 0.
        Assert.Equal(-1, Account.PrevCoin);
        // Left alone on purpose: the country and the unlocked stage, and the plain flags.
        Assert.Equal("fr", Account.CountryCode);
        Assert.Equal(2, Account.MaxUnlockStageID);
        Assert.True(Account.IsPU);
    }

    [Fact]
    public void AfterLogoutEveryNotificationMustArriveAgain()
    {
        PlayASession();
        Account.Logout();
        // Read after the logout, so that refreshes from the first session do not count in the
        // comparison at the end.
        int refreshes = m_run.Links.CostRefreshes;

        // Readiness also depends on the chest and quest managers, so their arrival flags must fall
        // too, or the second session would be ready too early.
        Assert.False(ChestManager.Instance.IsChestInfo);
        Assert.False(QuestManager.Instance.IsHuntingPassInfo);
        foreach (string what in AccountRun.Arrivals)
        {
            Assert.False(Account.IsLoggedIn, $"ready before {what}");
            m_run.Arrive(what);
        }

        Assert.True(Account.IsLoggedIn);
        // The second session's first money notification is an initial load again.
        Assert.Equal(refreshes, m_run.Links.CostRefreshes);
    }

    [Fact]
    public void LogoutResetsTheTutorialLocallyWithoutTellingTheServer()
    {
        PlayASession();
        Account.Logout();

        Assert.Equal(Step.None, Account.TutorialStep);
        // The reset goes back to None without a request; sending it would overwrite the player's
        // progress on the server.
        Assert.Empty(m_run.Links.SentSteps);
    }

    [Fact]
    public void LogoutClearsTheRequestLayerAndTheDataAndReturnsToTitle()
    {
        PlayASession();
        Account.Logout();

        Assert.Equal(1, m_run.Links.CallbackClears);
        Assert.Equal(1, m_run.Links.DataClears);
        Assert.Equal(CommonDefine.Phase.Title, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void TheOldAccountsOfferCountsAreNotWrittenBackAfterLogout()
    {
        Account.SaveOfferDisplayed(12);
        Account.SaveOfferDisplayed(12);
        Account.IncreaseHomeEnterCount();
        Account.SetDefeatCount(true);

        Account.Logout();
        // Saving writes the whole list from memory, so if logout had cleared only the stored text,
        // the result would be "12-2^7-1".
        Account.SaveOfferDisplayed(7);

        Assert.Equal("7-1", Settings.GetString(AccountManager.playerpref_displayedoffer));
        Assert.False(Settings.HasKey(AccountManager.playerpref_lobbyentercount));
        Assert.False(Settings.HasKey(AccountManager.playerpref_defeatcount));
        Assert.False(Settings.HasKey(AccountManager.playerpref_checkdate));
    }

    [Fact]
    public void ChangeAccountStoresTheOtherPlayerAndLogsOutQuietly()
    {
        PlayASession();

        Assert.True(Account.ChangeAccount(999, "other-key"));

        // The mark appears only on an account change, and a refused change below leaves it at 0.
        Assert.Equal(1, m_run.Links.ChangeServerMarks);
        Assert.False(Account.IsLoggedIn);
        // The new pair is in place after the logout that is part of the change, since a logout
        // keeps the credentials.
        Assert.Equal((999L, "other-key"), (Account.PID, Account.AccessKey));
        var restarted = m_run.Restart();
        Assert.Equal((999L, "other-key"), (restarted.PID, restarted.AccessKey));
    }

    /// <summary>
    /// An id must be above 0 and the key neither null nor empty. The check comes before any effect,
    /// so a refused change leaves the session running and the stored player in place.
    /// </summary>
    [Theory]
    [InlineData(0L, "key")]
    [InlineData(-3L, "key")]
    [InlineData(5L, "")]
    [InlineData(5L, null)]
    public void ChangeAccountRefusesCredentialsThatCannotLogIn(long pid, string? key)
    {
        PlayASession();

        Assert.False(Account.ChangeAccount(pid, key));

        Assert.True(Account.IsLoggedIn);
        Assert.Equal(0, m_run.Links.ChangeServerMarks);
        Assert.Equal(1234, m_run.Restart().PID);
    }
}
