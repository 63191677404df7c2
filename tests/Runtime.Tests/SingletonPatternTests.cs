/*
 * Checks the engine rules a singleton depends on, using a private Manager behaviour. Its OnCreate
 * claims the static Instance and keeps its object across loads, or destroys that object at once if
 * another Manager holds the slot. Instance outlives a test, so the constructor clears it before
 * each one.
 */
using Runtime.Scene;

namespace Runtime.Tests;

/// <summary>The game's scene singletons lean on these engine behaviours: find-or-create, duplicates removed at creation, kept across loads.</summary>
public class SingletonPatternTests : IDisposable
{
    private readonly TestRun _run = new();

    public SingletonPatternTests() => Manager.Instance = null;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ADuplicateThatDestroysItsObjectInOnCreateIsGoneAtOnce()
    {
        var first = new SceneObject("first").AddComponent<Manager>();
        var duplicate = new SceneObject("second").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        Assert.False(duplicate.IsAlive());
        Assert.Null(SceneObject.Find("second"));
        Assert.Same(first, SceneObject.FindObjectOfType<Manager>());
        // The duplicate was destroyed inside OnCreate, so the enable step that would follow must
        // be skipped.
        Assert.Equal(0, duplicate.Enables);
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsInOnCreateSurvivesTheNextLoad()
    {
        Scenes.Register("next", _ => new SceneObject("scene object"));
        var manager = new SceneObject("manager").AddComponent<Manager>();

        Scenes.Load("next");
        _run.Frames(1);

        Assert.True(manager.IsAlive());
        Assert.Same(manager, SceneObject.FindObjectOfType<Manager>());
    }

    [Fact]
    public void AnInactiveInstanceIsNotFoundBySearch()
    {
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        holder.AddComponent<Manager>();

        Assert.Null(SceneObject.FindObjectOfType<Manager>());
    }

    private sealed class Manager : Behaviour
    {
        public static Manager? Instance { get; set; }

        public int Enables { get; private set; }

        protected internal override void OnCreate()
        {
            if (Instance is not null && !ReferenceEquals(Instance, this))
            {
                // The immediate form is needed: the tests expect the duplicate to be gone when
                // AddComponent returns. Returning straight after leaves Instance pointing at the
                // first manager.
                SceneObject.DestroyImmediate(SceneObject);
                return;
            }

            Instance = this;
            SceneObject.KeepAcrossLoads(SceneObject);
        }

        protected internal override void OnEnable() => Enables++;
    }
}
