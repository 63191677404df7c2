namespace Runtime.Scene;

/// <summary>One loaded scene: a name and the root objects built into it.</summary>
public sealed class SceneHandle
{
    internal SceneHandle(string name) => Name = name;

    public string Name { get; }

    /// <summary>True from the load until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The live root objects of this scene, in creation order.</summary>
    public SceneObject[] GetRootObjects()
    {
        var roots = new List<SceneObject>();
        foreach (SceneObject candidate in World.Current.Objects)
        {
            if (!candidate.IsDestroyed && candidate.Transform.Parent is null && ReferenceEquals(candidate.OwnScene, this))
            {
                roots.Add(candidate);
            }
        }

        return roots.ToArray();
    }

    public override string ToString() => Name;
}
