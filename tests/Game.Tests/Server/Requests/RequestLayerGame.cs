using System.Reflection;
using Game.Core;
using Game.Core.Boot;
using Game.Match;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using Game.Ui.Theme;
using Runtime.Storage;
using VARN.Engine.NetClient;
using VARN.Engine.Utility;

namespace Game.Tests.Server.Requests;

/// <summary>
/// A headless run with the main scene at the title, the network facade over a fake client, and the request layer
/// bound to it. The facade singleton is put back when the test ends.
/// </summary>
public sealed class RequestLayerGame : IDisposable
{
    private static readonly FieldInfo s_facadeSlot =
        typeof(CSingleton<CNetworkManager>).GetField("s_Instance", BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly object? m_previousFacade;

    public RequestLayerGame()
    {
        Game = new HeadlessGame();
        ProtectedStore.UseDefault(new ProtectedStore(Path.Combine(Game.Folder, ProtectedStore.FileName)));
        m_previousFacade = s_facadeSlot.GetValue(null);
        Client = new FakeNetClient();
        Facade = new CNetworkManager(Client);
        s_facadeSlot.SetValue(null, Facade);
        // The title's version check waits for ever, so the title stays put while a test drives the login road.
        CommonDefine.resource_url = "http://127.0.0.1:9/CheckClient.aspx";
        Facade.ResourceServerHandlerFactory = static () => new SilentServer();
        Facade.ResourceServerTimeout = TimeSpan.FromHours(1);
        GameEntry.Boot();
        Game.Step(4);
        Requests = QELNetworkManager.Instance;
        // The account lives for the whole test run; start each test as a player who never logged in here.
        AccountManager.Instance.Logout();
        // Unit tests have no map bundles: the ground behind the lobby is taken as loaded.
        RoundManager.Instance.m_LoadComplete = true;
        Game.Step();
    }

    public HeadlessGame Game { get; }
    public FakeNetClient Client { get; }
    public CNetworkManager Facade { get; }
    public QELNetworkManager Requests { get; }
    public UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    /// <summary>The notice showing now, or null.</summary>
    public PanelPopupCommon? Notice => Popups.OpenNotice;

    /// <summary>Presses a popup button the way a touch does: through its click binding.</summary>
    public static void Press(GameButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.SceneObject.ActiveInHierarchy, "the button is not showing");
        button.Click();
    }

    /// <summary>Agrees to the terms as a player does: both legal boxes, then start (the single start of the age question).</summary>
    public static void AgreeToTerms(PanelPopupPlayTerms terms)
    {
        if (terms.Type == PanelPopupPlayTerms.PopupType.Reconfirm)
        {
            Press(terms.btnstartCenter);
            return;
        }
        Press(terms.btnPrivacyPolicy);
        Press(terms.btnTermsOfService);
        Press(terms.btnStart);
    }

    public void Dispose()
    {
        CommonDefine.resource_url = "";
        Game.Dispose();
        ProtectedStore.UseDefault(null);
        s_facadeSlot.SetValue(null, m_previousFacade);
    }

    /// <summary>An HTTP stack whose requests never get an answer.</summary>
    private sealed class SilentServer : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return new HttpResponseMessage();
        }
    }
}
