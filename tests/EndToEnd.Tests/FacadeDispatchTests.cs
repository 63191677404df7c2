/*
 * Runs the client facade against a real local server and checks how the server's messages reach
 * game code: which event is raised, during which update, and what is reported when a message or a
 * handler fails. Each test starts a harness, registers a login handler on the server, then
 * connects and logs in, so the login request is what sets off the server's sends. The answers are
 * taken in while the harness pumps the facade's Update, so a test pumps until its condition holds
 * and asserts afterwards.
 */
using LocalServer;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace EndToEnd.Tests;

public class FacadeDispatchTests
{
    [Fact]
    public void Every_server_message_class_has_a_facade_event()
    {
        // The fixed count makes an added or dropped message class fail here; the loop alone would
        // also pass on an empty catalogue.
        Assert.Equal(106, ServerMessageCatalogue.MessageTypes.Count);
        foreach (var type in ServerMessageCatalogue.MessageTypes)
            Assert.Equal(typeof(Action<>).MakeGenericType(type), ServerMessageCatalogue.EventOf(type).PropertyType);
    }

    [Fact]
    public async Task Every_server_message_raises_exactly_its_event_once_inside_update()
    {
        await using var harness = await FacadeHarness.StartAsync();
        var raised = new List<(Type Type, bool InsideUpdate)>();
        // IsInsideUpdate is read while the event is being raised, since by the time of the
        // assertions the flag is down again.
        ServerMessageCatalogue.RecordEveryEvent(harness.Facade, (type, _) => raised.Add((type, harness.IsInsideUpdate)));
        harness.Server.RegisterHandler<C2GSProtocolData.CLoginReq>(C2GSProtocol.LoginReq, (session, _) =>
        {
            foreach (var type in ServerMessageCatalogue.MessageTypes)
                session.Send(ServerMessageCatalogue.NewMessage(type));
        });

        await harness.ConnectAsync();
        harness.Facade.Login(new CLoginInfo());
        await harness.PumpUntilAsync(() => raised.Count >= ServerMessageCatalogue.MessageTypes.Count);
        // The wait above stops as soon as the count is reached, so a little more pumping gives a
        // duplicate event time to show.
        await harness.PumpForAsync(0.2);

        Assert.All(raised, r => Assert.True(r.InsideUpdate, r.Type.Name + " was raised outside Update"));
        // Both sides are sorted by name, so the order of arrival is not checked, but a missing or
        // repeated event is.
        Assert.Equal(ServerMessageCatalogue.MessageTypes.OrderBy(t => t.Name), raised.Select(r => r.Type).OrderBy(t => t.Name));
        Assert.DoesNotContain(harness.Log, entry => entry.StartsWith("exception", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_id_without_handler_is_reported_and_the_next_message_still_arrives()
    {
        await using var harness = await FacadeHarness.StartAsync();
        var money = new List<CNotifyMoneyInfo>();
        harness.Facade.NotifyMoneyInfoEvent = money.Add;
        harness.Server.RegisterHandler<C2GSProtocolData.CLoginReq>(C2GSProtocol.LoginReq, (session, _) =>
        {
            // The unhandled id goes first, so the money message arriving after it shows that
            // dispatching went on.
            session.SendMessage(new CMessage(20026));
            session.Send(new CNotifyMoneyInfo { Coin = 5 });
        });

        await harness.ConnectAsync();
        harness.Facade.Login(new CLoginInfo());
        await harness.PumpUntilAsync(() => money.Count == 1);

        Assert.Contains("exception: Invalid Protocol : 20026", harness.Log);
        Assert.Equal(5, money[0].Coin);
    }

    [Fact]
    public async Task A_failing_game_handler_is_reported_and_the_next_message_runs_in_the_same_update()
    {
        await using var harness = await FacadeHarness.StartAsync();
        int failedIn = -1, nextIn = -1;
        harness.Facade.NotifyMoneyInfoEvent = _ =>
        {
            failedIn = harness.UpdateCount;
            throw new InvalidOperationException("screen broke");
        };
        harness.Facade.NotifyExpInfoEvent = _ => nextIn = harness.UpdateCount;
        harness.Server.RegisterHandler<C2GSProtocolData.CLoginReq>(C2GSProtocol.LoginReq, (session, _) =>
            session.SendBulk(new IProtocolData[] { new CNotifyMoneyInfo(), new CNotifyExpInfo() }));

        await harness.ConnectAsync();
        harness.Facade.Login(new CLoginInfo());
        await harness.PumpUntilAsync(() => nextIn >= 0);

        // UpdateCount rises only after Update has returned, so two handlers run by the same update
        // read the same number.
        Assert.Equal(failedIn, nextIn);
        Assert.Contains(harness.Log, e => e.StartsWith("exception: An occurred exception: screen broke\r\n", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Login_carries_the_store_the_build_text_and_the_callers_fields()
    {
        await using var harness = await FacadeHarness.StartAsync();
        CLoginInfo? received = null;
        harness.Server.RegisterHandler<C2GSProtocolData.CLoginReq>(C2GSProtocol.LoginReq, (_, req) => received = req!.LoginInfo);

        await harness.ConnectAsync();
        harness.Facade.Login(null);
        harness.Facade.Login(new CLoginInfo { PID = 42, AccessKey = "k", StoreType = EStoreType.Steam, BuildVersion = "9.9.9" });
        await harness.PumpUntilAsync(() => received is not null);

        // PID 42 ties the captured request to the second login, not the null one. The caller's
        // Steam and 9.9.9 are replaced by the store and build given to Initialize.
        Assert.Equal((42L, "k"), (received!.PID, received.AccessKey));
        Assert.Equal(EStoreType.AOS, received.StoreType);
        Assert.Equal(FacadeHarness.BuildText, received.BuildVersion);
        Assert.Equal(EServerChangeReason.None, received.ServerChangeReason);
        Assert.Equal("KR", harness.Facade.CountryCode);
    }
}
