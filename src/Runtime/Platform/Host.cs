using Runtime.Input;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Storage;
using Runtime.Timing;

namespace Runtime.Platform;

/// <summary>
/// Runs the frame loop over one backend and one clock. Making a host starts a fresh run (objects, scenes, time, input);
/// disposing it destroys every object and closes the backend.
/// </summary>
public sealed partial class Host : IDisposable
{
    private readonly List<Action> _preFrameHooks = new();
    private readonly DrawList _drawList = new();
    private readonly World _world;
    private readonly double _startReal;
    private double _lastReal;
    private bool _disposed;
    private bool _inBackground;
    private volatile bool _quitRequested;

    public Host(IPlatformBackend backend, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(clock);
        Current?.Dispose();
        Backend = backend;
        Clock = clock;
        _world = new World();
        World.Current = _world;
        Time.State = new TimeState();
        Touches.State = backend.Input;
        AppSettings.ResetToDefaults();
        Ui.Text.Fonts.ResetLanguage();
        Physics.PhysicsWorld.ResetSettings();
        RenderSettings.Reset();
        _startReal = clock.Now;
        _lastReal = _startReal;
        Current = this;
    }

    /// <summary>The host of the current run, or null before one is made and after it is disposed.</summary>
    public static Host? Current { get; private set; }

    public IPlatformBackend Backend { get; }

    public IClock Clock { get; }

    /// <summary>Most physics steps in one frame; after a stall the missed steps beyond it are dropped, not run later.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Longest real frame the game sees; a longer stall reads as this long.</summary>
    public float MaxFrameDelta { get; set; } = 0.25f;

    /// <summary>True once <see cref="Quit"/> ran; the loop ends after the current frame.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The draw list of the last frame.</summary>
    public DrawList LastDrawList => _drawList;

    /// <summary>Disposes the current host, if any, so the next test starts clean.</summary>
    public static void Reset()
    {
        Current?.Dispose();
        World.Current = new World();
        Time.State = new TimeState();
        Touches.State = new InputState();
    }

    /// <summary>Adds a step that runs every frame after input and before physics (the game pumps its network there).</summary>
    public void AddPreFrameHook(Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _preFrameHooks.Add(hook);
    }

    public void RemovePreFrameHook(Action hook) => _preFrameHooks.Remove(hook);

    /// <summary>Runs frames until quit or <paramref name="maxFrames"/> frames, pacing to <see cref="AppSettings.TargetFrameRate"/> on the clock. Returns the frames run.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        double next = Clock.Now;
        while (!IsQuitting && (maxFrames is null || frames < maxFrames.Value))
        {
            Step();
            frames++;
            int target = AppSettings.TargetFrameRate;
            if (target > 0 && !IsQuitting)
            {
                next += 1.0 / target;
                double now = Clock.Now;
                if (next < now - MaxFrameDelta)
                {
                    // Far behind: start pacing afresh instead of rushing frames to catch up.
                    next = now;
                }

                Clock.WaitUntil(next);
            }
        }

        return frames;
    }

    /// <summary>Tells every live behaviour that the app went to (true) or came back from (false) the background.</summary>
    public void NotifyPause(bool paused)
    {
        _world.Broadcast(paused ? static b => b.OnPause(true) : static b => b.OnPause(false));
    }

    /// <summary>Sends <c>OnQuit</c> to every live behaviour, saves the settings, and ends the loop after this frame.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        _world.Broadcast(static b => b.OnQuit());
        Log.Info(Settings.SaveIfOpen() ? "quit: settings saved" : "quit: settings unchanged");
    }

    /// <summary>
    /// Asks for <see cref="Quit"/> from any thread (a signal handler): the next frame quits on the main thread, as a
    /// close request of the window does.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _world.DestroyEverything();
        }
        finally
        {
            Backend.Dispose();
            if (ReferenceEquals(Current, this))
            {
                Current = null;
            }
        }
    }

    private void RunPreFrameHooks()
    {
        for (int i = 0; i < _preFrameHooks.Count; i++)
        {
            try
            {
                _preFrameHooks[i]();
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }
}
