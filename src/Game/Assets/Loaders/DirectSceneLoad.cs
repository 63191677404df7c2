using Runtime.Scene;

namespace Game.Assets.Loaders;

/// <summary>
/// A map scene built into the app, loaded additively with its activation held: read up to 0.9, then let in and
/// done once the scene is there (a load asked for in one frame takes effect at the next).
/// </summary>
internal sealed class DirectSceneLoad(string scene)
{
    private bool m_activated;

    public string Scene { get; } = scene;

    public float Progress { get; private set; } = 0.9f;

    /// <summary>Lets the scene in when it is ready; true once it is in (or cannot be, being unknown).</summary>
    public bool Step()
    {
        if (!m_activated)
        {
            m_activated = true;
            if (!Scenes.Load(Scene, LoadMode.Additive))
                return Done();
            return false;
        }

        return Scenes.IsLoaded(Scene) && Done();
    }

    private bool Done()
    {
        Progress = 1f;
        return true;
    }
}
