using Game.Platform;
using Game.Platform.Analytics;
using LocalServer.Http;
using Runtime.Scene;

namespace EndToEnd.Tests;

/// <summary>
/// An exception in a frame of the running game, started as the app starts it with its analytics pointed at the local
/// server's sink: one "Exception" report goes out, naming the installation and not the account.
/// </summary>
[Collection(TitleRoadTests.Collection)]
public class ExceptionReportRoadTests
{
    private const string Fault = "a fault in a frame of the lobby";

    [Fact]
    public async Task AnExceptionInAFrameGoesOutOnceAsAReportNamingTheInstallation()
    {
        var settings = PlatformSettings.Current;
        try
        {
            await using var first = await TitleRoadGame.StartAsync(tutorialStep: Vendrel.Shared.ETutorialStep.Max);
            first.PlayToLobby();
            // As the app does with the server it runs in-process.
            await using var game = await first.RelaunchAsync(beforeBoot: server =>
                PlatformSettings.Current = settings with { AnalyticsCollectionUrl = server.AnalyticsSinkBaseUrl.ToString() });
            game.PlayToLobby();
            var sink = game.Server.Analytics;

            // It throws every frame, always from the same place: one report.
            new SceneObject("FaultyEveryFrame").AddComponent<FaultyEveryFrame>();
            game.StepUntil(() => Reports(sink).Count > 0, "the exception report");
            game.Step(30);

            string report = Assert.Single(Reports(sink));
            Assert.StartsWith($"5(Exception*{Game.Core.Versioning.ClientVersion.BuildVersionDetailString}*InvalidOperationException: {Fault}__", report);
            Assert.Contains("__" + GoogleAnalytics.InstallId + "__", report);
            Assert.Contains(nameof(FaultyEveryFrame), report);
        }
        finally
        {
            PlatformSettings.Current = settings;
        }
    }

    private static List<string> Reports(AnalyticsSink sink) =>
        sink.Hits.Select(hit => hit.FirstOrDefault(pair => pair.Key == "utme").Value ?? "")
            .Where(text => text.StartsWith("5(Exception*", StringComparison.Ordinal)).ToList();

    private sealed class FaultyEveryFrame : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException(Fault);
    }
}
