/*
 * Checks two properties of the request layer around the messages themselves: the life of its
 * result callbacks, and the moment in a frame when arrived messages are handled. The callbacks are
 * public delegate fields on QELNetworkManager, found by reflection, which logout must empty and
 * which call their subscribers in order. For the frame order, a probe component records the push
 * level at each physics step after a message has arrived.
 */
using System.Reflection;
using Game.Platform.Push;
using Game.Server.Account;
using Game.Server.Requests;
using Runtime.Scene;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Server.Requests;

[Collection(GameState.Name)]
public class ResultCallbackAndPumpTests : IDisposable
{
    private readonly RequestLayerGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Finds the callbacks by type, not by name: every public instance field holding a delegate
    /// counts, so a new one is covered without touching this helper.
    /// </summary>
    private static FieldInfo[] CallbackFields() =>
        typeof(QELNetworkManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)).ToArray();

    [Fact]
    public void LogoutEmptiesAllNineteenCallbacks()
    {
        var fields = CallbackFields();
        // Pins the count, so adding or removing a callback field fails here and this number must
        // be changed along with it.
        Assert.Equal(19, fields.Length);
        foreach (var field in fields)
        {
            // The fields have different delegate types, so a matching do-nothing delegate is
            // compiled for each from the parameters of its Invoke method. The empty body returns
            // nothing, which fits only callbacks of type void.
            var invoke = field.FieldType.GetMethod("Invoke")!;
            var noop = System.Linq.Expressions.Expression.Lambda(field.FieldType,
                System.Linq.Expressions.Expression.Empty(),
                invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType))).Compile();
            // Every field must be filled first; a field that was null all along would pass the
            // final check without logout doing anything.
            field.SetValue(m_game.Requests, noop);
        }

        AccountManager.Instance.Logout();

        Assert.All(fields, field => Assert.Null(field.GetValue(m_game.Requests)));
    }

    [Fact]
    public void SubscribersAreCalledInTheOrderTheySubscribed()
    {
        var calls = new List<string>();
        var requests = m_game.Requests;
        // Adding to a null field creates the delegate, so the first subscriber needs no special
        // case.
        requests.OnSaveBowPerkCallback += code => calls.Add("first " + code);
        requests.OnSaveBowPerkCallback += code => calls.Add("second " + code);

        requests.OnSaveBowPerkCallback!(EErrorCode.SUCCESS);

        Assert.Equal(new[] { "first SUCCESS", "second SUCCESS" }, calls);
    }

    /// <summary>
    /// Physics steps must see the state left by messages that arrived before the frame, not the
    /// state of the frame before.
    /// </summary>
    [Fact]
    public void MessagesAreHandledInTheFramesPumpBeforeItsPhysicsSteps()
    {
        var probe = new SceneObject("Probe").AddComponent<PhysicsProbe>();
        PushManager.Instance.CurrentPushConfigLevel = EPushConfigLevel.PushOn;
        // One full frame lets the new probe come to life before anything is measured.
        m_game.Game.Step();

        m_game.Client.Arrive(new CNotifyPushConfigInfo { PushConfigLevel = EPushConfigLevel.PushOff });
        // Drops the levels recorded during the warm-up frame, which were still PushOn and would
        // fail the check below.
        probe.Seen.Clear();
        // Long enough for a physics step in this frame.
        m_game.Game.Clock.Advance(0.05);
        // The clock was advanced by hand just above, so the host is stepped directly.
        m_game.Game.Host.Step();

        // Assert.All passes on an empty list, so this makes sure that at least one physics step
        // really ran.
        Assert.NotEmpty(probe.Seen);
        Assert.All(probe.Seen, level => Assert.Equal(EPushConfigLevel.PushOff, level));
    }

    private sealed class PhysicsProbe : Behaviour
    {
        public List<EPushConfigLevel> Seen { get; } = new();

        /// <summary>
        /// Reads the level at the time of the step, which is what reveals whether the message was
        /// handled before it.
        /// </summary>
        protected override void OnPhysicsStep() => Seen.Add(PushManager.Instance.CurrentPushConfigLevel);
    }
}
