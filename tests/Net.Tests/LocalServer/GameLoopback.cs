using System.Diagnostics;
using System.Reflection;
using LocalServer;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>The local server with its game side on a given data folder, and one real client over loopback that reads every server message.</summary>
public sealed class GameLoopback : IAsyncDisposable
{
    private static readonly Dictionary<EProtocolID, CPreparedType> s_ServerMessages = typeof(GS2CProtocolData).GetNestedTypes()
        .Where(t => t.GetCustomAttribute<ProtocolDataAttribute>() is not null)
        .ToDictionary(t => t.GetCustomAttribute<ProtocolDataAttribute>()!.ProtocolID, CProtocolMethodManager.GetOrAddPreparedType);

    private readonly List<IProtocolData> m_Received = new();

    private GameLoopback(LocalGameServer server)
    {
        Server = server;
        Client = NewClient();
    }

    public LocalGameServer Server { get; }
    public CNetClient Client { get; private set; }
    public List<Exception> ClientExceptions { get; } = new();

    /// <summary>Every game message from the server since the last connect, decoded, in arrival order.</summary>
    public IReadOnlyList<IProtocolData> Received => m_Received;

    public static async Task<GameLoopback> StartAsync(string? dataFolder, INetClock? clock = null, int? seed = null, IReadOnlyList<int>? grantChests = null,
        TimeSpan? competeJoinDelay = null, short? newPlayerLevel = null, double competeOpponentPace = 1,
        IReadOnlyDictionary<int, int>? grantBowCards = null, long grantCoins = 0, string? linkedGamesPlayerID = null, bool grantGifts = false, int grantExp = 0, long grantCash = 0,
        bool individualOffers = false, string? referenceFolder = null, TimeSpan? competeSeatInterval = null,
        IReadOnlyDictionary<int, int>? grantConsumables = null)
    {
        TestRegistry.Ensure();
        var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataFolder = dataFolder,
            Clock = clock ?? CSystemClock.Instance,
            RandomSeed = seed,
            GrantChestsAtLogin = grantChests ?? Array.Empty<int>(),
            CompeteJoinAnswerDelay = competeJoinDelay ?? TimeSpan.Zero,
            NewPlayerLevel = newPlayerLevel,
            CompeteOpponentPace = competeOpponentPace,
            GrantBowCardsAtLogin = grantBowCards ?? new Dictionary<int, int>(),
            GrantCoinsAtLogin = grantCoins,
            GrantCashAtLogin = grantCash,
            LinkedGamesPlayerID = linkedGamesPlayerID,
            GrantGiftsAtLogin = grantGifts,
            GrantExpAfterLogin = grantExp,
            IndividualOffers = individualOffers,
            ReferenceFolder = referenceFolder ?? new LocalServerOptions().ReferenceFolder,
            CompeteSeatInterval = competeSeatInterval ?? new LocalServerOptions().CompeteSeatInterval,
            GrantConsumablesAtLogin = grantConsumables ?? new Dictionary<int, int>(),
        });
        return new GameLoopback(server);
    }

    /// <summary>A fresh connection (and session), as a client started again would make.</summary>
    public async Task ConnectAsync()
    {
        if (Client.State != CNetClient.EState.None)
        {
            Client.Close(true);
            Client = NewClient();
        }
        m_Received.Clear();
        Client.Connect(Server.Url);
        await PumpUntilAsync(() => Client.State == CNetClient.EState.Connected);
    }

    /// <summary>Logs in and, on success, waits for the last notification of the account state.</summary>
    public async Task<CLoginAck> LoginAsync(long pid, string? accessKey)
    {
        int from = m_Received.Count;
        Client.SendProtocol(new CLoginReq { LoginInfo = new CLoginInfo { PID = pid, AccessKey = accessKey, LanguageCode = "en" } });
        var ack = await WaitForAsync<CLoginAck>(from);
        if (ack.ErrorCode == EErrorCode.SUCCESS)
            await WaitForAsync<CNotifyPushConfigInfo>(from);
        return ack;
    }

    /// <summary>Sends a request and waits for its acknowledgement; also gives every message that came with it, in order.</summary>
    public async Task<(T Ack, List<IProtocolData> Messages)> AskAsync<T>(IProtocolData request) where T : class
    {
        int from = m_Received.Count;
        Client.SendProtocol(request);
        var ack = await WaitForAsync<T>(from);
        return (ack, m_Received.Skip(from).ToList());
    }

    /// <summary>As <see cref="AskAsync{T}(IProtocolData)"/> for a request without a body.</summary>
    public async Task<(T Ack, List<IProtocolData> Messages)> AskAsync<T>(EProtocolID request) where T : class
    {
        int from = m_Received.Count;
        Client.SendProtocol(request);
        var ack = await WaitForAsync<T>(from);
        return (ack, m_Received.Skip(from).ToList());
    }

    /// <summary>Sends a notice and waits until a message of type <typeparamref name="T"/> follows it.</summary>
    public async Task<List<IProtocolData>> NotifyAsync<T>(IProtocolData notice) where T : class
    {
        int from = m_Received.Count;
        Client.SendProtocol(notice);
        await WaitForAsync<T>(from);
        return m_Received.Skip(from).ToList();
    }

    public async Task<T> WaitForAsync<T>(int from = 0, double seconds = 10) where T : class
    {
        await PumpUntilAsync(() => m_Received.Skip(from).OfType<T>().Any(), seconds);
        return m_Received.Skip(from).OfType<T>().First();
    }

    /// <summary>Runs the client's frame loop until the condition holds, or fails after the limit.</summary>
    public Task PumpUntilAsync(Func<bool> condition, double seconds = 10) =>
        ClientPump.UntilAsync(Client, condition, seconds, () => $"received {string.Join(",", m_Received.Select(m => m.GetType().Name))}; " +
            $"client exceptions {string.Join(" | ", ClientExceptions.Select(e => e.Message))}");

    /// <summary>Runs the frame loop for a while, for checks that something did not arrive.</summary>
    public Task PumpForAsync(double seconds) => ClientPump.ForAsync(Client, seconds);

    public async ValueTask DisposeAsync()
    {
        Client.Close(true);
        await Server.DisposeAsync();
    }

    private CNetClient NewClient()
    {
        var client = new CNetClient(true, true, ECryptographicKeySize.KS256);
        client.ExceptionHandler = e => { lock (ClientExceptions) ClientExceptions.Add(e); };
        client.RecvMessageHandler = message =>
        {
            Assert.True(s_ServerMessages.TryGetValue(message.ProtocolID, out var type), "unknown server message " + (int)message.ProtocolID);
            m_Received.Add(((CMessage)message).ToProtocolData(client.CryptoSharedKey, type!)!);
        };
        return client;
    }
}
