using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Http;

/// <summary>
/// Plays the web analytics service's collection path "/__utm.gif": every GET is kept as its query's pairs, in the
/// order they arrived, and answered with a one-pixel GIF. Nothing is logged; the hits live in memory for the run.
/// </summary>
public sealed class AnalyticsSink
{
    public const string Path = "/__utm.gif";

    /// <summary>Most hits kept; older ones are dropped first.</summary>
    public const int MaxHits = 1000;

    /// <summary>Longest query kept; a longer hit is answered 414 and not kept.</summary>
    public const int MaxQueryLength = 8192;

    // A transparent 1x1 GIF.
    private static readonly byte[] s_Pixel = Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7");

    private readonly ConcurrentQueue<IReadOnlyList<KeyValuePair<string, string>>> m_Hits = new();

    /// <summary>The hits that arrived, oldest first: each the query's pairs, keys and values URL-decoded once.</summary>
    public IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> Hits => m_Hits.ToArray();

    public void Clear() => m_Hits.Clear();

    public void Map(WebApplication app) => app.MapGet(Path, (HttpContext context) => Handle(context));

    private Task Handle(HttpContext context)
    {
        string query = context.Request.QueryString.Value ?? "";
        if (query.Length > MaxQueryLength)
        {
            context.Response.StatusCode = StatusCodes.Status414UriTooLong;
            return Task.CompletedTask;
        }

        m_Hits.Enqueue(Parse(query));
        while (m_Hits.Count > MaxHits && m_Hits.TryDequeue(out _))
        {
        }

        context.Response.ContentType = "image/gif";
        context.Response.ContentLength = s_Pixel.Length;
        context.Response.Headers.CacheControl = "no-cache, no-store";
        return context.Response.Body.WriteAsync(s_Pixel, context.RequestAborted).AsTask();
    }

    /// <summary>The pairs of a query text in their order; a pair without "=" has an empty value.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> Parse(string query) =>
        query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Select(parts => new KeyValuePair<string, string>(Decode(parts[0]), parts.Length > 1 ? Decode(parts[1]) : ""))
            .ToArray();

    private static string Decode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));
}
