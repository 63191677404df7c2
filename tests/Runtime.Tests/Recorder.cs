/*
 * Overrides the behaviour hooks so that each adds one word to a static list, which lets a test
 * compare the order of calls across several objects. Nothing here empties the list, so entries
 * stay until a test clears them.
 */
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    public static List<string> Journal { get; } = new();

    public string Label { get; set; } = "r";

    protected internal override void OnCreate() => Write("create");

    protected internal override void OnEnable() => Write("enable");

    protected internal override void OnStart() => Write("start");

    protected internal override void OnPhysicsStep() => Write("physics");

    protected internal override void OnFrame() => Write("frame");

    protected internal override void OnLateFrame() => Write("late");

    protected internal override void OnDisable() => Write("disable");

    protected internal override void OnDestroy() => Write("destroy");

    protected internal override void OnPause(bool paused) => Write(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Write("quit");

    /// <summary>
    /// The default label "r" writes the bare word; with the label "a", OnFrame writes "a:frame".
    /// </summary>
    protected void Write(string what) => Journal.Add(Label == "r" ? what : Label + ":" + what);
}
