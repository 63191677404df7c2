/*
 * Turns each live object in an array on or off; a null array or dead entry is passed over.
 */
using Runtime.Scene;

namespace Game.Core.Utilities;

/// <summary>Operations over arrays of scene objects.</summary>
public static class ArrayUtility
{
    public static void SetActives(SceneObject?[]? objects, bool isActive)
    {
        if (objects is null)
            return;
        foreach (var sceneObject in objects)
            if (sceneObject.IsAlive())
                sceneObject!.SetActive(isActive);
    }
}
