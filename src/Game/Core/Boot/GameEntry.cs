using Game.Assets.Scripts;
using Game.Core.Phases;
using Game.Field;
using Game.Ui.Screens;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;
using VARN.Engine.NetClient;

namespace Game.Core.Boot;

/// <summary>Starts the game on a running host: names the layers, registers scenes, screens and field templates, shows the splash.</summary>
public static class GameEntry
{
    public const string SplashSceneName = "Splash";

    /// <summary>
    /// Names the fonts and reads the two faces the first screens draw with, before the window opens, so the window
    /// backend can bake their glyphs while it opens.
    /// </summary>
    public static void PrepareFonts()
    {
        GameIcons.RegisterFonts();
        Fonts.Resolve(Fonts.DefaultFamily, FontWeight.Regular);
        Fonts.Resolve(Fonts.DefaultFamily, FontWeight.Bold);
    }

    /// <summary>
    /// Prepares the protocol's messages and their codecs on a worker while the window opens, so neither registering
    /// them in the main scene's first frame nor the login's first answers wait for it.
    /// </summary>
    public static Task PrepareProtocolAhead() =>
        Task.Run(() => VARN.Engine.NetworkCommon.CProtocolMethodManager.PrepareAhead(typeof(CNetworkManager).Assembly));

    /// <param name="startupWork">What the main scene must wait for, running on another thread meanwhile (none by default).</param>
    public static void Boot(Task? startupWork = null)
    {
        SplashPanel.StartupWork = startupWork ?? Task.CompletedTask;
        CommonDefine.DefineLayers();
        GameComponentTypes.Ensure();
        GameIcons.Register();
        // The icons' pages are read and decoded on workers while the splash shows.
        SpriteCatalog.LayOutAtlasAhead();
        ScreenTemplates.RegisterAll();
        FieldTemplates.RegisterAll();
        Scenes.Register(SplashSceneName, _ => SplashScene.Build());
        Scenes.Register(SplashPanel.MainSceneName, _ => MainScene.Build());
        Scenes.Load(SplashSceneName, LoadMode.Single);
    }

    /// <summary>
    /// After the host is gone (its objects destroyed, so the connection was closed): waits, at most the limit, for the
    /// closing handshake, so the server hears the player left before the process ends. False when it was not done in time.
    /// </summary>
    public static bool WaitForShutdown(TimeSpan limit) =>
        !CNetworkManager.HasInstance || CNetworkManager.Instance.WhenClosed.Wait(limit);
}
