using Game.Core;
using Game.Ui;
using Game.Ui.Screens.Lobby;

using MainStateTypes = Game.Core.CommonDefine.MainStateTypes;

namespace Game.Tests.Ui.Lobby;

/// <summary>
/// The back key on the lobby's built screens, each by its own rule: the hub asks whether to quit, a popup over it
/// closes, a tab's screen goes back to the hub, and the first-character choice ignores it.
/// </summary>
[Collection(GameState.Name)]
public class HubBackKeyTests : IDisposable
{
    private readonly LobbyRun m_run = new(CommonDefine.ClientTutorialStep.SoloMode);

    public void Dispose() => m_run.Dispose();

    private static PrefabManager Prefabs => LobbyRun.Prefabs;

    private void Back()
    {
        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(3);
    }

    public static TheoryData<string> Screens => new() { "hub", "exit question", "settings", "shop tab", "first-character choice" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenTakesTheBackKeyByItsOwnRule(string screen)
    {
        // Before the choice is made the hub itself opens it; past the tutorial the hub guides nothing.
        m_run.Account.SetTutorialStep(screen == "first-character choice" ? CommonDefine.ClientTutorialStep.SoloMode : CommonDefine.ClientTutorialStep.Max, false);
        m_run.OpenLobby();
        m_run.Step(3);
        var popups = UIPopupPanelManager.Instance;
        var exit = Prefabs.panelPopupExit!;
        switch (screen)
        {
            case "hub":
                Back();
                Assert.True(exit.SceneObject.ActiveSelf, "the hub asks whether to quit");
                break;
            case "exit question":
                popups.PlayPopupExit();
                m_run.Step(3);
                Back();
                Assert.False(exit.SceneObject.ActiveSelf);
                Assert.True(m_run.Hub.IsMainActive);
                break;
            case "settings":
                m_run.Hub.m_btnSetting!.Click();
                m_run.Step(3);
                Assert.True(Prefabs.panelPopupSetting!.SceneObject.ActiveSelf);
                Back();
                Assert.False(Prefabs.panelPopupSetting.SceneObject.ActiveSelf);
                Assert.False(exit.SceneObject.ActiveSelf, "one press closes one screen");
                Back();
                Assert.True(exit.SceneObject.ActiveSelf, "back on the hub, the next press asks whether to quit");
                break;
            case "shop tab":
                m_run.Menu.SetMainPanel(MainStateTypes.Shop);
                m_run.Step(3);
                Back();
                Assert.False(Prefabs.panelShop!.SceneObject.ActiveSelf);
                Assert.Equal(MainStateTypes.Main, PanelMainBottomMenu.MainStateType);
                Assert.True(m_run.Hub.IsMainActive);
                Assert.False(exit.SceneObject.ActiveSelf);
                break;
            case "first-character choice":
                popups.PlayCharacterSelect();
                m_run.Step(3);
                Back();
                Assert.True(Prefabs.panelPopupCharacterSelect!.SceneObject.ActiveSelf, "the choice has to be made");
                Assert.False(exit.SceneObject.ActiveSelf);
                break;
        }
    }

    // Another tab takes the place of a tab's screen: the screen closes with its bar instead of staying over the hub
    // or under the next tab's screen.
    [Theory]
    [InlineData(MainStateTypes.Shop, MainStateTypes.Main)]
    [InlineData(MainStateTypes.Shop, MainStateTypes.Item)]
    [InlineData(MainStateTypes.Item, MainStateTypes.Main)]
    public void ChoosingAnotherTabClosesTheScreenOfTheTabLeft(MainStateTypes from, MainStateTypes to)
    {
        m_run.OpenLobby();
        m_run.Step(3);
        UIPopupPanel Screen(MainStateTypes tab) => tab == MainStateTypes.Shop ? Prefabs.panelShop! : Prefabs.panelEquip!;
        m_run.Menu.SetMainPanel(from);
        m_run.Step(3);
        Assert.True(Screen(from).SceneObject.ActiveSelf);

        m_run.Menu.SetMainPanel(to);
        m_run.Step(3);
        Assert.False(Screen(from).SceneObject.ActiveSelf, $"the {from} screen closed");
        Assert.Equal(to, PanelMainBottomMenu.MainStateType);
        if (to == MainStateTypes.Main)
        {
            Assert.True(m_run.Hub.IsMainActive, "the hub shows again");
            Assert.False(Prefabs.panelPopupMainTopInfo!.SceneObject.ActiveSelf, "the bar went with the screen");
        }
        else
        {
            Assert.True(Screen(to).SceneObject.ActiveSelf);
            // The tab is a static of the menu: the next run starts on the home tab.
            m_run.Menu.SetMainPanel(MainStateTypes.Main);
            m_run.Step(3);
        }
    }

    // The tab outlives its menu; a main scene built again (a new boot in the same process) starts on the home tab.
    [Fact]
    public void AMenuBuiltAnewStartsOnTheHomeTab()
    {
        PanelMainBottomMenu.MainStateType = MainStateTypes.Item;
        PanelMainBottomMenu.PrevStateType = MainStateTypes.Shop;
        var menu = PanelMainBottomMenu.Build();
        try
        {
            Assert.Equal((MainStateTypes.Main, MainStateTypes.Main), (PanelMainBottomMenu.MainStateType, PanelMainBottomMenu.PrevStateType));
        }
        finally
        {
            Runtime.Scene.SceneObject.DestroyImmediate(menu.SceneObject);
        }
    }
}
