using Game.Core;
using Runtime.Platform;
using Runtime.Rendering;

namespace Game.Platform;

/// <summary>
/// What a downloaded profile picture must pass: its address is https (or the resource server's own loopback address,
/// the local server's pictures), its file stays under a size cap, and its header names a PNG or JPEG of bounded size
/// before anything decodes it.
/// </summary>
public static class PictureGuard
{
    /// <summary>Largest picture file accepted.</summary>
    public static long MaxBytes { get; set; } = 1024 * 1024;

    /// <summary>Largest width and height accepted.</summary>
    public static int MaxSide { get; set; } = 1024;

    /// <summary>True for https, and for plain http only on the loopback address the resource server answers on.</summary>
    public static bool IsAllowedAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return true;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback
            && Uri.TryCreate(CommonDefine.resource_url, UriKind.Absolute, out var server)
            && server.IsLoopback && server.Scheme == uri.Scheme
            && string.Equals(server.Host, uri.Host, StringComparison.OrdinalIgnoreCase) && server.Port == uri.Port;
    }

    /// <summary>The picture as a texture, or null when it is too large, not a PNG or JPEG, or does not decode.</summary>
    public static Texture? Decode(byte[]? bytes, string name)
    {
        if (bytes is null || bytes.Length == 0 || bytes.Length > MaxBytes || Host.Current is not { } host)
            return null;
        string kind;
        int width, height;
        if (PngHeader.TryReadSize(bytes, out width, out height))
            kind = ".png";
        else if (JpegHeader.TryReadSize(bytes, out width, out height))
            kind = ".jpg";
        else
            return null;
        if (width > MaxSide || height > MaxSide)
            return null;
        try
        {
            return host.Backend.CreateTexture(bytes, "profile" + kind);
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException or IOException)
        {
            Runtime.Logging.Log.Warning("a profile picture could not be decoded: " + fault.Message);
            return null;
        }
    }
}
