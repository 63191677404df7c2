using Game.Core;
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Rankings;
using Game.Server.Account;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Match;
using Game.Quests;
using Game.Server.Requests;
using Game.Ui.Screens.Rankings.TargetChampionship;
using Game.Ui.Theme;
using LocalServer.Storage;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using static Window.Tests.HubSteps;
using OpenType = Game.Core.CommonDefine.CompeteChestOpenType;

namespace Window.Tests;

/// <summary>
/// Screens where something used to be drawn over something else, drawn in a real window, read for anything drawn over
/// anything else as the headless layout check reads them, and saved to look at: the hub and the target
/// championship's first guide in Japanese (layout-hub.png, layout-guide.png), the trophy board under the top bar
/// (layout-trophy.png), the settings with a toast (layout-toast.png); and in German the hunt's banner over the aim
/// (layout-banner.png) and the compete escape warning (layout-warning.png); and the tips that were drawn under their
/// own bubbles or over what they explain.
/// </summary>
[Collection(WindowCollection.Name)]
public class LayoutShotTests
{
    /// <summary>Saves the shot once nothing shown is drawn over anything else; the faults found fail it.</summary>
    private static void SaveClear(Host host, string shot)
    {
        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{shot} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
        WindowFrames.Save(host, shot);
    }

    [WindowFact]
    public async Task TheMendedLobbyScreensAreDrawnAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("layout");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt layout", clock);
        var prefabs = PrefabManager.Instance;
        var hub = prefabs.panelMainLobby!;
        try
        {
            LocalizationManager.CurrentLanguage = "Japanese";
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-hub.png");

            // The board's first visit opens its guide at the week's animal.
            Settings.SetInt(PanelPopupTargetChampionShip.playerprefs_targetcahmpionshiptuto, 0);
            RankingManager.Instance.ClearRankRefreshTime();
            hub.btnTargetChampionship!.Click();
            var board = prefabs.panelPopupTargetChampionship!;
            StepUntil(host, clock, () => board.IsStopAnimation && prefabs.panelPopupTutorial?.SceneObject.ActiveSelf == true, "the target championship's guide");
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-guide.png");
            prefabs.panelPopupTutorial!.OnClickOverlay();
            board.OnBackButton();
            StepUntil(host, clock, () => !board.SceneObject.ActiveSelf, "the board to close");

            LocalizationManager.CurrentLanguage = "German";
            hub.m_btnTrophyRank!.Click();
            var trophy = prefabs.panelPopupTrophyRanking!;
            StepUntil(host, clock, () => trophy.IsStopAnimation && !trophy.IsLoading, "the trophy board");
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-trophy.png");
            trophy.OnBackButton();
            StepUntil(host, clock, () => !trophy.SceneObject.ActiveSelf, "the trophy board to close");

            UIPopupPanelManager.Instance.PlayPopupSetting();
            var settings = prefabs.panelPopupSetting!;
            StepUntil(host, clock, () => settings.IsStopAnimation, "the settings");
            settings.m_btnBGM!.Click();
            WindowFrames.Run(host, clock, 20);
            Assert.NotNull(prefabs.panelPopupAlarm!.CurrentMessage);
            SaveClear(host, "layout-toast.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }

    /// <summary>
    /// The tips once drawn under their own bubbles or over what they explain unmarked, in German: the road map of a
    /// player at the season best with its season tip (layout-roadmap-tip.png), the pass's token tip
    /// (layout-pass-token.png), a chest's queue tip while another unlocks (layout-chest-queue.png), the compete
    /// result's league tip (layout-result-tip.png), the solo result's coin tip (layout-coin-tip.png) and the compete
    /// field's booster tip (layout-booster-tip.png).
    /// </summary>
    [WindowFact]
    public async Task TheMendedTipsAreDrawnAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("layout-tips", LocalPlayerRun.PastTutorial with { GrantChestsAtLogin = new[] { 9001, 9001, 9001 } });
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt layout tips", clock);
        var prefabs = PrefabManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        var hub = prefabs.panelMainLobby!;
        long pid = AccountManager.Instance.PID;
        try
        {
            LocalizationManager.CurrentLanguage = "German";
            var stored = run.Server.Game.Store.Load(pid)!;
            run.Server.Game.Store.Commit(new PlayerChange(pid).Progress(stored.Progress with { Trophy = 1100, BestTrophy = 1100 }).Claim(ClaimKind.ProPass, 1));
            RankingManager.Instance.ClearRankRefreshTime();
            RankingManager.Instance.SendSearchRankingAll();
            QELNetworkManager.Instance.SendNotifyRefreshHuntingPassTiersInfo();
            StepUntil(host, clock, () => RankingManager.Instance.GetTrophyLeagueRankingInfo()?.BestTrophy == 1100 && QuestManager.Instance.IsHaveHuntingPassPro, "the season best and the pro pass");

            hub.m_btnRoadMap!.Click();
            var map = prefabs.panelPopupTrophyLeagueRoadMap!;
            StepUntil(host, clock, () => map.IsStopAnimation && !map.IsLoading && map.CurrSlot is not null && !map.IsScrolling && !map.m_scvRoadMap!.IsSpringing, "the road map");
            map.m_btnTooltip!.Click();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-roadmap-tip.png");
            map.OnBackButton();
            StepUntil(host, clock, () => !map.SceneObject.ActiveSelf, "the road map to close");

            popups.PlayPopupQuest();
            var pass = prefabs.panelPopupQuest!;
            StepUntil(host, clock, () => pass.IsStopAnimation, "the pass");
            WindowFrames.Run(host, clock, 20);
            pass.m_btnHuntingPassToolTip!.Click();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-pass-token.png");
            pass.OnBackButton();
            StepUntil(host, clock, () => !pass.SceneObject.ActiveSelf, "the pass to close");

            // One chest unlocking: the pro pass may queue the next, whose tip tells how.
            var slots = hub.m_liseVictoryChest;
            StepUntil(host, clock, () => slots[1].ShownType == OpenType.Lock && slots[2].ShownType == OpenType.Lock, "the granted chests");
            slots[1].TapUnlockButton!.Click();
            StepUntil(host, clock, () => slots[1].ShownType == OpenType.Unlocking, "the unlock to start");
            slots[2].SceneObject.GetComponent<Runtime.Ui.Widgets.Button>()!.Click();
            StepUntil(host, clock, () => prefabs.OpenScreen<Game.Ui.Screens.Chests.PanelPopupChestInfo>() is { IsStopAnimation: true, m_btnQueue.SceneObject.ActiveInHierarchy: true },
                $"the chest's queue ({string.Join(", ", slots.Select(slot => slot.ShownType))}, pro {QuestManager.Instance.IsHaveHuntingPassPro})");
            var chest = prefabs.OpenScreen<Game.Ui.Screens.Chests.PanelPopupChestInfo>()!;
            chest.SceneObject.GetComponentsInChildren<GameButton>().Single(b => b.SceneObject.Name == "QueueInfo").Click();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-chest-queue.png");
            chest.OnBackButton();
            StepUntil(host, clock, () => !chest.SceneObject.ActiveSelf, "the chest's contents to close");

            // A compete field's end as the server tells it, its tiles revealed, the league's tip open.
            var result = new CCompeteFieldResultInfo
            {
                PID = pid, Rank = 1, Score = 9_999_999, Trophy = 1100, RewardTrophy = 30, TrophyLeagueID = 4,
                DailyRewardedCoin = 1200, RewardCoin = 300, RewardHuntingToken = 10,
                CompeteChestInfo = new CCompeteFieldResultInfo.CCompeteChestInfo { ChestID = 9001, Slot = 4 },
                PlayerRankInfos = new() { new CCompeteFieldResultInfo.CPlayerRankInfo { PID = pid, Rank = 1, Score = 9_999_999 } },
            };
            // The lobby's screens make way, as the match's phase has them.
            popups.CloseAll();
            foreach (var lobby in new UIPopupPanel?[] { hub, prefabs.panelMainTopInfo, prefabs.panelMainBottomMenu, prefabs.panelPopupMainTopInfo })
                lobby?.SceneObject.SetActive(false);
            RoundManager.Instance.OnNotifyFieldEndInfo(new CNotifyFieldEndInfo { GameMode = EGameMode.Compete, CompeteFieldResultInfo = result });
            var squad = prefabs.panelInGameResultSquad!;
            UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 10);
            squad.SkipReveal();
            WindowFrames.Run(host, clock, 10);
            squad.m_btnDivisionInfo!.Click();
            WindowFrames.Run(host, clock, 10);
            SaveClear(host, "layout-result-tip.png");
            popups.CloseAll();

            // A solo round's end with the day's coins, and the tip of when coin hunts come back.
            RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = 1001, Weight = 123_456, FurRank = 7 } }, 1);
            var solo = prefabs.panelInGameResult!;
            solo.SetUIData(new CNotifyHuntingRoundEndInfo
            {
                PID = pid, HuntRound = 1, SpawnID = 101, AnimalID = 1001, Score = 1850,
                DailyFieldCoinRewardInfo = new CDailyFieldCoinRewardInfo { MaxRewardCnt = 10, RewardedCnt = 3, CoinAmount = 120 },
            });
            UIPopupPanelManager.PlayPopup(solo, false, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 10);
            solo.SkipAnimation();
            WindowFrames.Run(host, clock, 10);
            solo.m_btnCoinInfo!.Click();
            WindowFrames.Run(host, clock, 10);
            SaveClear(host, "layout-coin-tip.png");
            popups.CloseAll();

            // The compete field's ready face with a booster's tip, its longest words.
            var field = prefabs.panelInGameSquad!;
            UIPopupPanelManager.Play(field, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 10);
            field.InitConsumItem();
            field.ReadyBoosterItem(true, true);
            var booster = Game.Data.Manager.DataManager.Instance.GetConsumBoosterItemList().MaxBy(row => Game.Ui.Localization.LocalizeUtility.Localize(row.Desc).Length)!;
            field.SetItemToolTip(Game.Ui.Localization.LocalizeUtility.Localize(booster.Desc), Game.Ui.Localization.LocalizeUtility.Localize(booster.Name));
            WindowFrames.Run(host, clock, 10);
            SaveClear(host, "layout-booster-tip.png");
            popups.CloseAll();
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }

    /// <summary>
    /// The lobby's tips a new player meets, in German, as their taps show them: the equipment's missing cards
    /// (layout-equip-tip.png), the animal book's missing cards and points (layout-book-tip.png,
    /// layout-book-points.png), the hunter's skills (layout-character-tip.png) and the licence's help bubble
    /// (layout-licence-help.png).
    /// </summary>
    [WindowFact]
    public async Task TheLobbysTipsAreDrawnInPlaceAndSaved()
    {
        await using var run = await LocalPlayerRun.StartAsync("layout-lobby-tips");
        var clock = new FakeClock();
        using var host = BootToHub("Archery Hunt lobby tips", clock);
        var prefabs = PrefabManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        try
        {
            LocalizationManager.CurrentLanguage = "German";
            WindowFrames.Run(host, clock, 10);

            popups.PlayPopupEquipItem();
            var equip = prefabs.panelEquip!;
            StepUntil(host, clock, () => equip.IsStopAnimation && equip.m_objNoUpgrade!.ActiveInHierarchy, "the equipment's missing cards");
            EventListener.Get(equip.m_objNoUpgrade!).onClick!.Invoke();
            WindowFrames.Run(host, clock, 20);
            Assert.True(equip.m_NoUpgradeToolTip!.IsShowing);
            SaveClear(host, "layout-equip-tip.png");
            popups.CloseAll();
            WindowFrames.Run(host, clock, 10);

            // The first deer's lure, five cards short of its next level.
            popups.PlayPopupAnimalBook(1, 1001);
            var book = prefabs.panelAnimalBook!;
            StepUntil(host, clock, () => book.IsStopAnimation && book.m_objNoLevelUpgrade!.ActiveInHierarchy, "the book's missing cards");
            EventListener.Get(book.m_objNoLevelUpgrade!).onClick!.Invoke();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-book-tip.png");
            book.m_PointInfo!.m_btnPointInfo!.Click();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-book-points.png");
            popups.CloseAll();
            WindowFrames.Run(host, clock, 10);

            popups.PlayPopupCharacterInfo();
            var character = prefabs.panelPopupCharacter!;
            StepUntil(host, clock, () => character.IsStopAnimation, "the hunters");
            character.m_btnCharacterInfo!.Click();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-character-tip.png");
            popups.CloseAll();
            WindowFrames.Run(host, clock, 10);

            popups.PlayPopupLicense();
            var licence = prefabs.panelPopupLicense!;
            StepUntil(host, clock, () => licence.IsStopAnimation, "the licences");
            EventListener.Get(licence.btnPointTooltip!.SceneObject).onClick!.Invoke();
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-licence-help.png");
            popups.CloseAll();
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }

    [WindowFact]
    public void TheHuntsBannerOverTheAimAndTheCompeteWarningAreDrawnAndSaved()
    {
        var clock = new FakeClock();
        using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt layout"), clock);
        ScreenStage.Boot();
        LocalizationManager.CurrentLanguage = "German";
        try
        {
            AccountManager.Instance.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
            var hud = PrefabManager.Instance.panelInGame!;
            UIPopupPanelManager.Play(hud, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 20);
            hud.m_objAim!.SetActive(true);
            hud.SetResultMode("Result_TimeUp");
            WindowFrames.Run(host, clock, 20);
            SaveClear(host, "layout-banner.png");
            UIPopupPanelManager.Instance.CloseAll();

            var squad = PrefabManager.Instance.panelInGameSquad!;
            UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
            WindowFrames.Run(host, clock, 10);
            squad.StartHunting();
            AnimalManager.Instance.m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + 20f;
            squad.TimeOutWarning();
            WindowFrames.Run(host, clock, 40);
            SaveClear(host, "layout-warning.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
