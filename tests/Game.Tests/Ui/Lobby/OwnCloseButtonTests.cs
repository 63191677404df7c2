using Game.Ui;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;

using MainStateTypes = Game.Core.CommonDefine.MainStateTypes;

namespace Game.Tests.Ui.Lobby;

/// <summary>A screen opened from the hub's tabs or buttons and closed by itself gives back the hub as it was: shown, on its home tab, under one top bar.</summary>
[Collection(GameState.Name)]
public class OwnCloseButtonTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    // The shop, the licence, hunting pass and character screens are built: they close through the top bar's back,
    // and the equipment screen through its own (their back-key tests cover them).
    public static TheoryData<string> Openers => new() { "trophy ranking", "event board" };

    private (Action Open, UIPopupPanel Screen) Opener(string name)
    {
        var prefabs = LobbyRun.Prefabs;
        return name switch
        {
            "trophy ranking" => (() => m_run.Hub.m_btnTrophyRank!.Click(), prefabs.panelPopupTrophyRanking!),
            "event board" => (() => m_run.Hub.btnEventBoard!.Click(), prefabs.panelPopupEvent!),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void ClosingTheScreenWithItsOwnButtonBringsBackTheHubOnItsHomeTabUnderOneTopBar(string opener)
    {
        m_run.OpenLobby();
        var (open, screen) = Opener(opener);
        open();
        m_run.Step(3);
        Assert.True(screen.SceneObject.ActiveSelf, $"{opener} opened its screen");

        var close = screen.SceneObject.GetComponentsInChildren<GameButton>().Single(b => b.SceneObject.Name == "Close");
        close.Click();
        m_run.Step(3);

        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive, "the hub shows again");
        Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
        Assert.False(LobbyRun.Prefabs.panelPopupMainTopInfo!.SceneObject.ActiveSelf, "the screens' top bar went with its screen");
        Assert.True(m_run.Top.SceneObject.ActiveSelf, "the hub's own top bar shows");
        Assert.Empty(UIPopupPanelManager.Instance.OpenPopups);
    }
}
