/*
 * Sends the same purchases and chest opens from two connections of one player and checks that the
 * stored balance matches the answers. GameLoopback supplies the server and the first client;
 * SecondSession logs a second client in with the same id and key. RequestsOf gives both sides one
 * shape for sending and for picking out answers, and PumpBothUntilAsync moves both clients forward
 * by turns until every request is answered. The test seeds the store directly, so the baseline has
 * to be read after that commit.
 */
using System.Diagnostics;
using System.Reflection;
using LocalServer;
using LocalServer.Storage;
using Net.Tests.Support;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Net.Tests.LocalServer;

/// <summary>One player logged in on two connections at once (two devices, a relaunch while the old connection lingers).</summary>
[Collection("Registry")]
public class OnePlayerTwoSessionsTests
{
    /// <summary>
    /// Two sessions make 20 purchases at 50 cash, 1000 in all, which the granted cash covers.
    /// Raising this number needs a larger grant, or purchases will be refused.
    /// </summary>
    private const int PurchasesEach = 10;
    private const int Slots = 4;

    // Product 151 gives 1000 coins for 50 cash; every chest slot holds a due chest, which opens free, once.
    [Fact]
    public async Task Purchases_and_chest_opens_from_both_sessions_at_once_are_each_stored_once()
    {
        using var folder = new TempFolder();
        await using var loop = await GameLoopback.StartAsync(folder.Path, grantCash: 1000);
        await loop.ConnectAsync();
        var login = await loop.LoginAsync(0, null);
        var now = DateTime.UtcNow;
        var seed = new PlayerChange(login.PID);
        // Slots count from 1. Each chest came due a minute ago, so it can be opened at once. Chest
        // returns the change to carry on with, so its result must be assigned back.
        for (byte slot = 1; slot <= Slots; slot++)
            seed = seed.Chest(new StoredChest(slot, 9001, 1, now.AddMinutes(-1), 0));
        loop.Server.Game.Store.Commit(seed);
        // Read after the seed is committed and before any request is sent, so the sums below start
        // from the right balance.
        var before = loop.Server.Game.Store.Load(login.PID)!;

        await using var other = await SecondSession.LogInAsync(loop.Server.Url, login.PID, login.AccessKey!);
        // The list is passed as a function, so each look at the answers asks for the session's
        // current messages.
        var first = new RequestsOf(loop.Client, () => loop.Received);
        var second = new RequestsOf(other.Client, () => other.Received);
        foreach (var side in new[] { first, second })
        {
            // Sets the mark before anything is sent, so that messages from the login are left out.
            side.Start();
            for (int i = 0; i < PurchasesEach; i++)
            {
                side.Client.SendProtocol(new CPurchaseProductReq { ShopSectionID = 7, ProductID = 151 });
                // The first four rounds send a chest open along with the purchase, for slots 1 to
                // 4, so both kinds of request are mixed on each connection.
                if (i < Slots)
                    side.Client.SendProtocol(new COpenCompeteChestReq { Slot = (byte)(i + 1) });
            }
        }
        // Each session sends 10 purchases and 4 opens, so it must hear 14 answers, refusals
        // included.
        int expectedAnswers = PurchasesEach + Slots;
        await PumpBothUntilAsync(loop.Client, other.Client, () => first.Answers.Count() == expectedAnswers && second.Answers.Count() == expectedAnswers);

        var answers = first.Answers.Concat(second.Answers).ToList();
        int bought = answers.OfType<CPurchaseProductAck>().Count(a => a.ErrorCode == EErrorCode.SUCCESS);
        var opened = answers.OfType<COpenCompeteChestAck>().Where(a => a.ErrorCode == EErrorCode.SUCCESS).ToList();
        // All 20 must succeed: a purchase refused because the other session was busy would also
        // fail here.
        Assert.Equal(2 * PurchasesEach, bought);
        // Each chest gives its rewards once, whichever session asked first; the other hears the slot is empty.
        Assert.Equal(Enumerable.Range(1, Slots), opened.Select(a => (int)a.Slot).Order());
        // The 8 opens split into 4 that succeed and 4 that are refused, and the refusals must
        // carry this one code.
        Assert.All(answers.OfType<COpenCompeteChestAck>().Where(a => a.ErrorCode != EErrorCode.SUCCESS),
            a => Assert.Equal(EErrorCode.CHEST_EMPTY_COMPETE_CHEST_SLOT, a.ErrorCode));
        var rewards = opened.SelectMany(a => a.ChestRewardInfo!.RewardInfos!).ToList();
        // Chests may hold coins or cash themselves, so what they gave has to be added before the
        // balances can be compared.
        long Given(EItemType type) => rewards.Where(r => r.ItemType == type).Sum(r => (long)r.ItemAmount);

        var stored = loop.Server.Game.Store.Load(login.PID)!;
        // A lost update would show here: 20 purchases must add 20 x 1000 = 20000 coins on top of
        // the chest rewards.
        Assert.Equal(before.Coin + 1000L * bought + Given(EItemType.Coin), stored.Coin);
        Assert.Equal(before.Cash - 50L * bought + Given(EItemType.Cash), stored.Cash);
        Assert.Empty(stored.Chests);
        // Both sessions are still served.
        Assert.Equal((CNetClient.EState.Connected, CNetClient.EState.Connected), (loop.Client.State, other.Client.State));
    }

    /// <summary>
    /// Both clients are updated in every round, since messages are handled only while a client is
    /// pumped. After 20 seconds the assertion fails instead of letting the test hang.
    /// </summary>
    private static async Task PumpBothUntilAsync(CNetClient a, CNetClient b, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the answers of both sessions did not all come");
            a.Update();
            b.Update();
            await Task.Delay(5);
        }
    }

    /// <summary>The answers one session received since <see cref="Start"/>.</summary>
    private sealed class RequestsOf(CNetClient client, Func<IReadOnlyList<IProtocolData>> received)
    {
        private int m_From;

        public CNetClient Client => client;

        /// <summary>
        /// Evaluated afresh on every use, so the waiting condition sees new answers; notifications
        /// are filtered out so that they do not upset the count.
        /// </summary>
        public IEnumerable<IProtocolData> Answers =>
            received().Skip(m_From).Where(m => m is CPurchaseProductAck or COpenCompeteChestAck);

        public void Start() => m_From = received().Count;
    }

    /// <summary>A second raw client logged in as the same player.</summary>
    private sealed class SecondSession : IAsyncDisposable
    {
        /// <summary>
        /// Finds the type to decode into from a message's protocol id, gathered by reflection from
        /// the nested types that carry the attribute. Two types with the same id would make
        /// ToDictionary throw.
        /// </summary>
        private static readonly Dictionary<EProtocolID, CPreparedType> s_ServerMessages = typeof(GS2CProtocolData).GetNestedTypes()
            .Where(t => t.GetCustomAttribute<ProtocolDataAttribute>() is not null)
            .ToDictionary(t => t.GetCustomAttribute<ProtocolDataAttribute>()!.ProtocolID, CProtocolMethodManager.GetOrAddPreparedType);

        private readonly List<IProtocolData> m_Received = new();

        private SecondSession()
        {
            Client = new CNetClient(true, true, ECryptographicKeySize.KS256);
            // The shared key is read when a message arrives, not when the handler is set. An id
            // missing from the map throws.
            Client.RecvMessageHandler = message =>
                m_Received.Add(((CMessage)message).ToProtocolData(Client.CryptoSharedKey, s_ServerMessages[message.ProtocolID])!);
        }

        public CNetClient Client { get; }
        public IReadOnlyList<IProtocolData> Received => m_Received;

        public static async Task<SecondSession> LogInAsync(Uri server, long pid, string accessKey)
        {
            var session = new SecondSession();
            session.Client.Connect(server);
            await ClientPump.UntilAsync(session.Client, () => session.Client.State == CNetClient.EState.Connected, 10, () => "");
            session.Client.SendProtocol(new CLoginReq { LoginInfo = new CLoginInfo { PID = pid, AccessKey = accessKey, LanguageCode = "en" } });
            // The push config notice comes last in the login's list, so waiting for it keeps login
            // messages from mixing with the answers counted later.
            await ClientPump.UntilAsync(session.Client, () => session.m_Received.OfType<CNotifyPushConfigInfo>().Any(), 10,
                () => string.Join(",", session.m_Received.Select(m => m.GetType().Name)));
            Assert.Equal(EErrorCode.SUCCESS, session.m_Received.OfType<CLoginAck>().Single().ErrorCode);
            return session;
        }

        public ValueTask DisposeAsync()
        {
            Client.Close(true);
            return ValueTask.CompletedTask;
        }
    }
}
