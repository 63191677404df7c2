namespace VARN.Engine.Utility;

/// <summary>Plain singleton created on first use under a lock, for objects reached from network threads.</summary>
public abstract class CSingleton<T> where T : class, new()
{
    private static readonly object s_Lock = new();
    private static T? s_Instance;

    public static T Instance
    {
        get
        {
            var instance = Volatile.Read(ref s_Instance);
            if (instance is not null)
                return instance;
            lock (s_Lock)
            {
                s_Instance ??= new T();
                return s_Instance;
            }
        }
    }

    /// <summary>True once the instance exists; never creates it.</summary>
    public static bool HasInstance => Volatile.Read(ref s_Instance) is not null;
}
