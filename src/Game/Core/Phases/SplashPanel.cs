using System.Collections;
using Runtime.Scene;

/// <summary>The splash screen: shows for one frame, then loads the main scene.</summary>
public sealed class SplashPanel : Behaviour
{
    public const string MainSceneName = "Main";

    protected override void OnStart() => StartRoutine(LoadMain());

    private static IEnumerator LoadMain()
    {
        yield return null;
        Scenes.Load(MainSceneName, LoadMode.Single);
    }
}
