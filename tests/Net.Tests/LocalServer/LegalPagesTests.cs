/*
 * Starts a local server for each case, asks it over HTTP for one legal page by name, and checks
 * the status and, for a page that is served, its media type, character set and a piece of its
 * text.
 */
using System.Net;
using global::LocalServer;
using global::LocalServer.Http;

namespace Net.Tests.LocalServer;

/// <summary>The stand-in privacy policy and terms the local server serves to the legal page viewer and the browser links.</summary>
[Collection("Registry")]
public class LegalPagesTests
{
    /// <summary>
    /// The ending picks plain text or HTML, and the language code leaves the English title
    /// unchanged. The names refused have an empty language, an unknown document, an extra ending or
    /// an escaped slash that points to a parent folder.
    /// </summary>
    [Theory]
    [InlineData("privacy_policy_EN.txt", HttpStatusCode.OK, "text/plain", "Privacy Policy (stand-in)")]
    [InlineData("privacy_policy_PT-BR.txt", HttpStatusCode.OK, "text/plain", "Privacy Policy (stand-in)")]
    [InlineData("terms_of_service_JA.txt", HttpStatusCode.OK, "text/plain", "Terms of Service (stand-in)")]
    [InlineData("terms_of_service_DE.html", HttpStatusCode.OK, "text/html", "<h1>Terms of Service (stand-in)</h1>")]
    [InlineData("privacy_policy_EN.html", HttpStatusCode.OK, "text/html", "<title>Privacy Policy (stand-in)</title>")]
    [InlineData("privacy_policy_.txt", HttpStatusCode.NotFound, null, null)]
    [InlineData("cookie_policy_EN.txt", HttpStatusCode.NotFound, null, null)]
    [InlineData("privacy_policy_EN.txt.bak", HttpStatusCode.NotFound, null, null)]
    [InlineData("..%2Fplayers.db", HttpStatusCode.NotFound, null, null)]
    public async Task Each_language_gets_the_english_page_and_any_other_name_is_not_found(string name, HttpStatusCode status, string? type, string? holds)
    {
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0 });
        using var http = new HttpClient { BaseAddress = server.LegalPagesBaseUrl };

        // The leading slash is trimmed so that the path is resolved below the base address; with
        // it, the path would replace the base's own.
        using var answer = await http.GetAsync(LegalPages.Prefix.TrimStart('/') + name);

        Assert.Equal(status, answer.StatusCode);
        // A null text marks the cases that are not found, where only the status matters.
        if (holds is null)
            return;
        Assert.Equal(type, answer.Content.Headers.ContentType!.MediaType);
        Assert.Equal("utf-8", answer.Content.Headers.ContentType.CharSet);
        Assert.Contains(holds, await answer.Content.ReadAsStringAsync());
    }
}
