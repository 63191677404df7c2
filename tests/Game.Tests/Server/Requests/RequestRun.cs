using Game.Field;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui;
using Game.Ui.Screens;
using Game.Ui.Screens.Notices;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Game.Tests.Server.Requests;

/// <summary>
/// The request layer over a fake client, with a logged-in player and, when asked, the sample tables: the fixture of
/// the send and answer tests of each area.
/// </summary>
public sealed class RequestRun : IDisposable
{
    public const long OwnPID = 1234;

    private SampleLoader? m_sample;

    public RequestRun()
    {
        Layer = new RequestLayerGame();
        // The notice and screens live in templates; a test that ran before may have left them unregistered.
        ScreenTemplates.RegisterAll();
        var login = new GS2CProtocolData.CLoginAck { ErrorCode = EErrorCode.SUCCESS, PID = OwnPID, AccessKey = "key", CountryCode = "fr" };
        Assert.True(Account.Login(login));
        // Owned items outlive a logout (the title empties them with each data load); start each test without any.
        Account.InitEquipData();
    }

    public RequestLayerGame Layer { get; }
    public QELNetworkManager Requests => Layer.Requests;
    public FakeNetClient Client => Layer.Client;
    public UIPopupPanelManager Popups => Layer.Popups;
    public AccountManager Account => AccountManager.Instance;
    public PanelPopupCommon? Notice => Layer.Notice;

    /// <summary>The last message of that kind the game sent, or null.</summary>
    public T? Sent<T>() where T : class, IProtocolData => Client.Sent.OfType<T>().LastOrDefault();

    public int SentCount<T>() where T : IProtocolData => Client.Sent.OfType<T>().Count();

    public int SentCount(EProtocolID id) => Client.SentIds.Count(sent => sent == id);

    /// <summary>A server message through the real receive path.</summary>
    public void Answer(IProtocolData message) => Client.Receive(message);

    public void Step(int frames = 1) => Layer.Game.Step(frames);

    /// <summary>Loads the sample tables (some replaced) and the data manager over them.</summary>
    public void LoadSample(params (string Table, string Text)[] overrides)
    {
        m_sample ??= new SampleLoader();
        SampleLoader.Load(overrides);
    }

    /// <summary>Presses the notice's OK as a touch would.</summary>
    public void ConfirmNotice()
    {
        Assert.NotNull(Notice);
        RequestLayerGame.Press(Notice!.OkButton);
    }

    public void Dispose()
    {
        EventManager.Clear();
        m_sample?.Dispose();
        Layer.Dispose();
    }

    private sealed class SampleLoader : Game.Tests.Data.Manager.SampleDataManager
    {
        public static void Load((string Table, string Text)[] overrides) => LoadSample(overrides);
    }
}
