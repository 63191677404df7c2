/*
 * Exercises scene loading, unloading and activation through the static Scenes class, judging the
 * outcome by which objects are still alive. The constructor registers two builders, "lobby" and
 * "field", and listens to Scenes.Loaded. Each test then requests a change and calls _run.Frames(1)
 * before checking, because a requested load is carried out at the start of the next frame. Scenes
 * and Recorder.Journal are static, so the constructor clears the journal and Dispose ends the run.
 */
using Runtime.Scene;

namespace Runtime.Tests;

public class SceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before any builder is
    /// registered.
    /// </summary>
    private readonly TestRun _run = new();
    private readonly List<string> _loaded = new();

    public SceneTests()
    {
        // The journal is static; entries left by an earlier test would break the exact comparison
        // of its contents.
        Recorder.Journal.Clear();
        // Label is set only once AddComponent has returned, by which time create and enable are
        // already journaled; hence those two entries carry no "lobby:" prefix.
        Scenes.Register("lobby", _ => new SceneObject("lobby object").AddComponent<Recorder>().Label = "lobby");
        Scenes.Register("field", _ => new SceneObject("field object"));
        Scenes.Loaded += _loaded.Add;
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ALoadTakesEffectAtTheNextFrameStart()
    {
        Assert.True(Scenes.Load("lobby"));
        // True from Load means only that the request was accepted; the builder has not run yet.
        Assert.Null(SceneObject.Find("lobby object"));

        _run.Frames(1);

        Assert.NotNull(SceneObject.Find("lobby object"));
        Assert.Equal("lobby", Scenes.Active.Name);
        Assert.Equal(["lobby"], _loaded);
        Assert.Equal(["create", "enable", "lobby:start", "lobby:physics", "lobby:frame", "lobby:late"], Recorder.Journal);
    }

    [Fact]
    public void ASingleLoadDestroysEverythingNotKeptAcrossLoads()
    {
        var loose = new SceneObject("loose");
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("kept child");
        keptChild.Transform.SetParent(kept.Transform);
        // Only the child is marked, yet its parent must survive too: keeping an object keeps the
        // hierarchy it hangs in.
        SceneObject.KeepAcrossLoads(keptChild);

        Scenes.Load("lobby");
        _run.Frames(1);
        Scenes.Load("field");
        _run.Frames(1);

        Assert.False(loose.IsAlive());
        Assert.Null(SceneObject.Find("lobby object"));
        Assert.True(kept.IsAlive());
        Assert.True(keptChild.IsAlive());
        Assert.NotNull(SceneObject.Find("field object"));
        Assert.Equal(["field"], Scenes.LoadedScenes.Select(scene => scene.Name));
        Assert.Contains("lobby:destroy", Recorder.Journal);
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheActiveSceneAndUnloadRemovesOnlyItsObjects()
    {
        Scenes.Load("lobby");
        _run.Frames(1);

        Scenes.Load("field", LoadMode.Additive);
        _run.Frames(1);
        Assert.Equal("lobby", Scenes.Active.Name);
        Assert.Equal(["lobby", "field"], Scenes.LoadedScenes.Select(scene => scene.Name));
        Assert.Equal("field", SceneObject.Find("field object")!.Scene.Name);

        Scenes.Unload("field");
        _run.Frames(1);

        Assert.Null(SceneObject.Find("field object"));
        Assert.NotNull(SceneObject.Find("lobby object"));
    }

    [Fact]
    public void ObjectsMadeWhileAnAddedSceneIsActiveGoWithItAndAnUnloadedOneCannotBeMadeActive()
    {
        Scenes.Load("lobby");
        // Both loads wait for the same frame. The additive one does not take over, so Active is
        // the lobby afterwards.
        Scenes.Load("field", LoadMode.Additive);
        _run.Frames(1);
        SceneHandle lobby = Scenes.Active, field = Scenes.Find("field")!;

        Assert.True(Scenes.SetActiveScene(field));
        var made = new SceneObject("made in the field");
        Assert.Same(field, made.Scene);
        // Switching back puts the next object in the lobby and leaves the field inactive when it
        // is unloaded.
        Assert.True(Scenes.SetActiveScene(lobby));
        var kept = new SceneObject("made in the lobby");

        Scenes.Unload("field");
        _run.Frames(1);
        Assert.False(made.IsAlive());
        Assert.True(kept.IsAlive());
        // The handle outlives its scene; activating it returns false and leaves Active as it was.
        Assert.False(Scenes.SetActiveScene(field));
        Assert.Same(lobby, Scenes.Active);
    }

    [Fact]
    public void ReloadingTheActiveSceneBuildsItAfresh()
    {
        Scenes.Load("lobby");
        _run.Frames(1);
        SceneObject first = SceneObject.Find("lobby object")!;

        Scenes.ReloadActive();
        _run.Frames(1);

        SceneObject second = SceneObject.Find("lobby object")!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());
        Assert.Equal(["lobby", "lobby"], _loaded);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedAndNothingChanges()
    {
        var present = new SceneObject("present");

        Assert.False(Scenes.Load("nowhere"));
        _run.Frames(1);

        Assert.True(present.IsAlive());
        // Assert.Single also fails on a second entry, so the refusal must log exactly one message.
        Assert.Equal(Runtime.Logging.LogKind.Error, Assert.Single(_run.Entries).Kind);
    }

    [Fact]
    public void ObjectsMadeInABuilderBelongToTheSceneBeingBuilt()
    {
        Scenes.Register("with child", _ =>
        {
            var parent = new SceneObject("builder parent");
            // The child is attached after it is made, so it is no root and GetRootObjects lists
            // the parent alone.
            new SceneObject("builder child").Transform.SetParent(parent.Transform);
        });

        Scenes.Load("with child");
        _run.Frames(1);

        SceneHandle scene = Scenes.Active;
        Assert.Equal(["builder parent"], scene.GetRootObjects().Select(o => o.Name));
        Assert.Same(scene, SceneObject.Find("builder parent/builder child")!.Scene);
    }
}
