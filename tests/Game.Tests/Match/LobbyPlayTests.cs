using Game.Assets;
using Game.Core;
using Game.Core.Phases;
using Game.Match;
using Game.Server.Account;
using Game.Tests.Data.Manager;
using Game.Tests.Ui;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;

namespace Game.Tests.Match;

/// <summary>The lobby's play button: a solo hunt on the ground behind it, and a ground with no solo hunt told and replaced.</summary>
[Collection(GameState.Name)]
public sealed class LobbyPlayTests : SampleDataManager, IDisposable
{
    private readonly ScreenRun m_run = new();

    public LobbyPlayTests()
    {
        LoadSample();
        RoundManager.Instance.Clear(true);
        // The phase machine starts (closing every panel) before the lobby shows.
        _ = PhaseManager.Instance;
    }

    void IDisposable.Dispose()
    {
        // The play button's fallback asked for a ground's map; nothing of it may reach the next test.
        RoundManager.Instance.Clear(true);
        ResourceManager.Clear();
        m_run.Dispose();
        Dispose();
    }

    private static PanelMainLobby Lobby()
    {
        var lobby = PrefabManager.Instance.panelMainLobby!;
        UIPopupPanelManager.Play(lobby, UIPopupLevel.Bottom);
        return lobby;
    }

    [Fact]
    public void Play_starts_a_solo_hunt_on_the_ground_behind_the_lobby()
    {
        AccountManager.Instance.CurrStageID = 2;
        TestGround.InPlace(2);

        Lobby().m_btnPlay!.Click();

        Assert.Equal(CommonDefine.Phase.InGameReady, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(2, RoundManager.Instance.m_TargetStageID);
    }

    [Fact]
    public void A_ground_without_a_solo_hunt_is_told_and_replaced_so_the_next_press_plays()
    {
        AccountManager.Instance.CurrStageID = 99;
        RoundManager.Instance.LoadMainMap(99, false);
        var lobby = Lobby();

        lobby.m_btnPlay!.Click();

        Assert.NotEqual(CommonDefine.Phase.InGameReady, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(LocalizeUtility.Localize("Lobby_StageUnavailable"), m_run.Popups.CurrentAlarm);
        Assert.Equal(1, RoundManager.Instance.CurrStageID);

        m_run.Step(30);
        lobby.m_btnPlay.Click();
        Assert.Equal(CommonDefine.Phase.InGameReady, PhaseManager.Instance.CurrentPhase);
    }
}
