/*
 * Keeps scene builders by name and the handles of loaded scenes, and changes the loaded set only
 * when ApplyPending drains a queue. RequestLoad and RequestUnload just append to that queue, so no
 * scene is built or torn down inside the call that asks. While a builder runs, TargetScene points
 * at the scene being built, and SceneObject's constructor reads it to choose an owner.
 */
using Runtime.Logging;

namespace Runtime.Scene;

/// <summary>The scene builders, the loaded scenes and the loads waiting for the next frame start.</summary>
internal sealed class SceneRegistry
{
    /// <summary>The name of the scene that exists before any load.</summary>
    public const string DefaultSceneName = "default";

    private readonly Dictionary<string, Action<SceneHandle?>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneHandle> _loaded = new();
    /// <summary>
    /// A null Mode marks an unload, so both kinds of request share one queue and keep their order.
    /// </summary>
    private readonly List<(string Name, LoadMode? Mode)> _pending = new();
    private SceneHandle? _building;

    public SceneRegistry()
    {
        Active = new SceneHandle(DefaultSceneName);
        _loaded.Add(Active);
    }

    public event Action<string>? Loaded;

    public SceneHandle Active { get; private set; }

    /// <summary>Holds the roots kept across loads; never unloaded, never listed.</summary>
    public SceneHandle KeptScene { get; } = new("KeepAcrossLoads");

    public IReadOnlyList<SceneHandle> LoadedScenes => _loaded;

    public SceneHandle TargetScene => _building ?? Active;

    public bool HasPending => _pending.Count > 0;

    public void Register(string name, Action<SceneHandle?> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public SceneHandle? Find(string name) => _loaded.Find(scene => scene.Name == name);

    public bool SetActive(SceneHandle scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            return false;
        }

        Active = scene;
        return true;
    }

    public bool RequestLoad(string name, LoadMode mode)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"scene {name} is not registered");
            return false;
        }

        _pending.Add((name, mode));
        return true;
    }

    public void RequestUnload(string name) => _pending.Add((name, null));

    /// <summary>Runs the waiting loads and unloads in the order they were asked for.</summary>
    public void ApplyPending(World world)
    {
        // Requests made by builders, Loaded handlers or teardown callbacks join the end and run in
        // this same call.
        while (_pending.Count > 0)
        {
            (string name, LoadMode? mode) = _pending[0];
            _pending.RemoveAt(0);
            if (mode is null)
            {
                UnloadNow(world, name);
            }
            else
            {
                LoadNow(world, name, mode.Value);
            }
        }
    }

    private void LoadNow(World world, string name, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            // Walks a copy, since DestroyNow runs component callbacks that may create or destroy
            // objects; the Gone test skips roots that an earlier teardown already took.
            foreach (SceneObject root in world.Objects.ToArray())
            {
                if (!root.Gone && root.Transform.Parent is null && !root.KeptAcrossLoads)
                {
                    root.DestroyNow();
                }
            }

            foreach (SceneHandle scene in _loaded)
            {
                // Handles still held elsewhere must read as unloaded, because SetActive and
                // Scenes.MoveToScene test this flag.
                scene.IsLoaded = false;
            }

            _loaded.Clear();
            world.CompactObjects();
        }

        var handle = new SceneHandle(name);
        _loaded.Add(handle);
        if (mode == LoadMode.Single)
        {
            Active = handle;
        }

        _building = handle;
        try
        {
            // The builder is looked up now, so one registered again after the request wins. If it
            // throws, the scene stays loaded with whatever was built, and Loaded is still raised.
            _builders[name](handle);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
        finally
        {
            // Cleared even after a fault, or later objects would keep going into this scene
            // instead of Active.
            _building = null;
        }

        try
        {
            Loaded?.Invoke(name);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }

    private void UnloadNow(World world, string name)
    {
        SceneHandle? scene = Find(name);
        if (scene is null)
        {
            Log.Warning($"scene {name} is not loaded");
            return;
        }

        // At least one scene must remain, as Active falls back to the first entry below: with A
        // and B loaded and A active, unloading A makes B active.
        if (_loaded.Count == 1)
        {
            Log.Warning($"scene {name} is the only loaded scene and stays");
            return;
        }

        foreach (SceneObject root in scene.GetRootObjects())
        {
            root.DestroyNow();
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(Active, scene))
        {
            Active = _loaded[0];
        }

        world.CompactObjects();
    }
}
