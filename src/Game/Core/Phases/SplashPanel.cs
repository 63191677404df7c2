using System.Collections;
using Game.Ui.Theme;
using Runtime.Platform;
using Runtime.Scene;

namespace Game.Core.Phases;

/// <summary>The splash screen: shows for a frame and until the start-up work running beside it is done, then loads the main scene.</summary>
public sealed class SplashPanel : Behaviour
{
    public const string MainSceneName = "Main";

    /// <summary>
    /// Work the main scene needs that runs on another thread while the window opens and the splash shows (the local
    /// server starting); complete when there is none.
    /// </summary>
    public static Task StartupWork { get; set; } = Task.CompletedTask;

    protected override void OnStart() => StartRoutine(LoadMain());

    private static IEnumerator LoadMain()
    {
        yield return null;
        // The icons' atlas is laid out while the work runs, not on the title's first frame.
        Runtime.Ui.Drawing.SpriteCatalog.Find(GameIcons.Coin);
        Task work = StartupWork;
        while (!work.IsCompleted)
            yield return null;
        if (!work.IsCompletedSuccessfully)
        {
            // Whoever started the work reports its fault once the loop has ended.
            AppSettings.Quit();
            yield break;
        }

        Scenes.Load(MainSceneName, LoadMode.Single);
    }
}
