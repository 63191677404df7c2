/*
 * Builds a headless copy of the main scene's interface for tests, and a panel that records the
 * hooks called on it. ScreenRun starts the game, registers icons, templates and texts, and only
 * then creates PrefabManager and the panel manager; tests drive it with Step and dispose it to end
 * the game.
 */
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens;
using Game.Ui.Theme;
using Runtime.Scene;

namespace Game.Tests.Ui;

/// <summary>A headless run with the screen registry, its interface root and the panel manager, as the main scene has them.</summary>
public sealed class ScreenRun : IDisposable
{
    public ScreenRun()
    {
        Game = new HeadlessGame();
        GameIcons.Register();
        ScreenTemplates.RegisterAll();
        LocalizationTerms.EnsureInitialized();
        var prefabs = new SceneObject(nameof(PrefabManager)).AddComponent<PrefabManager>();
        var root = new SceneObject("UIRoot");
        root.Transform.SetParent(prefabs.Transform, keepWorld: false);
        // The registry needs its parent transform before any screen is made, and here the same
        // root also serves as the interface camera's transform.
        prefabs.m_tfParent = root.Transform;
        prefabs.UI2DCamera = root.Transform;
        Popups = new SceneObject(nameof(UIPopupPanelManager)).AddComponent<UIPopupPanelManager>();
        Popups.Init();
    }

    public HeadlessGame Game { get; }

    public UIPopupPanelManager Popups { get; }

    public static PrefabManager Prefabs => PrefabManager.Instance;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>A probe screen with nested panels designed at depths 0 and 5.</summary>
    public static ProbePanel Probe(string name, bool hidesOnLostFocus = false)
    {
        // The nested panel at depth 5 lets a test see whether depths inside a popup keep their
        // distance when the popup is moved. The probe is returned hidden, so the first play is a
        // real opening.
        var probe = UiFactory.Popup<ProbePanel>();
        probe.SceneObject.Name = name;
        probe.isLostFocusHide = hidesOnLostFocus;
        var inner = UiFactory.Child(probe.Transform, "Inner").AddComponent<Runtime.Ui.Panel>();
        inner.Depth = 5;
        probe.SetActive(false);
        return probe;
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>A screen that writes down the hooks it hears.</summary>
public sealed class ProbePanel : UIPopupPanel
{
    public List<string> Heard { get; } = new();

    /// <summary>
    /// Each hook adds one word to Heard, so a test can compare the whole order of calls; the flag
    /// picks the longer word, as in "in-first" or "out-all".
    /// </summary>
    protected override void OnIn(bool isFirstCall) => Heard.Add(isFirstCall ? "in-first" : "in");

    protected override void OnOut(bool isCloseAll) => Heard.Add(isCloseAll ? "out-all" : "out");

    public override void OnFocus() => Heard.Add("focus");

    public override void OnLostFocus() => Heard.Add("lost-focus");

    public override void OnBackButton() => Heard.Add("back");
}
