/*
 * Times one host step under two loads: 10,000 behaviours that each bump a counter, or 1,000
 * endless routines on one owner. Each setup is tied by name to its benchmark, so a run holds only
 * one of the loads. Both setups start a host, fill the scene and warm it, and both benchmarks then
 * time the same clock advance and step.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Scene;
using Runtime.Timing;

namespace Bench;

/// <summary>Cost of one engine frame with many per-frame behaviours, or many running routines; steady-state frames should allocate nothing.</summary>
[MemoryDiagnoser]
public class RuntimeFrameBenchmarks
{
    private const double FrameSeconds = 1.0 / 60;
    private FakeClock _clock = null!;
    private Host _host = null!;

    private const int Behaviours = 10_000;
    private const int Routines = 1_000;

    [GlobalSetup(Target = nameof(FrameWithUpdatingBehaviours))]
    public void SetUpBehaviours()
    {
        StartHost();
        for (int i = 0; i < Behaviours; i++)
        {
            new SceneObject("ticker").AddComponent<Ticker>();
        }

        Warm();
    }

    [GlobalSetup(Target = nameof(FrameWithRunningRoutines))]
    public void SetUpRoutines()
    {
        StartHost();
        var owner = new SceneObject("routines").AddComponent<RoutineOwner>();
        for (int i = 0; i < Routines; i++)
        {
            owner.StartRoutine(RoutineOwner.Loop());
        }

        Warm();
    }

    [GlobalCleanup]
    public void CleanUp() => Host.Reset();

    [Benchmark]
    public void FrameWithUpdatingBehaviours() => StepOneFrame();

    [Benchmark]
    public void FrameWithRunningRoutines() => StepOneFrame();

    /// <summary>
    /// Comes first in both setups, since scene objects are created without naming a host.
    /// </summary>
    private void StartHost()
    {
        _clock = new FakeClock();
        _host = new Host(new HeadlessBackend(), _clock);
    }

    private void Warm()
    {
        // Let every behaviour start and the lists settle so the measured frames are steady state.
        for (int i = 0; i < 3; i++)
        {
            StepOneFrame();
        }
    }

    /// <summary>
    /// The clock is moved by hand before the step, so a frame advances exactly 1/60 s however long
    /// it really took.
    /// </summary>
    private void StepOneFrame()
    {
        _clock.Advance(FrameSeconds);
        _host.Step();
    }

    private sealed class Ticker : Behaviour
    {
        private int _ticks;

        protected override void OnFrame() => _ticks++;
    }

    private sealed class RoutineOwner : Behaviour
    {
        public static IEnumerator Loop()
        {
            int steps = 0;
            // There is no exit, so the count of running routines stays at 1,000 however many
            // frames are measured.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }
}
