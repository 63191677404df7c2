/*
 * Checks by reflection that the messages the server can send are wired to the request layer. The
 * nested classes of GS2CProtocolData give the protocol ids, the facade's event properties give the
 * slots, and each bound slot must hold a single handler on the request manager with the expected
 * name. The other tests cover repeated set-up and messages that are left unbound on purpose.
 */
using System.Reflection;
using Game.Server.Requests;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class ServerMessageBindingTests : IDisposable
{
    /// <summary>
    /// Handlers whose names do not follow from the message class. CLoginAck, for example, would
    /// give OnLoginAck by the rule in ExpectedHandler, but its handler is OnRequestLogin.
    /// </summary>
    private static readonly Dictionary<string, string> s_OtherHandlerNames = new(StringComparer.Ordinal)
    {
        ["CLoginAck"] = "OnRequestLogin",
        ["CNotifyLicensePerkInfos"] = "OnNotifyLicensePerkInfo",
        ["CNotifyBowPartsInfos"] = "OnNotifyBowPartsInfo",
        ["CNotifyCompeteTargetAnimalVotingCompetedInfo"] = "OnNotifyCompeteTargetAnimalVotingCompletedInfo",
        ["CCheckInterlockedPlatformAck"] = "CheckInterlockedPlatformAck",
        ["CNotifyInterlockedPlatformInfos"] = "NotifyInterlockedPlatformInfos",
        ["CInterlockPlatformAck"] = "InterlockPlatformAck",
        ["CChangePushConfigAck"] = "ChangePushConfigAck",
        ["CNotifyPushConfigInfo"] = "NotifyPushConfigInfo",
    };

    private readonly RequestLayerGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The attribute marks a real message; nested types without it, such as records carried inside
    /// a message, have no id of their own and are skipped.
    /// </summary>
    private static IEnumerable<Type> ServerMessageClasses() =>
        typeof(GS2CProtocolData).GetNestedTypes().Where(t => t.GetCustomAttribute<ProtocolDataAttribute>() is not null);

    /// <summary>
    /// The exceptions table goes first; otherwise the leading C is replaced by On, so
    /// CNotifyExpInfo gives OnNotifyExpInfo.
    /// </summary>
    private static string ExpectedHandler(Type message) =>
        s_OtherHandlerNames.TryGetValue(message.Name, out var name) ? name : "On" + message.Name[1..];

    [Fact]
    public void EveryServerMessageIdReachesExactlyOneHandlerOfItsOwnName()
    {
        // Keyed by delegate type, because a slot is looked up by its message class below. Two
        // event properties of the same type would make ToDictionary throw.
        var events = typeof(CNetworkManager).GetProperties()
            .Where(p => p.Name.EndsWith("Event", StringComparison.Ordinal))
            .ToDictionary(p => p.PropertyType, p => p);
        var seenIds = new HashSet<EProtocolID>();
        var boundMethods = new HashSet<MethodInfo>();

        foreach (var message in ServerMessageClasses())
        {
            var id = message.GetCustomAttribute<ProtocolDataAttribute>()!.ProtocolID;
            Assert.True(seenIds.Add(id), $"{message.Name}: id {id} used twice");
            // Builds Action<message> at run time to find the slot, so the event's name plays no
            // part in the match.
            Assert.True(events.TryGetValue(typeof(Action<>).MakeGenericType(message), out var slot), $"{message.Name} has no event");
            var handler = (Delegate?)slot!.GetValue(m_game.Facade);
            if (QELNetworkManager.UnboundServerMessages.Contains(message.Name))
            {
                // A message listed as unbound must really have no handler, so the list cannot go
                // stale when one is added later.
                Assert.Null(handler);
                continue;
            }
            Assert.NotNull(handler);
            Assert.Single(handler!.GetInvocationList());
            Assert.Same(m_game.Requests, handler.Target);
            Assert.Equal(ExpectedHandler(message), handler.Method.Name);
            // Catches one method bound to two slots, which the per-slot checks would not report as
            // sharing.
            Assert.True(boundMethods.Add(handler.Method), $"{handler.Method.Name} handles two messages");
        }
        // 106 ids less 101 handlers leaves 5 messages listed as unbound. Both numbers change when
        // the protocol grows.
        Assert.Equal(101, boundMethods.Count);
        Assert.Equal(106, seenIds.Count);
    }

    [Fact]
    public void EngineEventsAreBoundAndASecondSetUpReplacesInsteadOfAdding()
    {
        // Runs the set-up again on a game that is already set up. Each handler must then still
        // have one entry in its invocation list; adding instead of assigning would leave two and
        // handle every message twice.
        m_game.Requests.Init();
        var facade = m_game.Facade;
        Delegate?[] handlers =
        {
            facade.JoinServerHandler, facade.LeaveServerHandler, facade.RejectServerHandler, facade.OfflineServerHandler,
            facade.OnlineServerHandler, facade.ExceptionHandler, facade.InformationHandler, facade.DebugHandler,
            facade.LevelUpBowAckEvent, facade.LoginAckEvent,
        };
        foreach (var handler in handlers)
        {
            Assert.NotNull(handler);
            Assert.Single(handler!.GetInvocationList());
            Assert.Same(m_game.Requests, handler.Target);
        }
    }

    [Theory]
    [InlineData("CNotifyBannedInfo")]
    [InlineData("CNotifyGDPRInfo")]
    [InlineData("CNotifyCompeteLeftOpponentInfo")]
    public void AnUnboundMessageIsReceivedWithoutEffect(string name)
    {
        var message = (IProtocolData)Activator.CreateInstance(typeof(GS2CProtocolData).GetNestedType(name)!)!;
        Exception? reported = null;
        // Takes the place of the request layer's own handler, so an exception raised while the
        // message is handled ends up in the variable.
        m_game.Facade.ExceptionHandler = e => reported = e;

        m_game.Client.Receive(message);
        // Messages are handled in the frame's pump, so without this step the assertions would run
        // before anything could happen.
        m_game.Game.Step();

        Assert.Null(reported);
        Assert.Null(m_game.Notice);
        Assert.False(m_game.Popups.IsTouchDefenceOn);
    }
}
