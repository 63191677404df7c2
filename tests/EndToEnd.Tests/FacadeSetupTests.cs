/*
 * Checks the facade's setup with no server running: what it reads before any connection, which
 * arguments Initialize takes or refuses, and how the client's own version feeds it. Most tests
 * build the facade on a null client, which is enough for Initialize but not for Connect.
 */
using Game.Core.Versioning;
using Game.Net;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

public class FacadeSetupTests
{
    private const string Page = "http://127.0.0.1:1/CheckClient.aspx";

    [Fact]
    public void Without_a_client_the_readings_fall_back()
    {
        var facade = new CNetworkManager(null);
        // A minute either way allows for a slow run. The kind is checked on its own because
        // comparing two DateTime values ignores it.
        Assert.InRange(facade.ServerTime, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Equal(DateTimeKind.Utc, facade.ServerTime.Kind);
        Assert.Equal("--", facade.CountryCode);
        Assert.Equal((0, 0, 0), (facade.NetClientState, facade.LastLatencyMs, facade.AvgLatencyMs));
        Assert.Throws<InvalidOperationException>(() => facade.Connect(new Uri("ws://127.0.0.1:1/ws")));
    }

    [Fact]
    public void Country_code_is_absent_before_the_first_authentication_answer()
    {
        var facade = new CNetworkManager(new CNetClient(false, false, ECryptographicKeySize.KS256));
        // With a client the code is null until an answer comes, not the "--" given without one, so
        // callers meet both.
        Assert.Null(facade.CountryCode);
    }

    /// <summary>
    /// Steam with an empty build is refused as a store, while the next theory accepts Steam once a
    /// build is given: the store matters only when the build must come from it.
    /// </summary>
    [Theory]
    [InlineData(null, EStoreType.AOS, "", "Invalid resourceServerURL")]
    [InlineData(Page, EStoreType.Steam, "", "Invalid StoreType - Steam")]
    [InlineData(Page, EStoreType.None, null, "Invalid StoreType - None")]
    [InlineData(Page, EStoreType.AOS, "1.x.01", "Invalid BuildVersion : 1.x.01")]
    public void Initialize_failures_are_reported_and_give_false(string? url, EStoreType store, string? build, string message)
    {
        var facade = new CNetworkManager(null);
        var reported = new List<string>();
        facade.ExceptionHandler = e => reported.Add(e.Message);
        Assert.False(facade.Initialize(url, store, build));
        // Comparing whole lists also proves that one failure gives one report.
        Assert.Equal(new[] { message }, reported);
    }

    [Theory]
    [InlineData(EStoreType.Steam, "1.00.00.000001", "1.00.00.000001")]
    [InlineData(EStoreType.AOS, "", "1.01.01.000014")]
    [InlineData(EStoreType.IOS, null, "1.01.01.000014")]
    public void Initialize_takes_a_given_build_with_any_store_or_the_stores_own(EStoreType store, string? build, string expected)
    {
        var facade = new CNetworkManager(null);
        Assert.True(facade.Initialize(Page, store, build));
        Assert.Equal(store, facade.StoreType);
        Assert.Equal(expected, facade.BuildVersion!.ToDetailString());
    }

    [Fact]
    public void The_client_version_wires_into_initialize()
    {
        var facade = new CNetworkManager(null);
        Assert.True(ClientNetworkSetup.Initialize(facade, Page));
        Assert.Equal(EStoreType.AOS, facade.StoreType);
        Assert.Equal(ClientVersion.BuildVersionDetailString, facade.BuildVersion!.ToDetailString());
    }
}
