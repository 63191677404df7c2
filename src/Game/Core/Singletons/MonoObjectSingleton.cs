namespace Game.Core.Singletons;

/// <summary>A scene-object singleton with the cached parts of <see cref="MonoBehaviourObject"/>.</summary>
public abstract class MonoObjectSingleton<T> : MonoBehaviourObject where T : MonoObjectSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance => SceneSingletonRules.Get(ref _instance);

    /// <summary>The instance, or null; never creates one.</summary>
    public static T? Instance_noneCreate => SceneSingletonRules.Find(ref _instance);

    protected sealed override void OnCreate()
    {
        if (SceneSingletonRules.Register(ref _instance, (T)this))
            OnAwake();
    }

    protected virtual void OnAwake()
    {
    }

    protected override void OnDestroy() => SceneSingletonRules.Forget(ref _instance, (T)this);
}
