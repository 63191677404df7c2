/*
 * Walks the world's objects and their components to gather matches, keeping inactive objects and
 * disabled behaviours that FindObjectsOfType leaves out.
 */
namespace Runtime.Scene;

public sealed partial class SceneObject
{
    /// <summary>Every T on every live object, active or not, in creation order.</summary>
    public static T[] FindAllObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject candidate in World.Current.Objects)
        {
            if (candidate.IsDestroyed)
            {
                continue;
            }

            foreach (Component component in candidate._components)
            {
                // T may be an interface, and one object adds several entries when several of its
                // components match.
                if (component is T match && !component.IsDestroyed)
                {
                    found.Add(match);
                }
            }
        }

        return found.ToArray();
    }
}
