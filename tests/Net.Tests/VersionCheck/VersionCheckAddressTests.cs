/*
 * Checks which URL schemes a version check answer may carry: ws or wss for the game server, http
 * or https for the other addresses. Check throws a FormatException that names the offending field,
 * and IsAllowed judges a single address.
 */
using VARN.Engine.NetworkCommon;

namespace Net.Tests.VersionCheck;

public class VersionCheckAddressTests
{
    /// <summary>
    /// There is no assertion because returning without an exception is the pass; an empty or null
    /// address counts as no game server.
    /// </summary>
    [Theory]
    [InlineData("ws://127.0.0.1:47100/ws")]
    [InlineData("wss://game.example/ws")]
    [InlineData("")]
    [InlineData(null)]
    public void Game_server_by_websocket_or_none_is_accepted(string? address) =>
        CVersionCheckAddresses.Check(new CResultResourceServer { ServerURL = address });

    [Theory]
    [InlineData(nameof(CResultResourceServer.ServerURL), "http://game.example/ws")]
    [InlineData(nameof(CResultResourceServer.ServerURL), "/relative/ws")]
    [InlineData(nameof(CResultResourceServer.BaseAssetURL), "file:///etc/")]
    [InlineData(nameof(CResultResourceServer.BaseAssetURL), "ws://cdn.example/")]
    [InlineData(nameof(CResultResourceServer.MarketURL), "javascript:alert(1)")]
    [InlineData(nameof(CResultResourceServer.MaintenanceURL), "ftp://status.example/")]
    public void Any_other_scheme_is_refused_naming_the_field(string field, string address)
    {
        // Starts from valid addresses, so only the field overwritten below can cause the refusal.
        var answer = new CResultResourceServer
        {
            ServerURL = "ws://127.0.0.1/ws",
            BaseAssetURL = "http://127.0.0.1/",
        };
        // GetField finds public fields only, so turning one of these members into a property would
        // break this line.
        typeof(CResultResourceServer).GetField(field)!.SetValue(answer, address);
        var error = Assert.Throws<FormatException>(() => CVersionCheckAddresses.Check(answer));
        Assert.Contains(field, error.Message);
    }

    [Theory]
    [InlineData("https://cdn.example/", true)]
    [InlineData("HTTP://cdn.example/", true)]
    [InlineData("mailto:someone@example.com", false)]
    public void Web_addresses_need_http_or_https(string address, bool allowed) =>
        Assert.Equal(allowed, CVersionCheckAddresses.IsAllowed(address, isGameServer: false));
}
