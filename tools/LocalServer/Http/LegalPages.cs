using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace LocalServer.Http;

/// <summary>
/// The legal pages the client's viewer and its browser links ask for, "/eula_page/privacy_policy_{language}.txt" and
/// "/eula_page/terms_of_service_{language}.html" and their like: short stand-in texts written for a server that runs on
/// the player's own computer. Every language is answered with the English text; any other name is 404.
/// </summary>
public static partial class LegalPages
{
    public const string Prefix = "/eula_page/";

    private static readonly Dictionary<string, string> s_Texts = new(StringComparer.Ordinal)
    {
        ["privacy_policy"] = Read("privacy_policy"),
        ["terms_of_service"] = Read("terms_of_service"),
    };

    public static void Map(WebApplication app) =>
        app.MapGet(Prefix + "{name}", (HttpContext context, string name) => ServeAsync(context, name));

    /// <summary>The stand-in text of a page ("privacy_policy", "terms_of_service").</summary>
    public static string TextOf(string page) => s_Texts[page];

    private static Task ServeAsync(HttpContext context, string name)
    {
        var match = PageName().Match(name);
        if (!match.Success || !s_Texts.TryGetValue(match.Groups["page"].Value, out string? text))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        bool html = match.Groups["kind"].Value == "html";
        byte[] body = Encoding.UTF8.GetBytes(html ? Html(text) : text);
        context.Response.ContentType = html ? "text/html; charset=utf-8" : "text/plain; charset=utf-8";
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }

    // The text's first line is the title; each paragraph after it, a block of its own.
    private static string Html(string text)
    {
        string[] paragraphs = text.Replace("\r", "", StringComparison.Ordinal).Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var page = new StringBuilder("<!DOCTYPE html>\n<html lang=\"en\">\n<head><meta charset=\"utf-8\"><title>")
            .Append(WebUtility.HtmlEncode(paragraphs[0])).Append("</title></head>\n<body>\n<h1>")
            .Append(WebUtility.HtmlEncode(paragraphs[0])).Append("</h1>\n");
        foreach (string paragraph in paragraphs.Skip(1))
            page.Append("<p>").Append(WebUtility.HtmlEncode(paragraph).Replace("\n", "<br>\n", StringComparison.Ordinal)).Append("</p>\n");
        return page.Append("</body>\n</html>\n").ToString();
    }

    private static string Read(string page)
    {
        using var stream = typeof(LegalPages).Assembly.GetManifestResourceStream("legal/" + page + ".txt")
            ?? throw new InvalidOperationException($"the legal page {page} is not built in");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd().Trim();
    }

    [GeneratedRegex("^(?<page>privacy_policy|terms_of_service)_[A-Za-z]{2}(-[A-Za-z]{2})?\\.(?<kind>txt|html)$")]
    private static partial Regex PageName();
}
