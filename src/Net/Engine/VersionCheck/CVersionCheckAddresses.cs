namespace VARN.Engine.NetworkCommon;

/// <summary>Which addresses an answer may name: the game server by ws/wss, downloads and web pages by http/https.</summary>
public static class CVersionCheckAddresses
{
    private static readonly string[] s_SocketSchemes = { "ws", "wss" };
    private static readonly string[] s_WebSchemes = { "http", "https" };

    /// <summary>Throws naming the first field whose non-empty address is not absolute or has another scheme.</summary>
    public static void Check(CResultResourceServer answer)
    {
        Require(answer.ServerURL, nameof(answer.ServerURL), s_SocketSchemes);
        Require(answer.BaseAssetURL, nameof(answer.BaseAssetURL), s_WebSchemes);
        Require(answer.MarketURL, nameof(answer.MarketURL), s_WebSchemes);
        Require(answer.MaintenanceURL, nameof(answer.MaintenanceURL), s_WebSchemes);
    }

    public static bool IsAllowed(string? address, bool isGameServer) =>
        string.IsNullOrEmpty(address) || IsAbsoluteWith(address, isGameServer ? s_SocketSchemes : s_WebSchemes);

    private static void Require(string? address, string field, string[] schemes)
    {
        if (!string.IsNullOrEmpty(address) && !IsAbsoluteWith(address, schemes))
            throw new FormatException($"the answer's {field} is not a {string.Join("/", schemes)} address");
    }

    private static bool IsAbsoluteWith(string address, string[] schemes) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && schemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)
        && !string.IsNullOrEmpty(uri.Host);
}
