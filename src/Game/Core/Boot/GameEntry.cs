using Runtime.Scene;

/// <summary>Starts the game on a running host: names the layers, registers scenes, screens and field templates, shows the splash.</summary>
public static class GameEntry
{
    public const string SplashSceneName = "Splash";

    /// <param name="startupWork">What the main scene must wait for, running on another thread meanwhile (none by default).</param>
    public static void Boot(Task? startupWork = null)
    {
        SplashPanel.StartupWork = startupWork ?? Task.CompletedTask;
        CommonDefine.DefineLayers();
        GameComponentTypes.Ensure();
        GameIcons.Register();
        ScreenTemplates.RegisterAll();
        FieldTemplates.RegisterAll();
        Scenes.Register(SplashSceneName, _ => SplashScene.Build());
        Scenes.Register(SplashPanel.MainSceneName, _ => MainScene.Build());
        Scenes.Load(SplashSceneName, LoadMode.Single);
    }
}
