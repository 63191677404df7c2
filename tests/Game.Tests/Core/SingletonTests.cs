/*
 * Checks how two singleton bases pick, create and drop their instance, with two small nested
 * components as probes. xUnit builds the class anew for each test, so a fresh HeadlessGame is
 * started before the test body and disposed after it. The accessors and the scene are static
 * state, so the class joins the GameState collection, whose tests run one after another. The plain
 * base keeps the first instance, while the volatile base moves on to the newest.
 */
using Game.Core.Singletons;
using Game.Server.Account;
using Runtime.Scene;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class SingletonTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    public void Dispose() => m_game.Dispose();

    public sealed class CounterManager : MonoSingleton<CounterManager>
    {
        public int Awakened;
        public int Value;
        protected override void OnAwake() => Awakened++;
    }

    public sealed class SceneBound : VolatileMonoSingleton<SceneBound>
    {
        /// <summary>
        /// Static, so the count outlives the destroyed component and carries over between tests;
        /// the test that reads it must set it to zero first.
        /// </summary>
        public static int DestroyedCalls;
        protected override void OnDestroyed() => DestroyedCalls++;
    }

    [Fact]
    public void InstanceIsCreatedOnceWithTheUnderscoreName()
    {
        var first = CounterManager.Instance;
        Assert.Equal("_CounterManager", first.SceneObject.Name);
        Assert.Same(first, CounterManager.Instance);
        Assert.Equal(1, first.Awakened);
        Assert.Single(SceneObject.FindObjectsOfType<CounterManager>());
    }

    [Fact]
    public void LaterCopyIsDestroyedWithItsObjectAndTheFirstKeepsItsState()
    {
        var first = CounterManager.Instance;
        first.Value = 7;
        var copyObject = new SceneObject("copy");
        var copy = copyObject.AddComponent<CounterManager>();
        Assert.True(copyObject.IsDestroyed);
        // AddComponent has already destroyed the copy when it returns, yet the C# reference still
        // reads: zero shows the OnAwake hook never ran on it.
        Assert.Equal(0, copy.Awakened);
        Assert.Same(first, CounterManager.Instance);
        Assert.Equal(7, CounterManager.Instance.Value);
    }

    [Fact]
    public void InactiveCopyIsNotFoundUntilRegistered()
    {
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        holder.AddComponent<CounterManager>();
        // The holder was inactive before the component was added, so nothing registered it, and
        // this accessor neither finds nor creates one.
        Assert.Null(CounterManager.Instance_noneCreate);

        holder.SetActive(true);
        var registered = CounterManager.Instance_noneCreate;
        Assert.NotNull(registered);
        // Registration happens on activation and is not undone by deactivation, so the same
        // reference comes back.
        holder.SetActive(false);
        Assert.Same(registered, CounterManager.Instance_noneCreate);
    }

    [Fact]
    public void ManagersSurviveSceneLoads()
    {
        Scenes.Register("Other", _ => new SceneObject("thing"));
        var manager = CounterManager.Instance;
        Scenes.Load("Other");
        m_game.Step();
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, CounterManager.Instance);
    }

    [Fact]
    public void DestroyedManagerIsMadeAgainOnNextRead()
    {
        var manager = CounterManager.Instance;
        SceneObject.DestroyImmediate(manager.SceneObject);
        Assert.NotSame(manager, CounterManager.Instance);
    }

    [Fact]
    public void VolatileSingletonTakesTheNewestAndDiesWithItsObject()
    {
        SceneBound.DestroyedCalls = 0;
        var older = new SceneObject("a").AddComponent<SceneBound>();
        var newer = new SceneObject("b").AddComponent<SceneBound>();
        Assert.Same(newer, SceneBound.Instance_noneCreate);
        SceneObject.DestroyImmediate(newer.SceneObject);
        // The older component is still alive, but the accessor does not fall back to it once the
        // newest is gone.
        Assert.Null(SceneBound.Instance_noneCreate);
        Assert.Equal(1, SceneBound.DestroyedCalls);
        Assert.False(older.IsDestroyed);
    }

    [Fact]
    public void PlainSingletonNeverCreatesFromTheNonCreatingAccessor()
    {
        Assert.Same(AccountManager.Instance, AccountManager.Instance_noneCreate);
    }
}
