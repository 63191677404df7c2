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
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Text;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The hunting screens with their warnings and banners over the aim, the boards of four players with the longest
/// names, their largest scores and their emojis: whatever shows at once passes the layout check together.
/// </summary>
[Collection(GameState.Name)]
public sealed class HuntScreenLayoutTests : SampleDataManager, IDisposable
{
    private readonly ScreenRun m_run = new();

    public HuntScreenLayoutTests()
    {
        LoadSample();
        RoundManager.Instance.Clear(true);
    }

    void IDisposable.Dispose()
    {
        AccountManager.Instance.InitEquipData();
        RankingManager.Instance.Clear();
        LocalizationManager.CurrentLanguage = "English";
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        Fonts.ResetLanguage();
        m_run.Dispose();
        Dispose();
    }

    private static readonly Dictionary<string, Action<HuntScreenLayoutTests>> s_moments = new()
    {
        ["solo: the time runs out while aiming"] = t => t.Solo(s => s.SetResultMode("Result_TimeUp")),
        ["solo: the animals ran away while aiming"] = t => t.Solo(s => s.SetResultMode("Result_TargetRanAway")),
        ["solo: the time warning while aiming"] = t => t.Solo(s => s.TimeUpWarning(10f)),
        ["solo: the escape warning while aiming"] = t => t.Solo(s =>
        {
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
        ["compete: the finish banner, emojis all round"] = t => t.Compete(s =>
        {
            s.SetFinishMode();
            Emojis(s);
        }),
    };

    private static long RequestRunPid => AccountManager.Instance.PID;

    public static TheoryData<string, string> Moments()
    {
        var data = new TheoryData<string, string>();
        foreach (string language in new[] { "English", "German", "Japanese" })
        {
            foreach (string moment in s_moments.Keys)
                data.Add(moment, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void NothingShownTogetherIsDrawnOverAnythingElse(string moment, string language)
    {
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        m_run.Step();
        s_moments[moment](this);
        m_run.Step(20);

        var shown = LayoutAudit.ShownScreens();
        var faults = LayoutAudit.Faults(UiScreen.Size, shown);
        Assert.True(faults.Count == 0, $"{moment} in {language} ({string.Join(", ", shown.Select(s => s.Name))}):\n" + string.Join('\n', faults));
    }

    private void Solo(Action<PanelInGame> moment)
    {
        var screen = PrefabManager.Instance.panelInGame!;
        UIPopupPanelManager.Play(screen, UIPopupLevel.Bottom);
        m_run.Step(2);
        screen.m_objAim!.SetActive(true);
        moment(screen);
    }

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
            row.m_PID = i == 0 ? RequestRunPid : 100 + i;
            row.m_labelName!.Text = FilledAccount.LongName;
            row.SetScore(9_999_999, 9_999_999);
            row.SetActive(true);
        }
        squad.SortRank(true);
        squad.StartPlayerInfos();
        moment(squad);
    }

    // The elk's lure has its first card (locked, ready to level up), the bear's none; the elk is the championship's.
    private static void FillTargets(PanelInGameSquad squad)
    {
        AccountManager.Instance.SetAnimalLureInfos(new List<Vendrel.Shared.CAnimalInfo?> { new() { AnimalID = 1004, LureLevel = 0, CardAmount = 1, StageID = 1 } });
        var now = DataManager.ServerNow();
        RankingManager.Instance.SetChampionshipRankingSeasonInfo(new()
        {
            SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(1), State = Vendrel.Shared.ERankingSeasonState.Running,
        });
        RankingManager.Instance.OnSearchRankingInfo(new Vendrel.Shared.CRankingRecordSearchResultInfo
        {
            RankingType = Vendrel.Shared.ERankingType.Championship,
            ChampionshipResultInfo = new() { DivisionID = 1, TargetAnimalIDs = new() { 1004 }, RankingRecordInfos = new() { new() { PID = RequestRunPid, Rank = 1 } } },
        });
        squad.m_AnimalLureTargetA = 1004;
        squad.m_AnimalLureTargetB = 1005;
        squad.ReadyStartLureInfo(true);
        squad.RefreshSelectAnimalLure();
    }

    private static void Emojis(PanelInGameSquad squad)
    {
        foreach (var row in squad.m_listPlayerInfos)
            squad.SetPlayerEmoji(row.m_PID, 1);
    }
}
