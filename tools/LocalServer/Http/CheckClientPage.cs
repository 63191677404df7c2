/*
 * Answers the client's version check over HTTP. HandleAsync reads a size-capped body, decodes it,
 * has VersionCheckAnswers.For build the answer from the options and the server's own addresses,
 * and sends it encoded with the same key. The options are read anew on each request, and their
 * switches can delay, fail or replace the answer.
 */
using System.Net;
using System.Text;
using LocalServer.Downloads;
using Microsoft.AspNetCore.Http;
using VARN.Engine.NetworkCommon;

namespace LocalServer.Http;

/// <summary>The client-check page: one form post with the encrypted request, answered with the encrypted answer.</summary>
public static class CheckClientPage
{
    public const string Path = CVersionCheckSettings.PagePath;
    private const int MaxBodyBytes = 16 * 1024;

    public static async Task HandleAsync(HttpContext context, VersionCheckPageOptions options, string webSocketPath)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        string? body = await ReadBodyAsync(context.Request);
        if (body is null)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }
        // The delay comes before the forced status, so both can be combined; a forced status skips
        // decoding, and the observer is not called.
        if (options.AnswerDelay > TimeSpan.Zero)
            await Task.Delay(options.AnswerDelay, context.RequestAborted);
        if (options.FailStatusCode is { } status)
        {
            context.Response.StatusCode = status;
            return;
        }

        string key = options.TextKey ?? CSharedSettings.Current.VersionCheckKey;
        // Written to the response only after the try block, so a failed decode can still set its
        // status code.
        string text;
        try
        {
            var request = CVersionCheckCodec.DecodeRequestBody(body, key);
            options.RequestObserver?.Invoke(body, request);
            var answer = VersionCheckAnswers.For(request, options, OwnAddress(context, "ws", webSocketPath), OwnAddress(context, "http", DownloadEndpoint.Prefix));
            // RawAnswer replaces only the encoded text; the request must still decode first.
            text = options.RawAnswer ?? CVersionCheckCodec.EncodeAnswer(answer, key);
        }
        catch (System.Security.Cryptography.CryptographicException)
        {
            // Sound Base64 that does not decrypt: the client holds another text key. Said apart, so it can tell the player.
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return;
        }
        catch (FormatException)
        {
            // Not a request of ours: no answer worth encrypting.
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(text, Encoding.UTF8);
    }

    /// <summary>The address the client reached us on, taken from the socket (not the Host header).</summary>
    private static string OwnAddress(HttpContext context, string plainScheme, string path)
    {
        string scheme = context.Request.IsHttps ? plainScheme + "s" : plainScheme;
        var ip = context.Connection.LocalIpAddress ?? IPAddress.Loopback;
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        // IPv6 needs brackets in a URL, as in [::1]:8080, to keep its colons apart from the
        // port's.
        string host = ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{ip}]" : ip.ToString();
        return $"{scheme}://{host}:{context.Connection.LocalPort}{path}";
    }

    /// <summary>
    /// Counts the bytes that really arrive: 16384 are accepted, one more returns null, and an empty
    /// body gives an empty string.
    /// </summary>
    private static async Task<string?> ReadBodyAsync(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
                return null;
            buffer.Write(chunk, 0, read);
        }
        // GetBuffer exposes the whole backing array, which can be longer than what was written, so
        // the length bounds the decoding.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
