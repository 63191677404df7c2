using Game.Core;
using Game.Quests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Screens.Rewards;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Text;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// The screens as a player reaches them on a full account (longest name, largest numbers, full lists, every season
/// running), with what opens over them, in each language: whatever shows at once passes the layout check together.
/// </summary>
[Collection(GameState.Name)]
public sealed class FilledScreenLayoutTests : IDisposable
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
        ["target championship"] = t => t.m_run.Hub.btnTargetChampionship!.Click(),
        ["trophy league"] = _ => Popups.PlayPopupRankingTrophy(),
        ["hunting pass"] = _ => Popups.PlayPopupQuest(),
        ["hunting pass, a reward's detail over it"] = t => t.PassWithDetail(),
        ["hunting pass, the pro pass offer over it"] = t => t.PassWithOffer(),
        ["settings"] = _ => Popups.PlayPopupSetting(),
        ["settings, a toast over it"] = t => t.SettingsWithToast(),
        ["animal book"] = _ => Popups.PlayPopupAnimalBook(1, 1001),
        ["equipment"] = _ => Popups.PlayPopupEquipItem(),
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (string language in new[] { "English", "German", "Japanese" })
        {
            foreach (string road in s_roads.Keys)
                data.Add(road, language);
        }
        return data;
    }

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

    public static TheoryData<CommonDefine.ClientTutorialStep, string> GuideSteps()
    {
        var data = new TheoryData<CommonDefine.ClientTutorialStep, string>();
        foreach (string language in new[] { "English", "German", "Japanese" })
        {
            for (var step = CommonDefine.ClientTutorialStep.CharacterChoice; step < CommonDefine.ClientTutorialStep.Max; step++)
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
