using System.Collections;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Core.Phases;

/// <summary>Quits the app shortly after it starts, so the last frame can render.</summary>
public sealed class Quit : Behaviour
{
    protected override void OnStart() => StartRoutine(QuitSoon());

    private static IEnumerator QuitSoon()
    {
        yield return new WaitSeconds(0.2f);
        AppSettings.Quit();
    }
}
