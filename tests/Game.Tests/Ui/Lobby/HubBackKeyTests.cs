/// <summary>The back key on the lobby: the hub asks whether to quit; the question closes on a second press.</summary>
[Collection(GameState.Name)]
public class HubBackKeyTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private void Back()
    {
        m_run.Requests.Layer.Game.Backend.Input.Tap(Runtime.Input.Key.Escape);
        m_run.Step(2);
    }

    [Fact]
    public void TheBackKeyOnTheHubAsksWhetherToQuitAndASecondPressKeepsPlaying()
    {
        m_run.OpenLobby();
        m_run.Step(3);
        var exit = LobbyRun.Prefabs.panelPopupExit!;

        Back();
        Assert.True(exit.SceneObject.ActiveSelf, "the exit question shows");

        Back();
        Assert.False(exit.SceneObject.ActiveSelf);
        Assert.True(m_run.Hub.IsMainActive);
    }
}
