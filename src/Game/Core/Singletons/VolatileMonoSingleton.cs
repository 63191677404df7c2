using Runtime.Scene;

namespace Game.Core.Singletons;

/// <summary>A scene-bound singleton: the newest copy wins, it dies with its scene, and nothing creates it on demand.</summary>
public abstract class VolatileMonoSingleton<T> : Behaviour where T : VolatileMonoSingleton<T>
{
    private static T? _instance;
    protected bool _is_quit;

    public static T? Instance_noneCreate => _instance.IsAlive() ? _instance : null;

    protected sealed override void OnCreate()
    {
        _instance = (T)this;
        OnAwaken();
    }

    protected override void OnQuit() => _is_quit = true;

    protected sealed override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
        if (!_is_quit)
            OnDestroyed();
    }

    protected virtual void OnAwaken()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
