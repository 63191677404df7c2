/*
 * Builds the splash scene when GameEntry loads it: a camera that clears to the theme's background,
 * and a panel object carrying SplashPanel, with the name as its child.
 */
using Game.Core.Phases;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

namespace Game.Core.Boot;

/// <summary>The splash scene: a dark screen with the game's name, shown for one frame.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var camera = new SceneObject("SplashCamera").AddComponent<Camera>();
        camera.ClearColour = UiTheme.Background;

        var splash = new SceneObject("Splash");
        splash.AddComponent<SplashPanel>();
        splash.AddComponent<Panel>();
        // Bold is one of the two weights PrepareFonts resolves beforehand.
        var label = UiFactory.Text(splash.Transform, "Name", "Archery Hunt", UiTheme.TitleSize + 6, UiTheme.TextPrimary, FontWeight.Bold);
        label.ShadowColour = UiTheme.Shadow;
    }
}
