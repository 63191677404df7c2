/*
 * Checks how scene objects and components are looked up: by name or path over the whole scene, by
 * type over the whole scene, and by walking up or down from one object. The tests build small
 * hierarchies, switch parts of them off or destroy them, and compare the results by reference or
 * in order. No frames are run, so activation, parenting and destruction have to show in the next
 * lookup at once.
 */
using Runtime.Scene;

namespace Runtime.Tests;

public class FindTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void FindByNameSeesActiveObjectsOnlyAndFollowsPaths()
    {
        var hidden = new SceneObject("twin");
        // The inactive twin is created first, so a search that ignored activity would return it
        // instead of the second one.
        hidden.SetActive(false);
        var shown = new SceneObject("twin");
        var root = new SceneObject("root");
        new SceneObject("leaf").Transform.SetParent(root.Transform);

        Assert.Same(shown, SceneObject.Find("twin"));
        // The slash separates a parent's name from its child's, so the leaf is found through root.
        Assert.Equal("leaf", SceneObject.Find("root/leaf")?.Name);
        Assert.Null(SceneObject.Find("missing"));
    }

    [Fact]
    public void FindObjectOfTypeSkipsInactiveObjectsAndDisabledBehaviours()
    {
        var inactive = new SceneObject("inactive");
        inactive.AddComponent<Probe>();
        inactive.SetActive(false);
        // Here the object stays active and just the behaviour is disabled, which covers a
        // different reason for skipping than the inactive object above.
        new SceneObject("disabled").AddComponent<Probe>().Enabled = false;
        var wanted = new SceneObject("wanted").AddComponent<Probe>();
        var second = new SceneObject("second").AddComponent<Probe>();

        Assert.Same(wanted, SceneObject.FindObjectOfType<Probe>());
        // The list follows creation order here, and the single search above returns its first
        // entry.
        Assert.Equal([wanted, second], SceneObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void ComponentSearchesWalkChildrenAndParents()
    {
        var root = new SceneObject("root");
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("leaf");
        leaf.Transform.SetParent(middle.Transform);
        var deep = leaf.AddComponent<Probe>();
        var top = root.AddComponent<Other>();

        Assert.Same(deep, root.GetComponentInChildren<Probe>());
        Assert.Same(top, leaf.GetComponentInParent<Other>());
        // GetComponent looks at the object itself, so the probe two levels down does not count.
        Assert.Null(root.GetComponent<Probe>());

        // The start object root stays active; switching off the leaf alone is enough to hide its
        // probe unless inactive objects are asked for.
        leaf.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(deep, root.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void AllComponentsInChildrenComeDepthFirstInChildOrder()
    {
        var root = new SceneObject("root");
        var first = new SceneObject("first");
        first.Transform.SetParent(root.Transform);
        var firstLeaf = new SceneObject("firstLeaf");
        firstLeaf.Transform.SetParent(first.Transform);
        var second = new SceneObject("second");
        second.Transform.SetParent(root.Transform);
        // The probes are added parent first, then firstLeaf, then second, which is also the
        // depth-first order expected below.
        var own = root.AddComponent<Probe>();
        var deep = firstLeaf.AddComponent<Probe>();
        var late = second.AddComponent<Probe>();

        Assert.Equal([own, deep, late], root.GetComponentsInChildren<Probe>());
        // Switching off first also hides firstLeaf beneath it, so deep drops out although its own
        // object was never switched off.
        first.SetActive(false);
        Assert.Equal([own, late], root.GetComponentsInChildren<Probe>());
        Assert.Equal([own, deep, late], root.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void NullAndDestroyedReadAsNotAlive()
    {
        SceneObject? none = null;
        var gone = new SceneObject("gone");
        var probe = gone.AddComponent<Probe>();
        // Destroying the object takes its component along, so probe must read as not alive too,
        // while both variables still hold non-null references.
        SceneObject.DestroyImmediate(gone);

        Assert.False(none.IsAlive());
        Assert.False(gone.IsAlive());
        Assert.False(Alive.Is(probe));
        Assert.Null(SceneObject.FindObjectOfType<Probe>());
    }

    private sealed class Probe : Behaviour
    {
    }

    private sealed class Other : Behaviour
    {
    }
}
