namespace Game.Core.Singletons;

/// <summary>Plain main-thread singleton created on first use; takes no lock.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    public static T Instance => s_instance ??= new T();

    /// <summary>The instance, or null; never creates it.</summary>
    public static T? Instance_noneCreate => s_instance;
}
