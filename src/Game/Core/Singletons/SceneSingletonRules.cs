using Runtime.Scene;

namespace Game.Core.Singletons;

/// <summary>
/// The shared rules of the scene singletons: one instance, found in the scene or made on demand as "_" plus the
/// type name, kept across scene loads; a later copy is destroyed with its whole object when it is created.
/// </summary>
internal static class SceneSingletonRules
{
    public static T Get<T>(ref T? instance) where T : Behaviour, new()
    {
        var found = Find(ref instance);
        if (found is not null)
            return found;
        var created = new SceneObject("_" + typeof(T).Name).AddComponent<T>();
        // The creation step registered it, unless the new object was not active.
        return instance ??= created;
    }

    public static T? Find<T>(ref T? instance) where T : Behaviour
    {
        if (instance.IsAlive())
            return instance;
        instance = SceneObject.FindObjectOfType<T>();
        return instance;
    }

    /// <summary>The creation step; false when this component was a duplicate and is gone.</summary>
    public static bool Register<T>(ref T? instance, T self) where T : Behaviour
    {
        if (!instance.IsAlive())
            instance = self;
        if (!ReferenceEquals(instance, self))
        {
            SceneObject.DestroyImmediate(self.SceneObject);
            return false;
        }
        SceneObject.KeepAcrossLoads(self.SceneObject);
        return true;
    }

    public static void Forget<T>(ref T? instance, T self) where T : Behaviour
    {
        if (ReferenceEquals(instance, self))
            instance = null;
    }
}
