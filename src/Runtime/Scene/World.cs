using Runtime.Rendering;
using Runtime.Timing;

namespace Runtime.Scene;

/// <summary>Everything alive in one run: objects, live behaviours, routines, delayed calls, scenes. The host makes a fresh one per run.</summary>
internal sealed partial class World
{
    private int _goneObjects;

    public static World Current { get; set; } = new();

    public List<SceneObject> Objects { get; } = new(256);

    public BehaviourSet Live { get; } = new();

    public List<Behaviour> PendingStart { get; } = new();

    public List<object> PendingDestroy { get; } = new();

    public List<(SceneObject Target, double At)> TimedDestroy { get; } = new();

    public RoutineScheduler Routines { get; } = new();

    public DelayedCalls Calls { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public RenderRegistry Render { get; } = new();

    public Physics.PhysicsScene Physics { get; } = new();

    public Animation.AnimationRegistry Animation { get; } = new();

    public Navigation.NavigationRegistry Navigation { get; } = new();

    public Audio.AudioSystem Audio { get; } = new();

    public void AddObject(SceneObject sceneObject) => Objects.Add(sceneObject);

    public void ObjectRemoved() => _goneObjects++;

    /// <summary>Drops destroyed objects from the list; run between passes, never inside one.</summary>
    public void CompactObjects()
    {
        if (_goneObjects == 0)
        {
            return;
        }

        Objects.RemoveAll(static o => o.Gone);
        _goneObjects = 0;
    }

    /// <summary>Destroys every object without callbacks' order mattering; used when a run ends.</summary>
    public void DestroyEverything()
    {
        foreach (SceneObject root in Objects.ToArray())
        {
            if (!root.Gone && root.Transform.Parent is null)
            {
                root.DestroyNow();
            }
        }

        Objects.Clear();
        Live.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
        TimedDestroy.Clear();
        Routines.Clear();
        Calls.Clear();
        _goneObjects = 0;
    }
}
