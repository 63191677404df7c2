using System.Diagnostics;
using LocalServer;
using LocalServer.Http;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace EndToEnd.Tests;

/// <summary>
/// Every player reconnecting at once, as after a restart of the server: clients of the game's facade open their
/// connections together and each logs in as soon as it is connected; with room under the server's cap, all get in.
/// </summary>
public class LoginBurstTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(250)]
    public async Task Clients_that_log_in_at_once_are_all_served_under_the_default_caps(int count)
    {
        // Both sides' deadlines stand still: only the admission rule decides who gets in, not how busy the machine is.
        var clock = new HeldClock();
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            VersionCheck = new VersionCheckPageOptions { TextKey = FacadeHarness.TextKey },
            Clock = clock,
        });
        var players = Enumerable.Range(0, count).Select(_ => new BurstPlayer(server, clock)).ToList();
        try
        {
            foreach (var player in players)
                player.Facade.Connect(server.Url);
            var watch = Stopwatch.StartNew();
            while (players.Any(p => !p.IsDone) && watch.Elapsed < TimeSpan.FromSeconds(120))
            {
                foreach (var player in players)
                    player.Pump();
                await Task.Delay(5);
            }

            var left = players.Where(p => !p.IsServed).Select(p => p.Ending).GroupBy(e => e).Select(g => $"{g.Count()} × {g.Key}");
            Assert.True(players.All(p => p.IsServed), $"{players.Count(p => p.IsServed)} of {count} served; others: {string.Join(" | ", left)}");
        }
        finally
        {
            foreach (var player in players)
                player.Facade.Close(true);
        }
    }

    private sealed class BurstPlayer
    {
        private bool m_LoginSent;
        private string? m_Closed;

        public BurstPlayer(LocalGameServer server, INetClock clock)
        {
            Facade = new CNetworkManager(new CNetClient(true, true, ECryptographicKeySize.KS256, new CNetClientOptions { Clock = clock }))
            {
                TextKeyProvider = () => FacadeHarness.TextKey,
            };
            Assert.True(Facade.Initialize(server.CheckClientUrl.ToString(), EStoreType.AOS, FacadeHarness.BuildText));
            Facade.LoginAckEvent = ack => Ack = ack.ErrorCode;
            Facade.InformationHandler = info => LastInformation = info;
            Facade.LeaveServerHandler = () => m_Closed ??= LastInformation ?? "left";
        }

        public CNetworkManager Facade { get; }
        public EErrorCode? Ack { get; private set; }
        private string? LastInformation { get; set; }
        public bool IsServed => Ack == EErrorCode.SUCCESS;
        public bool IsDone => Ack is not null || m_Closed is not null;
        public string Ending => Ack is { } ack ? "login answered " + ack : m_Closed ?? "state " + (CNetClient.EState)Facade.NetClientState;

        public void Pump()
        {
            if (IsDone)
                return;
            Facade.Update();
            if (!m_LoginSent && Facade.NetClientState == (int)CNetClient.EState.Connected)
            {
                m_LoginSent = true;
                Facade.Login(new CLoginInfo());
            }
        }
    }

    /// <summary>A clock both sides share that stands still, so no deadline runs out while the machine is busy.</summary>
    private sealed class HeldClock : INetClock
    {
        private readonly DateTime m_now = DateTime.UtcNow;

        public DateTime UtcNow => m_now;
    }
}
