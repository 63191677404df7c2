/*
 * Puts the solo, compete, vote and result screens into their most crowded states, in several
 * languages, and asserts that LayoutAudit finds no fault in what shows together. Each entry of
 * s_moments names a state and reaches it through a helper (Solo, Compete, Vote, SoloResult or
 * CompeteResult) that opens the screen, fills it with extreme values and then applies the moment.
 * The theory sets the language first, runs the entry, steps the frames on and audits the screens
 * left standing. Account, ranking, round and language state lives in singletons and statics, so
 * the constructor and Dispose reset parts of it, and the shared collection keeps these tests from
 * running in parallel with others that use it.
 */
using Game.Core.Timing;
using Game.Field.Animals;
using Game.Data.Manager;
using Game.Match;
using Game.Rankings;
using Game.Server.Account;
using Game.Tests.Data.Manager;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Match;
using Game.Ui.Screens.Match.Compete;
using Vendrel.Shared;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Text;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The hunting screens with their warnings and banners over the aim, the boards of four players with the longest
/// names, their largest scores and their emojis, the compete vote's and the round's target cards with the lock of an
/// animal the player holds no lure of: whatever shows at once passes the layout check together.
/// </summary>
[Collection(GameState.Name)]
public sealed class HuntScreenLayoutTests : SampleDataManager, IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each starts with its own run. As a field
    /// initializer this executes before the base constructor and before LoadSample.
    /// </summary>
    private readonly ScreenRun m_run = new();

    public HuntScreenLayoutTests()
    {
        // The animal ids and the booster list used by the moments come from the tables, so these
        // are loaded before any moment runs.
        LoadSample();
        // SoloResult and CompeteResult feed rounds into this singleton, which outlives the test
        // instance; clearing it here starts each case without an earlier one's round.
        RoundManager.Instance.Clear(true);
    }

    /// <summary>
    /// Implemented explicitly because the base class has a Dispose of its own: a call through
    /// IDisposable lands here, and the plain Dispose() at the end reaches the inherited one, after
    /// the run is gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        AccountManager.Instance.InitEquipData();
        // FillTargets leaves a running championship season and a division in this singleton; a
        // later test would otherwise see them.
        RankingManager.Instance.Clear();
        LocalizationManager.CurrentLanguage = "English";
        // CurrentCulture is read after the language is assigned, so the two statements must keep
        // this order for texts and number formats to agree.
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        Fonts.ResetLanguage();
        m_run.Dispose();
        Dispose();
    }

    /// <summary>
    /// The table is static, so each action receives the test instance to reach its run and helpers.
    /// The keys double as case names and must differ: with this initializer a repeated key silently
    /// replaces the earlier moment instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Action<HuntScreenLayoutTests>> s_moments = new()
    {
        ["solo: the time runs out while aiming"] = t => t.Solo(s => s.SetResultMode("Result_TimeUp")),
        ["solo: the animals ran away while aiming"] = t => t.Solo(s => s.SetResultMode("Result_TargetRanAway")),
        ["solo: the time warning while aiming"] = t => t.Solo(s => s.TimeUpWarning(10f)),
        ["solo: the escape warning while aiming"] = t => t.Solo(s =>
        {
            // The end is counted from the running clock, 20 seconds ahead, so the warning does not
            // depend on how long the process has been up.
            AnimalManager.Instance.m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + 20f;
            s.TimeOutWarning();
        }),
        ["compete: the escape warning while hunting"] = t => t.Compete(s =>
        {
            s.StartHunting();
            AnimalManager.Instance.m_fExcapeEndTime = (float)TimeHelper.realtimeSinceStartup + 20f;
            s.TimeOutWarning();
        }),
        ["compete: the animals ran away, emojis all round"] = t => t.Compete(s =>
        {
            // A round end with AnimalID 0 and the player's own PID stands for a hunt that brought
            // nothing down.
            s.SetResultPacket(new CNotifyHuntingRoundEndInfo { PID = RequestRunPid, HuntRound = 1, AnimalID = 0 });
            Emojis(s);
        }),
        ["compete: the targets, the animals ran away, emojis all round"] = t => t.Compete(s =>
        {
            s.ReadyStartLureInfo(true);
            s.SetResultPacket(new CNotifyHuntingRoundEndInfo { PID = RequestRunPid, HuntRound = 1, AnimalID = 0 });
            Emojis(s);
        }),
        ["compete: the targets filled, one locked and ready to level up, the championship's animal"] = t => t.Compete(s =>
        {
            FillTargets(s);
            Emojis(s);
        }),
        ["compete: the targets, one of them without a lure"] = t => t.Compete(s =>
        {
            OwnOneLure();
            // Compete has set the targets to 1001 and 1003. Only 1001 is owned, so A stays open
            // while B, moved to 1004, is the card without a lure; both must be settled before the
            // refresh.
            s.m_AnimalLureTargetB = 1004;
            s.RefreshSelectAnimalLure();
            s.ReadyStartLureInfo(true);
        }),
        ["compete: the vote, cards without a lure"] = t => t.Vote(_ => { }),
        ["compete: the vote, the targets chosen, one without a lure"] = t => t.Vote(vote =>
            vote.OnNotifyVotedCompeteTargetAnimalInfos(new() { [1004] = new() { RequestRunPid }, [1001] = new() }, new() { 1004, 1001 })),
        ["compete: the hunting face, the animals ran away, emojis all round"] = t => t.Compete(s =>
        {
            s.StartHunting();
            s.SetResultPacket(new CNotifyHuntingRoundEndInfo { PID = RequestRunPid, HuntRound = 1, AnimalID = 0 });
            Emojis(s);
        }),
        ["compete: the guide's first message"] = t => t.Compete(s => s.SetTutorialMsg(LocalizeUtility.Localize("TutorialDuel1"))),
        ["compete: the guide's second message"] = t => t.Compete(s => s.SetTutorialMsg(LocalizeUtility.Localize("TutorialDuel2"))),
        ["compete: the guide's third message, the targets"] = t => t.Compete(s =>
        {
            s.ReadyStartLureInfo(true);
            s.SetTutorialMsg(LocalizeUtility.Localize("TutorialDuel3"));
        }),
        ["compete: the ready face, a booster's tip"] = t => t.Compete(s =>
        {
            // The strip as a field's first ready face fills it.
            s.InitConsumItem();
            s.ReadyBoosterItem(true, true);
            t.m_run.Step(10);
            // What a press of a held booster shows on the field (the press itself asks for the match's phase): the longest words.
            var booster = Game.Data.Manager.DataManager.Instance.GetConsumBoosterItemList().MaxBy(row => LocalizeUtility.Localize(row.Desc).Length)!;
            s.SetItemToolTip(LocalizeUtility.Localize(booster.Desc), LocalizeUtility.Localize(booster.Name));
            // Without this check a tip that failed to open would let the audit pass with nothing
            // to look at.
            Assert.True(s.m_ToolTipConsumItem!.SceneObject.ActiveInHierarchy, "the booster's tip shows");
        }),
        ["solo result: the coins' tip"] = t => t.SoloResult(screen => screen.m_btnCoinInfo!, screen => screen.m_objTooptipCoinInfo!),
        ["compete result: the day's coins' tip"] = t => t.CompeteResult(screen => screen.m_btnDailyCoinInfo!, screen => screen.m_TooltipDailyCoinInfo!),
        ["compete result: the tokens' tip"] = t => t.CompeteResult(screen => screen.m_btnHuntingTokenInfo!, screen => screen.m_ToolTipHuntingTokenInfo!),
        ["compete result: the league's tip"] = t => t.CompeteResult(screen => screen.m_btnDivisionInfo!, screen => screen.m_TooltipDivisionInfo!),
        ["compete: the finish banner, emojis all round"] = t => t.Compete(s =>
        {
            s.SetFinishMode();
            Emojis(s);
        }),
    };

    /// <summary>
    /// The first board row, the round results and the championship record carry this id, which
    /// makes them the player's own.
    /// </summary>
    private static long RequestRunPid => AccountManager.Instance.PID;

    /// <summary>
    /// Passes only the names as theory data, not the actions: strings can be serialized, so the
    /// runner can list and run each moment and language as a separate case.
    /// </summary>
    public static TheoryData<string, string> Moments() => LayoutLanguages.Each(s_moments.Keys);

    [Theory]
    [MemberData(nameof(Moments))]
    public void NothingShownTogetherIsDrawnOverAnythingElse(string moment, string language)
    {
        // The language is set before the moment runs, since moments localize their texts, and one
        // even picks its longest text, at the time they are called.
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        m_run.Step();
        s_moments[moment](this);
        // The audit sees one state only, the one standing after these steps; a banner that has
        // gone by then is not checked.
        m_run.Step(20);

        // ShownScreens returns the screens back to front, and Faults relies on that order to treat
        // those beneath a screen-wide dimming layer as background.
        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{moment} in {language} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
    }

    /// <summary>The field's booster tip shows a booster's whole description, as long as the tables make it, on lines inside its bubble.</summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheFieldsBoosterTipShowsAWholeDescription(string language)
    {
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        m_run.Step();
        var boosters = Game.Data.Manager.DataManager.Instance.GetConsumBoosterItemList();
        // Length is compared after localization, so each language may pick a different booster. It
        // counts characters, not drawn width.
        string longest = boosters.Select(row => LocalizeUtility.Localize(row.Desc)).MaxBy(text => text.Length)!;
        Compete(s =>
        {
            s.InitConsumItem();
            s.ReadyBoosterItem(true, true);
            // Two descriptions' worth: a table may hold longer words than the sample's.
            s.SetItemToolTip(longest + " " + longest, LocalizeUtility.Localize(boosters[0].Name));
        });
        m_run.Step(10);

        var message = PrefabManager.Instance.panelInGameSquad!.m_ToolTipConsumItem!.m_labelMsg!;
        // The audit reports a shortened label only if it carries an active LocalizedText, so
        // truncation of this message is asserted directly.
        Assert.False(message.Block.IsTruncated, $"\"{message.Text}\" is cut short");
        var faults = LayoutAudit.Faults(UiScreen.Size, LayoutAudit.ShownScreens());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Opens the solo screen and switches the aim on by hand before the moment, so that a warning
    /// or banner is laid out together with it.
    /// </summary>
    private void Solo(Action<PanelInGame> moment)
    {
        var screen = PrefabManager.Instance.panelInGame!;
        UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        m_run.Step(2);
        screen.m_objAim!.SetActive(true);
        moment(screen);
    }

    /// <summary>
    /// Opens the compete screen with the boards at their fullest, then hands it to the moment. The
    /// targets set here are defaults that a moment may replace.
    /// </summary>
    private void Compete(Action<PanelInGameSquad> moment)
    {
        var squad = PrefabManager.Instance.panelInGameSquad!;
        UIPopupPanelManager.Play(squad, UIPopupLevel.Bottom);
        m_run.Step();
        squad.m_AnimalLureTargetA = 1001;
        squad.m_AnimalLureTargetB = 1003;
        for (int i = 0; i < squad.m_listPlayerInfos.Count; i++)
        {
            var row = squad.m_listPlayerInfos[i];
            row.InitPlayerInfo();
            // Row 0 is the player; the others get 101, 102, 103 and so on. The ids have to differ
            // because Emojis addresses the rows by PID.
            row.m_PID = i == 0 ? RequestRunPid : 100 + i;
            row.m_labelName!.Text = FilledAccount.LongName;
            row.SetScore(9_999_999, 9_999_999);
            row.SetActive(true);
        }
        // Ranking comes after the loop, once all rows have their score; they tie at 9,999,999, so
        // each board shows the widest number.
        squad.SortRank(true);
        squad.StartPlayerInfos();
        moment(squad);
    }

    // The elk's lure has its first card (locked, ready to level up), the bear's none; the elk is the championship's.
    private static void FillTargets(PanelInGameSquad squad)
    {
        // Only 1004 is listed, at level 0 with one card; 1005, the second target below, is left
        // out and so has no lure at all.
        AccountManager.Instance.SetAnimalLureInfos(new List<Vendrel.Shared.CAnimalInfo?> { new() { AnimalID = 1004, LureLevel = 0, CardAmount = 1, StageID = 1 } });
        var now = DataManager.ServerNow();
        // The season spans one day either side of the server's time, so it is running whenever the
        // test is executed.
        RankingManager.Instance.SetChampionshipRankingSeasonInfo(new()
        {
            SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(1), State = Vendrel.Shared.ERankingSeasonState.Running,
        });
        RankingManager.Instance.OnSearchRankingInfo(new Vendrel.Shared.CRankingRecordSearchResultInfo
        {
            RankingType = Vendrel.Shared.ERankingType.Championship,
            ChampionshipResultInfo = new() { DivisionID = 1, TargetAnimalIDs = new() { 1004 }, RankingRecordInfos = new() { new() { PID = RequestRunPid, Rank = 1 } } },
        });
        // Target A is the same 1004 that the division names in TargetAnimalIDs, which makes it the
        // championship's animal. Both targets replace Compete's before the cards are drawn from
        // them.
        squad.m_AnimalLureTargetA = 1004;
        squad.m_AnimalLureTargetB = 1005;
        squad.ReadyStartLureInfo(true);
        squad.RefreshSelectAnimalLure();
    }

    /// <summary>A solo round's result with the day's coins, revealed, then the tap on its info button.</summary>
    private void SoloResult(Func<PanelInGameResult, Game.Ui.Theme.GameButton> button, Func<PanelInGameResult, Runtime.Scene.SceneObject> tip)
    {
        // The round result below carries no weight or fur rank, only SpawnID 101 and AnimalID
        // 1004; the spawn data holding them under the same ids has to be in place first.
        RoundManager.Instance.PreloadSpawnData(new List<CSpawnedAnimalInfo> { new() { SpawnID = 101, AnimalID = 1004, Weight = 999_999, FurRank = 7 } }, 1);
        var screen = PrefabManager.Instance.panelInGameResult!;
        screen.SetUIData(new CNotifyHuntingRoundEndInfo
        {
            PID = RequestRunPid, HuntRound = 1, SpawnID = 101, AnimalID = 1004, Score = 9_999_999,
            DailyFieldCoinRewardInfo = new CDailyFieldCoinRewardInfo { MaxRewardCnt = 99, RewardedCnt = 98, CoinAmount = 999_999 },
        });
        UIPopupPanelManager.PlayPopup(screen, false, UIPopupLevel.Bottom);
        m_run.Step();
        // Skips to the revealed result, then gives it ten steps before the button is pressed.
        screen.SkipAnimation();
        m_run.Step(10);
        // The button and the tip are passed as functions because the screen they are read from is
        // fetched inside this method.
        button(screen).Click();
        Assert.True(tip(screen).ActiveInHierarchy, "the tip shows");
    }

    /// <summary>A compete field's result with its chest, coins, tokens and league, revealed, then the tap on an info button.</summary>
    private void CompeteResult(Func<PanelInGameResultSquad, Game.Ui.Theme.GameButton> button, Func<PanelInGameResultSquad, Runtime.Scene.SceneObject> tip)
    {
        var result = new CCompeteFieldResultInfo
        {
            PID = RequestRunPid, Rank = 1, Score = 9_999_999, Trophy = 9_999, RewardTrophy = 99, TrophyLeagueID = 5,
            DailyRewardedCoin = 999_999, RewardCoin = 99_999, RewardHuntingToken = byte.MaxValue,
            CompeteChestInfo = new CCompeteFieldResultInfo.CCompeteChestInfo { ChestID = 9001, Slot = 1 },
            PlayerRankInfos = new() { new CCompeteFieldResultInfo.CPlayerRankInfo { PID = RequestRunPid, Rank = 1, Score = 9_999_999 } },
        };
        // The result goes in through the round manager, as a field end notification would, not
        // straight to the screen.
        RoundManager.Instance.OnNotifyFieldEndInfo(new CNotifyFieldEndInfo { GameMode = EGameMode.Compete, CompeteFieldResultInfo = result });
        var screen = PrefabManager.Instance.panelInGameResultSquad!;
        // The notification may already have brought the screen up; it is played only if it is not
        // active, so it is not opened twice.
        if (!screen.SceneObject.ActiveSelf)
            UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        m_run.Step();
        screen.SkipReveal();
        m_run.Step(10);
        button(screen).Click();
        Assert.True(tip(screen).ActiveInHierarchy, "the tip shows");
    }

    /// <summary>The player holds the first animal's lure only: the vote's and the round's other cards show the lock.</summary>
    private static void OwnOneLure() =>
        AccountManager.Instance.SetAnimalLureInfos(new[] { new CAnimalInfo { AnimalID = 1001, LureLevel = 1, CardAmount = 3 } });

    /// <summary>The waiting room hands over to the vote, as when the server offers the field's animals.</summary>
    private void Vote(Action<PanelPopupInGameSquadLureSelect> moment)
    {
        // The lures are set before the cards are built: of the three animals offered below, 1001
        // is held, while 1003 and 1004 show the lock.
        OwnOneLure();
        var room = PrefabManager.Instance.panelInGameReadySquad!;
        UIPopupPanelManager.Play(room, UIPopupLevel.Bottom);
        m_run.Step();
        // The deadline is reckoned from the server's clock, 20 seconds on.
        room.SetReadyToStart(new() { [1001] = true, [1003] = true, [1004] = true }, VARN.Engine.NetClient.CNetworkManager.Instance.ServerTime.AddSeconds(20));
        m_run.Step();
        var vote = PrefabManager.Instance.panelPopupInGameSquadLureSelect!;
        // The test never opens the vote itself, so this proves that the room handed over and that
        // a locked card is really among those audited.
        Assert.True(vote.SceneObject.ActiveSelf && vote.ShownSlots.Any(slot => slot.IsLock), "the vote shows a card without a lure");
        moment(vote);
    }

    /// <summary>
    /// Finds each row by its PID, so it works only after Compete has given the rows theirs.
    /// </summary>
    private static void Emojis(PanelInGameSquad squad)
    {
        foreach (var row in squad.m_listPlayerInfos)
            squad.SetPlayerEmoji(row.m_PID, 1);
    }
}
