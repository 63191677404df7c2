/*
 * Exercises the static helpers for scene objects: searching and re-parenting transforms, switching
 * objects on and off, binding clicks, filling labels and playing legacy animations. Each test
 * builds the few objects it needs in a fresh HeadlessGame and calls the helper directly. Several
 * also pass null or bad input, where the helpers are expected to do nothing or fall back and not
 * throw. Screen and EventReceiver are probes that record which calls reached them.
 */
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Runtime.Animation;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class SceneUtilityTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Children are searched in the order they are added, so the order of calls to this helper is
    /// part of a test's setup.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, string tag = "")
    {
        var child = new SceneObject(name) { Tag = tag };
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    private sealed class Screen : MonoBehaviourObject
    {
        public int Shown;
        /// <summary>
        /// Counts the calls that come through the override, then lets the base do the real
        /// switching. The count tells a call made on the component from one made on its scene
        /// object.
        /// </summary>
        public override void SetActive(bool state)
        {
            Shown++;
            base.SetActive(state);
        }
    }

    private sealed class EventReceiver : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Nothing here calls these two methods directly. The clip's events reach them by name, so
        /// renaming one means changing the matching event string.
        /// </summary>
        private void OnFoot() => Heard.Add("foot");
        private void OnHorn() => Heard.Add("horn");
    }

    [Fact]
    public void TagSearchTakesOnePerTagDepthFirstAndConsumesTheList()
    {
        var animal = new SceneObject("animal");
        var body = Child(animal, "body");
        var head1 = Child(body, "head1", CommonDefine.tag_Head);
        Child(animal, "head2", CommonDefine.tag_Head);
        var leg = Child(animal, "leg", CommonDefine.tag_Leg);

        var tags = new List<string> { CommonDefine.tag_Head, CommonDefine.tag_Leg };
        var found = new List<Transform>();
        // The search enters body before reaching its sibling, so head1 wins over head2. Each tag
        // found is removed from the list passed in, so a caller that needs its tags again must
        // pass a copy.
        TransformUtility.FindChildByTags(animal.Transform, tags, found);
        Assert.Equal(new[] { head1.Transform, leg.Transform }, found);
        Assert.Empty(tags);
    }

    /// <summary>
    /// Type 0 compares case exactly and type 1 ignores it, so "head" finds "HEAD" only with 1. An
    /// empty name still returns a transform, not null.
    /// </summary>
    [Theory]
    [InlineData("head", 1, true)]
    [InlineData("head", 0, false)]
    [InlineData("HEAD", 0, true)]
    [InlineData("", 0, true)]
    public void NameSearchFollowsTheCaseRule(string name, int strType, bool found)
    {
        var root = new SceneObject("root");
        Child(Child(root, "neck"), "HEAD");
        var result = TransformUtility.FindChildByName(root.Transform, name, strType);
        Assert.Equal(found, result is not null);
    }

    [Fact]
    public void ChangeParentResetsThePoseAndTakesTheTargetsLayer()
    {
        var target = new SceneObject("target") { Layer = 5 };
        var moved = new SceneObject("moved") { Layer = 2 };
        moved.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        // Without keep_coord the local position goes back to zero, and the layer changes from the
        // object's own 2 to the target's 5.
        TransformUtility.ChangeParent(moved.Transform, target.Transform, keep_coord: false);
        Assert.Same(target.Transform, moved.Transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, moved.Transform.LocalPosition);
        Assert.Equal(5, moved.Layer);
    }

    [Fact]
    public void SafeSetActiveRunsTheComponentsOwnOverride()
    {
        var screen = new SceneObject("screen").AddComponent<Screen>();
        GameObjectUtility.SafeSetActive(screen, false);
        Assert.Equal(1, screen.Shown);
        Assert.False(screen.SceneObject.ActiveSelf);
        // The cast selects the component overload for a null argument, which has to pass without
        // an exception.
        GameObjectUtility.SafeSetActive((Component?)null, true);
        // Given the scene object, the helper bypasses the component's override, so Shown stays at
        // 1.
        GameObjectUtility.SafeSetActive(screen.SceneObject, true);
        Assert.Equal(1, screen.Shown);
    }

    [Fact]
    public void ClickBindingReplacesTheEarlierOne()
    {
        var button = new SceneObject("button");
        var log = new List<int>();
        GameObjectUtility.SafeSetClickEvent(button, () => log.Add(1));
        GameObjectUtility.SafeSetClickEvent(button, () => log.Add(2));
        // Invokes the handler directly, without simulating a touch. Only 2 is logged, and a single
        // listener remains, so the second binding reused the first one's component.
        EventListener.Get(button).onClick!();
        Assert.Equal(new[] { 2 }, log);
        Assert.Single(button.GetComponents<EventListener>());
    }

    [Fact]
    public void BadFormatGivesAnEmptyLabel()
    {
        var label = new SceneObject("label").AddComponent<Label>();
        // Two placeholders with one argument make string formatting throw. The helper must absorb
        // that and leave the label empty.
        GameObjectUtility.SafeTextFormat(label, "{0} {1}", "only one");
        Assert.Equal("", label.Text);
        GameObjectUtility.SafeText(null, "nothing happens");
    }

    [Fact]
    public void RealTimeClipSendsEachEventOnceAndCompletesAfterAFrame()
    {
        var deer = new SceneObject("deer");
        var receiver = deer.AddComponent<EventReceiver>();
        var animation = deer.AddComponent<LegacyAnimation>();
        var clip = new AnimationClip("walk", 0.5f);
        clip.Events.Add(new AnimationEvent(0.1f, "OnFoot"));
        clip.Events.Add(new AnimationEvent(0.4f, "OnHorn"));
        animation.AddClip(clip);
        bool done = false;
        // Stops game time, so the clip can only advance on real time. With scaled time neither
        // event would be reached.
        Runtime.Timing.Time.Scale = 0f;
        receiver.StartRoutine(Utility.AnimationPlay(animation, "walk", () => done = true, 0f, 1f));
        // Sixty frames run well past the 0.5 second clip, so an event sent twice would show up in
        // the list.
        m_game.Step(60);
        Assert.Equal(new[] { "foot", "horn" }, receiver.Heard);
        Assert.True(done);
    }

    [Fact]
    public void MissingClipCompletesAtOnce()
    {
        bool done = false;
        var routine = Utility.AnimationPlay(null, "walk", () => done = true, 0f, 1f);
        // One step is enough: without an animation the callback fires before the routine first
        // waits, so no frame has to run.
        routine.MoveNext();
        Assert.True(done);
    }

    [Fact]
    public void ResetPlayEndsPlayingInAlwaysAnimate()
    {
        var animation = new SceneObject("bow").AddComponent<LegacyAnimation>();
        animation.AddClip(new AnimationClip("draw", 1.5f));
        // The unknown name falls back to the clip that is there, so the returned length is the 1.5
        // seconds of "draw".
        Assert.Equal(1.5f, AniUtility.SafePlay(animation, "missing"));
        Assert.Equal("draw", AniUtility.GetPlayingAniClipName(animation));
        Assert.Equal(AnimationCulling.AlwaysAnimate, animation.Culling);
        AniUtility.SetPlay(animation, "draw", is_forward: false);
        Assert.Equal(-1f, animation.Speed);
        // Backward play starts just short of the end, at 0.99 of the clip, and runs with speed -1.
        Assert.Equal(0.99f, animation.NormalizedTime, 3);
        Assert.Equal(0f, AniUtility.SafePlay((LegacyAnimation?)null, "draw"));
    }
}
