namespace Runtime.Scene;

/// <summary>
/// Scenes built by code: register a builder per name, then load by name.
/// A load or unload asked for during a frame takes effect at the start of the next frame, before input is polled.
/// A single load destroys every object not kept across loads, then builds the new scene and makes it active.
/// </summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name after its builder ran.</summary>
    public static event Action<string>? Loaded
    {
        add => World.Current.Scenes.Loaded += value;
        remove => World.Current.Scenes.Loaded -= value;
    }

    /// <summary>The scene new objects go into.</summary>
    public static SceneHandle Active => World.Current.Scenes.Active;

    /// <summary>
    /// Makes a loaded scene the active one: objects made from now on go into it and are unloaded with it. False, and
    /// nothing changes, for a scene that is not loaded.
    /// </summary>
    public static bool SetActiveScene(SceneHandle scene) => World.Current.Scenes.SetActive(scene);

    /// <summary>The loaded scenes, oldest first.</summary>
    public static IReadOnlyList<SceneHandle> LoadedScenes => World.Current.Scenes.LoadedScenes;

    /// <summary>Registers (or replaces) the builder of a scene; the builder gets the scene being built.</summary>
    public static void Register(string name, Action<SceneHandle?> build) => World.Current.Scenes.Register(name, build);

    public static bool IsRegistered(string name) => World.Current.Scenes.IsRegistered(name);

    /// <summary>Asks for a load at the next frame start; false (and a logged error) for an unknown name.</summary>
    public static bool Load(string name, LoadMode mode = LoadMode.Single) => World.Current.Scenes.RequestLoad(name, mode);

    /// <summary>Asks for the first loaded scene of that name to be unloaded at the next frame start.</summary>
    public static void Unload(string name) => World.Current.Scenes.RequestUnload(name);

    /// <summary>Loads the active scene again, alone.</summary>
    public static bool ReloadActive() => Load(Active.Name, LoadMode.Single);

    public static bool IsLoaded(string name) => World.Current.Scenes.Find(name) is not null;

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static SceneHandle? Find(string name) => World.Current.Scenes.Find(name);

    /// <summary>Moves a root object (and its children) into a loaded scene, so it goes when that scene is unloaded.</summary>
    public static void MoveToScene(SceneObject root, SceneHandle scene)
    {
        if (root.Transform.Parent is null && scene.IsLoaded && !root.KeptAcrossLoads)
            root.OwnScene = scene;
    }
}
