/*
 * Runs the version check against a server with its own test certificate, once with a client told
 * to trust it and once with the platform's default validation. Trust is decided by the handler
 * that ResourceServerHandlerFactory supplies, so that one assignment separates the two outcomes.
 */
using LocalServer;
using LocalServer.Http;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

public class VersionCheckTlsTests
{
    [Fact]
    public async Task Over_tls_the_page_answers_a_client_that_trusts_its_certificate_and_names_wss()
    {
        using var certificate = TestCertificate.Create();
        // Custom options replace the harness defaults, so TextKey is given again; the facade's key
        // must match it for the answer to decode.
        await using var harness = await FacadeHarness.StartAsync(new LocalServerOptions
        {
            Port = 0,
            HttpsCertificate = certificate,
            VersionCheck = new VersionCheckPageOptions { TextKey = FacadeHarness.TextKey },
        });
        // Must be set before the check starts, since the check makes its connection through this
        // handler.
        harness.Facade.ResourceServerHandlerFactory = () => TestCertificate.TrustingOnly(certificate);

        var outcome = await VersionCheckHarness.CheckAsync(harness);

        Assert.StartsWith("https://", harness.Server.CheckClientUrl.ToString());
        var answer = outcome.Answers[0]!;
        Assert.Equal(EResourceErrorCode.SUCCESS, answer.ErrorCode);
        Assert.Equal(harness.Server.Url.ToString(), answer.ServerURL);
        Assert.StartsWith("wss://127.0.0.1:", answer.ServerURL);
        Assert.StartsWith("https://127.0.0.1:", answer.BaseAssetURL);
    }

    [Fact]
    public async Task The_platforms_usual_checks_refuse_a_certificate_nobody_trusts()
    {
        using var certificate = TestCertificate.Create();
        await using var harness = await FacadeHarness.StartAsync(new LocalServerOptions
        {
            Port = 0,
            HttpsCertificate = certificate,
            VersionCheck = new VersionCheckPageOptions { TextKey = FacadeHarness.TextKey },
        });

        // No handler factory is set here, so the handshake fails and the check ends like other
        // broken exchanges: a report, then INVALID.
        var outcome = await VersionCheckHarness.CheckAsync(harness);

        Assert.Equal(new[] { "exception", "answer" }, outcome.Order);
        Assert.Equal(EResourceErrorCode.INVALID, outcome.Answers[0]!.ErrorCode);
    }
}
