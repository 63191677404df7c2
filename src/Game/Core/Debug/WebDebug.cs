using Runtime.Scene;

namespace Game.Core.Debug;

/// <summary>Debug login switch that survives scene loads.</summary>
public sealed class WebDebug : Behaviour
{
    public bool isOnDebug;

    protected override void OnCreate() => SceneObject.KeepAcrossLoads(SceneObject);

    public void WebLogin(bool debug) => isOnDebug = debug;
}
