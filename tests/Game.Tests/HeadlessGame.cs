/*
 * Gives a test its own Host on a headless backend and a fake clock, and points the static data
 * folder and settings at a temporary directory. Time moves only through Step, and Dispose puts the
 * statics back.
 */
using Runtime.Backends.Headless;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;

namespace Game.Tests;

/// <summary>A fresh headless run on a fake clock with its own settings folder; frames are stepped by hand.</summary>
public sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-test-").FullName;

    public HeadlessGame()
    {
        Backend = new HeadlessBackend();
        Clock = new FakeClock();
        Host = new Host(Backend, Clock);
        DataFolders.Override(m_folder);
        Settings.Use(new SettingsStore(Path.Combine(m_folder, Settings.FileName)));
        TestTerms.Forget();
    }

    public HeadlessBackend Backend { get; }
    public FakeClock Clock { get; }
    public Host Host { get; }
    public string Folder => m_folder;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the host runs, so a frame sees its own 1/60 s; Step(60) is
            // one second.
            Clock.Advance(FrameSeconds);
            Host.Step();
        }
    }

    public void Dispose()
    {
        // The host goes first, while its settings and folder still exist; the folder is deleted
        // last, once nothing points to it.
        Host.Dispose();
        Runtime.Logging.Log.Reset();
        Settings.Use(null);
        DataFolders.Override(null);
        Directory.Delete(m_folder, recursive: true);
    }
}
