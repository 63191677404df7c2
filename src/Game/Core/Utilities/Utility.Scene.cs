using System.Collections;
using System.Numerics;
using Runtime.Assets;
using Runtime.Scene;
using Runtime.Timing;

namespace Game.Core.Utilities;

/// <summary>Scene-object helpers: template instances, component searches, timed callbacks.</summary>
public static partial class Utility
{
    /// <summary>An inactive screen instance under the parent, or null when the template is missing.</summary>
    public static SceneObject? InstantiatePanel(string path, Transform? parent, Vector3 position)
    {
        var instance = Templates.Instantiate(path);
        if (instance is null)
            return null;
        instance.SetActive(false);
        Place(instance, parent, position);
        return instance;
    }

    /// <summary>An active instance of the template under the parent; null when the template is missing.</summary>
    public static SceneObject? InstantiateGameObject(string templatePath, Transform? parent, Vector3 position)
    {
        var instance = Templates.Instantiate(templatePath);
        if (instance is null)
            return null;
        instance.SetActive(true);
        Place(instance, parent, position);
        return instance;
    }

    private static void Place(SceneObject instance, Transform? parent, Vector3 position)
    {
        if (parent is not null)
            instance.Transform.SetParent(parent, keepWorld: false);
        instance.Transform.LocalPosition = position;
        instance.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The fallback of scene singletons that must exist: a new object "Editmode_{name}" with a T.</summary>
    public static T EditmodeCreateGameObject<T>(string name) where T : Component, new() =>
        new SceneObject(SafeStringFormat("Editmode_{0}", name)).AddComponent<T>();

    /// <summary>The object's T, then, depth first, those of its descendants.</summary>
    public static void GetAllComponents<T>(List<T> list, SceneObject? sceneObject) where T : Component
    {
        if (sceneObject is null)
            return;
        var own = sceneObject.GetComponent<T>();
        if (own is not null)
            list.Add(own);
        var transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
            GetAllComponents(list, transform.GetChild(i).SceneObject);
    }

    public static T? FindInParents<T>(SceneObject? sceneObject) where T : Component
    {
        for (var current = sceneObject?.Transform; current is not null; current = current.Parent)
        {
            var found = current.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every T on every loaded object, active or not.</summary>
    public static List<T> FindCompomentAll<T>() where T : Component => SceneObject.FindAllObjectsOfType<T>().ToList();

    /// <summary>Waits the game-time seconds, then calls back.</summary>
    public static IEnumerator CoDelay(float seconds, Action? onCallback)
    {
        yield return new WaitSeconds(seconds);
        onCallback?.Invoke();
    }
}
