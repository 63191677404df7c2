using System.Numerics;
using Game.Core;
using Game.Quests;
using Game.Rankings;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens;
using Runtime.Assets;
using Runtime.Scene;
using Game.Ui.Screens.Rankings.Championship;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The screens as a player reaches them on a full account (longest name, largest numbers, full lists, every season
/// running), with what opens over them and the tips their taps show, in each language: whatever shows at once passes
/// the layout check together.
/// </summary>
[Collection(GameState.Name)]
public sealed partial class FilledScreenLayoutTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose()
    {
        SetLanguage("English");
        Fonts.ResetLanguage();
        m_run.Dispose();
    }

    private static void SetLanguage(string language)
    {
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
    }

    private static PrefabManager Prefabs => LobbyRun.Prefabs;

    private static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    /// <summary>How a player gets to each case from the hub.</summary>
    private static readonly Dictionary<string, Action<FilledScreenLayoutTests>> s_roads = new()
    {
        ["hub"] = _ => { },
        ["championship"] = _ => Popups.PlayPopupRankingChampionship(),
        ["championship, its first visit's explanation"] = t => t.ChampionshipTip(CommonDefine.ClientTutorialStep.CharacterChoice),
        ["championship, its second visit's guide"] = t => t.ChampionshipTip(CommonDefine.ClientTutorialStep.SoloMode2),
        ["target championship"] = t => t.m_run.Hub.btnTargetChampionship!.Click(),
        ["the guide's booster notice"] = t => t.BoosterNotice(),
        ["trophy league"] = _ => Popups.PlayPopupRankingTrophy(),
        ["trophy road map"] = t => t.OpenTheRoadMap(),
        ["hunting pass"] = _ => Popups.PlayPopupQuest(),
        ["hunting pass, a reward's detail over it"] = t => t.PassWithDetail(),
        ["hunting pass, the pro pass offer over it"] = t => t.PassWithOffer(),
        ["settings"] = _ => Popups.PlayPopupSetting(),
        ["settings, a toast over it"] = t => t.SettingsWithToast(),
        ["animal book"] = _ => Popups.PlayPopupAnimalBook(1, 1001),
        ["equipment"] = _ => Popups.PlayPopupEquipItem(),
    };

    public static TheoryData<string, string> Cases() => LayoutLanguages.Each(s_roads.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingShownTogetherIsDrawnOverAnythingElse(string road, string language)
    {
        SetLanguage(language);
        FilledAccount.Give(m_run);
        GivePass();
        m_run.OpenLobby();
        m_run.Step(10);
        s_roads[road](this);
        m_run.Step(40);

        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{road} in {language} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
    }

    /// <summary>Every screen built with its own layout, opened on the full account's hub: what it shows of the account passes the check.</summary>
    [Theory]
    [MemberData(nameof(ScreenLayoutTests.Screens), MemberType = typeof(ScreenLayoutTests))]
    public void EveryScreenShowsTheFullAccountInPlace(string path, string language)
    {
        SetLanguage(language);
        SceneObject made = OpenOnTheFullAccount(path);

        var faults = LayoutAudit.Faults(UiScreen.Size, made);
        Assert.True(faults.Count == 0, $"{path} in {language}:\n" + string.Join('\n', faults));
    }

    /// <summary>What a screen shows of the full account (its best animal, its lures) reads in the new language after a change.</summary>
    [Theory]
    [MemberData(nameof(ScreenLayoutTests.ScreensAfterAChange), MemberType = typeof(ScreenLayoutTests))]
    public void AScreenOfTheFullAccountShowsNoEnglishAfterALanguageChange(string path, string language)
    {
        SceneObject made = OpenOnTheFullAccount(path);

        SetLanguage(language);
        m_run.Step(3);
        UiScreen.LayOutNow();

        var left = EnglishLeftovers.Find(made);
        Assert.True(left.Count == 0, $"{path} in {language}:\n" + string.Join('\n', left));
    }

    public static TheoryData<CommonDefine.ClientTutorialStep, string> GuideSteps()
    {
        var data = new TheoryData<CommonDefine.ClientTutorialStep, string>();
        foreach (string language in new[] { "English", "German", "Japanese" })
        {
            for (var step = CommonDefine.ClientTutorialStep.Terms; step < CommonDefine.ClientTutorialStep.Max; step++)
                data.Add(step, language);
        }
        return data;
    }

    /// <summary>The hub guides whatever step the account has reached: its arrow and bubble cover nothing they should not.</summary>
    [Theory]
    [MemberData(nameof(GuideSteps))]
    public void TheHubsGuideCoversNothing(CommonDefine.ClientTutorialStep step, string language)
    {
        SetLanguage(language);
        FilledAccount.Give(m_run);
        m_run.Account.SetTutorialStep(step, false);
        m_run.OpenLobby();
        m_run.Step(120);

        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{step} in {language} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// A player follows the guide from the step the account has reached, tapping what it lights up: at every stop
    /// (the hub's guide, the screen a tap opens with its first visit's explanation, the guide over that screen)
    /// whatever shows passes the layout check. The road ends where a tap would start a hunt.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuideSteps))]
    public void EveryStopOfTheGuidedRoadShowsNothingOutOfPlace(CommonDefine.ClientTutorialStep step, string language)
    {
        SetLanguage(language);
        FilledAccount.Give(m_run);
        m_run.Account.SetTutorialStep(step, false);
        m_run.OpenLobby();
        var faults = new List<string>();
        for (int stop = 0; stop < 8; stop++)
        {
            m_run.Step(120);
            AnswerBoards();
            var shown = LayoutAudit.ShownScreens();
            faults.AddRange(LayoutAudit.Faults(UiScreen.Size, shown).Select(f => $"stop {stop} ({string.Join(", ", shown.Select(s => s.Name))}): {f}"));
            if (!TapWhatTheGuideShows())
                break;
        }
        Assert.True(faults.Count == 0, $"{step} in {language}:\n" + string.Join('\n', faults));
    }

    /// <summary>The answers a board waits for on its way to its first visit's explanation.</summary>
    private void AnswerBoards()
    {
        if (Prefabs.panelPopupRankingChampionShip is { } board && board.SceneObject.ActiveSelf && board.State is PanelPopupRankingChampionShip.BoardState.Loading or PanelPopupRankingChampionShip.BoardState.EntryClosed)
        {
            RankingManager.Instance.OnSearchRankingInfo(FilledAccount.ChampionshipDivision(m_run.Account.PID));
            board.OnRecvRankData();
            m_run.Step(120);
        }
    }

    /// <summary>Taps what the guide or a first visit's explanation asks for; false when nothing is asked or the tap would start a hunt.</summary>
    private bool TapWhatTheGuideShows()
    {
        if (Prefabs.panelPopupRankingChampionShip is { } board && board.SceneObject.ActiveSelf && board.m_objBtnTutorialStep1 is { } next && next.SceneObject.ActiveInHierarchy)
        {
            next.Click();
            return true;
        }
        var guide = Prefabs.panelPopupTutorial!;
        if (!guide.SceneObject.ActiveSelf)
            return false;
        if (guide.m_objBoosterNoti!.ActiveSelf)
        {
            guide.m_btnBoosterAll!.Click();
            return true;
        }
        var hub = m_run.Hub;
        if (guide.TutorialStep == CommonDefine.TutorialSubStep.BoosterItem)
        {
            // The strip is lit; the player presses a booster they hold.
            var held = hub.m_ConsumItem!.SceneObject.GetComponentsInChildren<UIConsumItemInfo>().First(item => item.m_Amount > 0);
            Tap(held.SceneObject.GetComponent<Widget>()!.Rect.Centre);
            return true;
        }
        if (guide.Target?.GetComponent<Widget>() is not { } target || ReferenceEquals(guide.Target, hub.m_btnPlay?.SceneObject)
            || ReferenceEquals(guide.Target, hub.m_btnDuelPlay?.SceneObject))
            return false;
        if (guide.Target.GetComponent<GameButton>() is { } button)
            button.Click();
        else
            Tap(guide.Hole.IsEmpty ? target.Rect.Centre : guide.Hole.Centre);
        return true;
    }

    /// <summary>A finger down and up again where a player would touch.</summary>
    private void Tap(Vector2 at)
    {
        var input = m_run.Requests.Layer.Game.Backend.Input;
        input.TouchDown(0, at);
        m_run.Step();
        input.TouchUp(0);
        m_run.Step();
    }

    /// <summary>
    /// Opens a screen over the full account's hub: the game's own instance where the registry holds one (a second
    /// copy would share its managers' state), else a copy of its template.
    /// </summary>
    private SceneObject OpenOnTheFullAccount(string path)
    {
        FilledAccount.Give(m_run);
        GivePass();
        m_run.OpenLobby();
        m_run.Step(10);
        string name = path[(path.LastIndexOf('/') + 1)..];
        var screen = typeof(PrefabManager).GetProperties().FirstOrDefault(p => p.PropertyType.Name == name)?.GetValue(Prefabs) as UIPopupPanel;
        SceneObject? made = screen?.SceneObject ?? Templates.Instantiate(path);
        Assert.NotNull(made);
        if (screen is null)
            made!.Transform.SetParent(Prefabs.m_tfParent, keepWorld: false);
        UIPopupPanelManager.PlayPopup(made!.GetComponent<UIPopupPanel>()!, false, UIPopupLevel.Bottom);
        m_run.Step(40);
        return made;
    }

    /// <summary>The road map as it opens once the hub's own search of the league has its answer: the account at its season best, high in the top league.</summary>
    private void OpenTheRoadMap()
    {
        m_run.Answer(new CSearchRankingRecordAck
        {
            ErrorCode = EErrorCode.SUCCESS,
            RankingRecordSearchResultInfo = new()
            {
                RankingType = ERankingType.TrophyLeague,
                TrophyLeagueResultInfo = new() { LeagueID = 5, BestLeagueID = 5, Trophy = 9_999, BestTrophy = 9_999, RankingRecordInfos = new() },
            },
        });
        Popups.PlayPopupTrophyRoadMap();
        m_run.Step(40);
    }

    private void GivePass()
    {
        // The pro pass offer would stand over the pass.
        Runtime.Storage.Settings.SetInt(QuestManager.ProPassPopupKey, 15 + 100);
        m_run.Answer(new CNotifyHuntingPassTierInfos
        {
            HuntingPassManagingInfo = new CHuntingPassManagingInfo { SeasonNum = 1, UnlockTierID = 10, IsHaveProPass = true, HuntingToken = short.MaxValue },
            NextHuntingToken = 999_999,
            HuntingPassTierInfos = new(),
        });
        m_run.Answer(new CNotifyHuntingPassSeasonInfo
        {
            HuntingPassSeasonInfo = new CHuntingPassSeasonInfo
            {
                SeasonNum = 1, State = EHuntingPassSeasonState.Running, StartTime = FilledAccount.Now.AddDays(-3), EndTime = FilledAccount.Now.AddDays(4),
            },
            RewardEndTime = FilledAccount.Now.AddDays(6),
            ProPassSaleEndTime = FilledAccount.Now.AddDays(2),
        });
    }

    /// <summary>The board opened by an account at the given step, over a full division: the step's explanation or guide stands over it.</summary>
    private void ChampionshipTip(CommonDefine.ClientTutorialStep account)
    {
        m_run.Account.SetTutorialStep(account, false);
        Popups.PlayPopupRankingChampionship();
        m_run.Step(2);
        var board = Prefabs.panelPopupRankingChampionShip!;
        // The hub's own search may have answered the board already; the division's answer fills it as it arrives.
        RankingManager.Instance.OnSearchRankingInfo(FilledAccount.ChampionshipDivision(m_run.Account.PID));
        board.OnRecvRankData();
        m_run.Step(90);
        Assert.True(board.m_objTutorialStep1!.ActiveSelf || Prefabs.panelPopupTutorial!.SceneObject.ActiveSelf, $"the board's first visit shows its explanation ({board.State})");
    }

    private void BoosterNotice()
    {
        Popups.PlayTutorialTarget(null, (int)CommonDefine.TutorialSubStep.BoosterItemDuel, null);
        m_run.Step(10);
        Assert.True(Prefabs.panelPopupTutorial!.m_objBoosterNoti!.ActiveInHierarchy, "the booster notice shows");
    }

    private void PassWithDetail()
    {
        Popups.PlayPopupQuest();
        m_run.Step(30);
        Prefabs.panelPopupQuest!.RowOf(1)!.m_FreeReward!.m_objAbleCollect!.Click();
        m_run.Step(10);
        Assert.NotNull(Prefabs.OpenScreen<PanelPopupItemDetailInfo>());
    }

    private void PassWithOffer()
    {
        Popups.PlayPopupQuest();
        m_run.Step(30);
        UIPopupPanelManager.PlayPopup(Prefabs.panelPopupBuyProPass, false, UIPopupLevel.Bottom);
    }

    private void SettingsWithToast()
    {
        Popups.PlayPopupSetting();
        m_run.Step(10);
        Prefabs.panelPopupSetting!.m_btnBGM!.Click();
        m_run.Step(10);
        Assert.NotNull(Prefabs.panelPopupAlarm!.CurrentMessage);
    }
}
