/*
 * Boots the headless client against an in-process server and runs frames until an expected popup,
 * phase or title state appears. Most checks then read the client's process-wide managers, and some
 * also read the server's stored player or the files on disk. Version page settings passed to the
 * start call are applied before the client boots, while server faults are switched on after it but
 * before the frames that should meet them. The test collection that other end-to-end classes join
 * is also defined here.
 */
using Game.Assets.Versions;
using Game.Core;
using Game.Core.Phases;
using Game.Core.Versioning;
using Game.Data.Manager;
using Game.Match;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Storage;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>
/// Each run replaces process-wide state: the singletons, settings, protected store, data folder and
/// resource address. Two games at once would overwrite each other's, so tests in this collection
/// run one after another and not beside other collections.
/// </summary>
[CollectionDefinition(TitleRoadTests.Collection, DisableParallelization = true)]
public sealed class TitleRoadCollection
{
}

/// <summary>From a cold start through the version check, downloads, data load and login into the lobby.</summary>
[Collection(Collection)]
public class TitleRoadTests
{
    public const string Collection = "title road over loopback";

    [Fact]
    public async Task ANewPlayerAnswersTheTermsAndTheNextLaunchLogsInAsTheSamePlayer()
    {
        // Not an await using, because the variable is reassigned below. The relaunch closes this
        // run but keeps its folder, and the second run then deletes it on disposal.
        var game = await TitleRoadGame.StartAsync();
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");
        // The start button shows once both legal boxes are ticked.
        game.Touch(game.Terms.btnPrivacyPolicy);
        game.Touch(game.Terms.btnTermsOfService);
        game.Touch(game.Terms.btnStart);
        game.StepUntil(() => game.Phase == CommonDefine.Phase.Main, "the lobby phase");
        // Night pushes were left unticked: the title sends that choice once the login is through.
        game.StepUntil(() => game.StoredPlayer().PushConfigLevel == Vendrel.Shared.EPushConfigLevel.NightPushOff, "the push choice on the server");

        long pid = AccountManager.Instance.PID;
        Assert.True(pid > 0);
        Assert.True(AccountManager.Instance.IsLoggedIn);
        Assert.True(DataManager.Instance.IsLoadTable());
        Assert.Equal(1, ClientVersion.CurrResVersion);
        Assert.Null(game.Notice);
        // The access key lives only in the protected store.
        string key = AccountManager.Instance.AccessKey;
        Assert.DoesNotContain(key, File.ReadAllText(Settings.Store.FilePath));

        game = await game.RelaunchAsync();
        await using (game)
        {
            game.StepUntil(() => game.Phase == CommonDefine.Phase.Main, "the lobby phase on the second launch");
            Assert.False(game.Terms.SceneObject.ActiveSelf);
            Assert.Equal(pid, AccountManager.Instance.PID);
        }
    }

    [Fact]
    public async Task ANewPlayerOnTheFirstTutorialStepGoesToTheSoloTutorialMatch()
    {
        // On this step the title leads to a match instead of the lobby, so PlayToLobby would time
        // out here; the terms are answered by hand.
        await using var game = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.None);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");
        TitleRoadGame.Press(game.Terms.btnConsentAllstart);
        game.StepUntil(() => game.Phase == CommonDefine.Phase.InGameReady, "the first solo tutorial match");
        Assert.Equal(Vendrel.Shared.EGameMode.Solo, RoundManager.Instance.m_CurrGameMode);
    }

    [Fact]
    public async Task AWrongAccessKeyShowsTheErrorWhoseOkGoesBackToTheTitle()
    {
        await using var game = await TitleRoadGame.StartAsync();
        game.PlayToLobby();
        long pid = AccountManager.Instance.PID;

        await using var next = await game.RelaunchAsync();
        // This must follow the relaunch, which closes the old run and installs a new default store
        // over the same file. The harness has stepped no frame of the new run yet, so the title
        // logs in with the wrong key.
        ProtectedStore.Default.SetString("ataccesskey", "not-the-key");
        ProtectedStore.Default.Save();
        next.StepUntil(() => next.Notice is not null, "the login error");
        Assert.Equal(NoticeType.ErrorCode, next.Notice!.NoticeType);
        Assert.Equal(LocalizeUtility.Localize("Error_19"), next.Notice.BodyText);
        // If a missing text came back as its own key, the comparison above would still pass; this
        // check catches that.
        Assert.DoesNotContain("Error_", next.Notice.BodyText);
        TitleRoadGame.Press(next.Notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, next.Phase);
        Assert.NotEqual(CommonDefine.Phase.Main, next.Phase);
        Assert.True(pid > 0);
    }

    [Fact]
    public async Task LosingTheServerDuringLoginShowsTheNoticeAndARetryReachesTheLobby()
    {
        await using var game = await TitleRoadGame.StartAsync(reconnectSeconds: 1);
        game.StepUntil(() => game.Terms.SceneObject.ActiveSelf, "the terms popup");

        // Set before the connections drop, so that no reconnect attempt can reach the server while
        // it still knows the session.
        game.Server.Faults.ForgetSessions = true;
        game.Server.DropAllConnections();
        game.StepUntil(() => game.Notice is not null, "the connection notice");
        Assert.Equal(NoticeType.NetworkUnStable, game.Notice!.NoticeType);
        Assert.Equal(UIPopupLevel.Sky, game.Notice.PopupLevel);

        // The fault has to be lifted before OK is pressed, since the press starts the next
        // attempt. PlayToLobby then answers the terms if they show, as they were left unanswered
        // above.
        game.Server.Faults.ForgetSessions = false;
        TitleRoadGame.Press(game.Notice.OkButton);
        Assert.Equal(CommonDefine.Phase.Title, game.Phase);
        game.PlayToLobby();
        Assert.True(AccountManager.Instance.IsLoggedIn);
    }

    [Fact]
    public async Task MaintenanceLoadsTheTextsAndShowsTheCountdownWithoutDownloadingTables()
    {
        await using var game = await TitleRoadGame.StartAsync(page => page.RemainMaintenanceSec = 600);
        game.StepUntil(() => game.Maintenance is not null, "the maintenance notice");
        // Read as soon as the notice appears; stepping more frames first would let the countdown
        // move on from 600. The text below is the same value split up: 600 seconds is 10 minutes
        // and 0 seconds.
        Assert.Equal(600, game.Maintenance!.RemainSecond);
        Assert.Equal(UIPopupLevel.Sky, game.Maintenance.PopupLevel);
        Assert.Equal("10m 0s", game.Maintenance.TimeText);
        Assert.Equal(PhaseTitle.State.ResouceServerCheck, game.TitleState);
        Assert.False(VersionFiles.Exists("1.refs"));
        Assert.Equal("Checking for updates...", LocalizeUtility.Localize("TitleLoadingStep1"));
    }

    [Fact]
    public async Task AForcedUpdateShowsOnlyTheUpdateButton()
    {
        await using var game = await TitleRoadGame.StartAsync(page => page.ForcedUpdate = true);
        game.StepUntil(() => PrefabManager.Instance.panelPopupUpdate!.SceneObject.ActiveSelf, "the update popup");
        var popup = PrefabManager.Instance.panelPopupUpdate!;
        Assert.True(popup.IsForce);
        Assert.False(popup.CloseButton!.SceneObject.ActiveSelf);
        // Thirty frames are half a second of game time, in which the title must stay in the forced
        // update state and not carry on behind the popup.
        game.Step(30);
        Assert.Equal(PhaseTitle.State.ForceUpdateApp, game.TitleState);
    }

    [Theory]
    [InlineData(EResourceErrorCode.NOT_FOUND_CONNECT_INFO)]
    [InlineData(EResourceErrorCode.UNKNOWN)]
    public async Task AVersionCheckErrorShowsItsCodeAndOkRestarts(EResourceErrorCode code)
    {
        await using var game = await TitleRoadGame.StartAsync(page => page.ErrorCode = code);
        game.StepUntil(() => game.Notice is not null, "the resource error");
        Assert.Equal(NoticeType.ResourceErrorCode, game.Notice!.NoticeType);
        Assert.Equal((int)code, game.Notice.ErrorCode);

        // Page is the running server's own options object, so the change reaches the next version
        // check. It comes before the press because the restarted title would otherwise meet the
        // same error again.
        game.Page.ErrorCode = EResourceErrorCode.SUCCESS;
        TitleRoadGame.Press(game.Notice.OkButton);
        game.PlayToLobby();
    }

    [Fact]
    public async Task AnArchiveDownloadTheServerFailsShowsThePatchFailure()
    {
        // A missing archive falls back to the built-in tables (ArchiveFallbackTests); a server failing the download does not.
        await using var game = await TitleRoadGame.StartAsync();
        // The large count makes retries of the same file fail as well, so the client cannot
        // recover on a later attempt. No frame has been stepped yet, so the fault is in place
        // before the download begins.
        game.Server.Downloads.FailNext("1.refs", 100);
        game.StepUntil(() => game.Notice is not null, "the patch failure");
        Assert.Equal(NoticeType.PatchFail, game.Notice!.NoticeType);
        Assert.Equal(UIPopupLevel.Top, game.Notice.PopupLevel);
        Assert.False(DataManager.Instance.IsLoadTable());
    }

    [Fact]
    public async Task WithNoNewerTablesTheBuiltInCopyIsUsed()
    {
        await using var game = await TitleRoadGame.StartAsync(page => { page.ResourceVersion = 0; page.RefsFileName = ""; });
        game.PlayToLobby();
        // Version 0 and the absent archive show that nothing was downloaded, so the loaded tables
        // can only be the built-in ones.
        Assert.Equal(0, ClientVersion.CurrResVersion);
        Assert.False(VersionFiles.Exists("1.refs"));
        Assert.True(DataManager.Instance.IsLoadTable());
    }
}
