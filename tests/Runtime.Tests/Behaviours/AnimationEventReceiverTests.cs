/*
 * Checks behaviours that animation events call: running a target's methods by name, in turn, all
 * together or by index, and playing groups of particle systems. Listener wires a listener to a
 * Called target, and Events fires it and returns what ran, with a bar after each event. So "A",
 * "|", "|" reads as one event that ran A and one that ran nothing.
 */
using Runtime.Behaviours;
using Runtime.Particles;
using Runtime.Scene;

namespace Runtime.Tests.Behaviours;

public class AnimationEventReceiverTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>A target that writes down which of its methods the events called.</summary>
    private sealed class Called : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void A() => Calls.Add("A");

        public void B() => Calls.Add("B");

        public void C() => Calls.Add("C");
    }

    private static (AnimationEventListener Listener, Called Target) Listener(bool indexMode, params string[] names)
    {
        var target = new SceneObject("target").AddComponent<Called>();
        var listener = new SceneObject("clip").AddComponent<AnimationEventListener>();
        (listener.m_isUseIndex, listener.m_Target, listener.m_Functions) = (indexMode, target.SceneObject, names.ToList());
        return (listener, target);
    }

    private static List<string> Events(AnimationEventListener listener, Called target, int count)
    {
        // The list returned is the target's own, not a copy: a second call empties the earlier
        // result, so each result must be checked before the next call.
        target.Calls.Clear();
        for (int i = 0; i < count; i++)
        {
            listener.DoEvent();
            // Written even when nothing ran, which is how a silent event can be seen at all.
            target.Calls.Add("|");
        }

        return target.Calls;
    }

    [Fact]
    public void IndexModeRunsOneNamePerEventAndStartsAgainWhenEnabledAgain()
    {
        var (listener, target) = Listener(true, "A", "C");
        // The third event comes after the last name and runs nothing; the list does not start over
        // by itself.
        Assert.Equal(new[] { "A", "|", "C", "|", "|" }, Events(listener, target, 3));

        // Switching off and on is what takes the listener back to its first name.
        listener.Enabled = false;
        listener.Enabled = true;
        Assert.Equal(new[] { "A", "|" }, Events(listener, target, 1));
    }

    [Fact]
    public void AnEmptyNameInIndexModeIsAGapAndTheNamesAfterItStillRun()
    {
        var (listener, target) = Listener(true, "A", "", "C", "missing", "B");
        // Called has no method "missing", and that name uses up its event just as the empty one
        // does, without stopping "B".
        Assert.Equal(new[] { "A", "|", "|", "C", "|", "|", "B", "|" }, Events(listener, target, 5));
        // The index moves on for gaps too, so five events leave it at 5.
        Assert.Equal(5, listener.index);
    }

    [Fact]
    public void WithoutIndexModeEveryNameRunsInOrderEachTime()
    {
        var (listener, target) = Listener(false, "B", "", "A");
        Assert.Equal(new[] { "B", "A", "|", "B", "A", "|" }, Events(listener, target, 2));
    }

    /// <summary>
    /// Index 0 runs "B"; 1 is an empty name, 2 is past the end and -1 before the start. The last
    /// three must run nothing and throw nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "B")]
    [InlineData(1, "")]
    [InlineData(2, "")]
    [InlineData(-1, "")]
    public void AFunctionEventRunsTheNameAtItsIndexOnly(int index, string ran)
    {
        var target = new SceneObject("target").AddComponent<Called>();
        var function = new SceneObject("clip").AddComponent<AnimationEventFunction>();
        (function.m_Target, function.m_Functions) = (target.SceneObject, ["B", ""]);
        function.DoEvent(index);
        Assert.Equal(ran, string.Concat(target.Calls));
    }

    private static ParticleSystem[] Systems(int count) =>
        Enumerable.Range(0, count).Select(i => new SceneObject("fx" + i).AddComponent<ParticleSystem>()).ToArray();

    [Fact]
    public void TurnPlayPlaysEachSystemOfTheGroupInTurnRoundAndRound()
    {
        var group = new SceneObject("group").AddComponent<MultiParticlSystem>();
        group.particle = Systems(3);
        var played = new List<int>();
        for (int turn = 0; turn < 5; turn++)
        {
            // All systems are stopped before each turn so that only the newly played one is
            // running. FindIndex returns the first match, so a system left over from an earlier
            // turn could hide it.
            foreach (var system in group.particle)
            {
                system.Stop(clear: true);
            }

            group.TurnPlay(1f);
            played.Add(Array.FindIndex(group.particle, system => system.IsPlaying));
        }

        // Three systems and five turns: after index 2 the group goes back to 0.
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, played);
    }

    [Fact]
    public void AGroupPlaysAndStopsTogetherSwitchingItsObjects()
    {
        var group = new SceneObject("group").AddComponent<MultiParticlSystem>();
        group.particle = Systems(2);
        // Stopping first leaves the objects switched off, so Play has to switch them on again
        // before the systems can run.
        group.Stop();
        Assert.All(group.particle, system => Assert.False(system.SceneObject.ActiveSelf));
        group.Play();
        Assert.All(group.particle, system => Assert.True(system.SceneObject.ActiveSelf && system.IsPlaying));

        var events = new SceneObject("events").AddComponent<AnimationEventParticle>();
        events.particle2 = Systems(1);
        // Only particle2 was given systems, so Play1 has none from this test to play and must
        // still return normally.
        events.Play1();
        events.Play2();
        Assert.True(events.particle2[0].IsPlaying);
    }
}
