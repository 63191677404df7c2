using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;

/// <summary>The splash scene: a dark screen with the studio line, shown for one frame.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var camera = new SceneObject("SplashCamera").AddComponent<Camera>();
        camera.ClearColour = new Colour(0.04f, 0.05f, 0.04f);

        var splash = new SceneObject("Splash");
        splash.AddComponent<SplashPanel>();
        var label = splash.AddComponent<Label>();
        label.Text = "Archery Hunt";
        label.Anchor = TextAnchor.Centre;
        label.FontSize = 40f;
        label.Position = new Vector2(ScreenBuilder.Width / 2f, ScreenBuilder.Height / 2f);
    }
}
