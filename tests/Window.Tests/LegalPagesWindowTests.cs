using Game.Core.Boot;
using Game.Ui;
using Game.Ui.Localization;
using LocalServer.Http;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>
/// A new player at the consent step taps "Read" beside the privacy policy, then beside the terms: the viewer lays out
/// the page the local server serves. Saves privacy-policy.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class LegalPagesWindowTests
{
    [WindowFact]
    public async Task ReadBesideThePrivacyPolicyAndTheTermsShowsTheLocalServersPages()
    {
        await using var run = await LocalPlayerRun.StartAsync("legal-pages");
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt legal pages"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        // The screens' registry exists once the main scene is in, which the phase manager comes with.
        HubSteps.StepUntil(host, () => Game.Core.Phases.PhaseManager.Instance_noneCreate is not null
            && PrefabManager.Instance.panelPopupPlayTerms is { IsStopAnimation: true } terms && terms.SceneObject.ActiveSelf, "the consent step");
        var prefabs = PrefabManager.Instance;
        var consent = prefabs.panelPopupPlayTerms!;
        var viewer = prefabs.panelPopupPpTos!;

        HubSteps.Tap(host, window, consent.btnPrivacyPolicyLink!.Rect);
        HubSteps.StepUntil(host, () => viewer.IsStopAnimation && viewer.SceneObject.ActiveSelf && Shown(viewer).Count > 3, "the privacy policy");
        Assert.False(viewer.IsFailed);
        Assert.Equal(LocalizeUtility.Localize("TOSPopupTitlePP"), viewer.TitleText);
        Assert.Equal("Privacy Policy (stand-in)", Shown(viewer)[0]);
        Assert.Equal(Words(LegalPages.TextOf("privacy_policy")), Words(string.Join(" ", Shown(viewer))));
        HubSteps.RunFor(host, TimeSpan.FromSeconds(0.5));
        // Laid out one under another from the top of the page, not all in one place or left out of the layout.
        var lines = viewer.Labels.Where(label => label.SceneObject.ActiveSelf).Take(5).Select(label => label.Rect).ToList();
        Assert.All(lines, rect => Assert.False(rect.IsEmpty));
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.Second.Y >= pair.First.Bottom - 1, $"{pair.Second} below {pair.First}"));
        WindowFrames.Save(host, "privacy-policy.png");

        HubSteps.Tap(host, window, viewer.btnStart!.Rect);
        HubSteps.StepUntil(host, () => !viewer.SceneObject.ActiveSelf, "the viewer to close");
        HubSteps.Tap(host, window, consent.btnTermsOfServiceLink!.Rect);
        HubSteps.StepUntil(host, () => viewer.IsStopAnimation && viewer.SceneObject.ActiveSelf && Shown(viewer).FirstOrDefault() == "Terms of Service (stand-in)", "the terms");
        Assert.Equal(Words(LegalPages.TextOf("terms_of_service")), Words(string.Join(" ", Shown(viewer))));
        Assert.Empty(run.Faults);
    }

    private static List<string> Shown(Game.Ui.Screens.PanelPopupPpTos viewer) =>
        viewer.Labels.Where(label => label.SceneObject.ActiveSelf && label.Text.Length > 0).Select(label => label.Text).ToList();

    // The text as its words: the viewer wraps lines where the area ends.
    private static string Words(string text) => string.Join(" ", text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
