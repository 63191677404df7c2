/*
 * Drives the runtime's platform-facing statics (settings, touches, keys, time and built-in
 * resources) through a TestRun. Input is fed to the run's backend first, then frames are run, and
 * only after that do the statics show the new state. Settings and opened addresses are checked on
 * the backend, and refusals in the run's captured log entries. The statics outlive a test, so
 * Dispose clears the resource root and ends the run.
 */
using System.Numerics;
using Runtime.Assets;
using Runtime.Input;
using Runtime.Logging;
using Runtime.Platform;
using Runtime.Timing;

namespace Runtime.Tests;

public class PlatformTests : IDisposable
{
    private readonly TestRun _run = new();

    public void Dispose()
    {
        // Root is static, and the picture test points it at a temporary folder that it deletes.
        // Left set, it would send later lookups to a folder that no longer exists.
        BuiltinResources.Root = null;
        _run.Dispose();
    }

    [Theory]
    [InlineData("https://example.org/support?id=1", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    public void OpenUrlOpensOnlyHttpAndHttps(string address, bool opened)
    {
        Assert.Equal(opened, AppSettings.OpenUrl(address));

        Assert.Equal(opened ? 1 : 0, _run.Backend.OpenedUrls.Count);
        // A refused address leaves exactly one log entry, a warning. The check for "passwd"
        // matters for the file row: the message must not repeat the path it was given.
        if (!opened)
        {
            (string message, _, LogKind kind) = Assert.Single(_run.Entries);
            Assert.Equal(LogKind.Warning, kind);
            Assert.DoesNotContain("passwd", message);
        }
    }

    [Fact]
    public void TouchesGoThroughBeganMovedStationaryEnded()
    {
        var phases = new List<(int Count, TouchPhase Phase, Vector2 Delta)>();
        // Runs one frame and records what a game would read in it. With no touch there is nothing
        // at index 0 to read, so a count of 0 with Ended fills the row.
        void Frame()
        {
            _run.Frames(1);
            phases.Add(Touches.Count == 0 ? (0, TouchPhase.Ended, Vector2.Zero) : (Touches.Count, Touches.Get(0).Phase, Touches.Get(0).Delta));
        }

        _run.Backend.Input.TouchDown(0, new Vector2(10, 10));
        Frame();
        _run.Backend.Input.TouchMove(0, new Vector2(15, 10));
        Frame();
        // A frame without new input turns Moved into Stationary with a zero delta. After TouchUp
        // the touch is still counted for one frame as Ended, and only the next frame has none.
        Frame();
        _run.Backend.Input.TouchUp(0);
        Frame();
        Frame();

        Assert.Equal(
            [
                (1, TouchPhase.Began, Vector2.Zero), (1, TouchPhase.Moved, new Vector2(5, 0)), (1, TouchPhase.Stationary, Vector2.Zero),
                (1, TouchPhase.Ended, Vector2.Zero), (0, TouchPhase.Ended, Vector2.Zero),
            ],
            phases);
    }

    [Fact]
    public void TheFirstFingerDownStaysFirstWhenASecondJoins()
    {
        // The finger with the higher id comes first, so sorting by id would fail here: index 0
        // must still be finger 3 after finger 1 joins.
        _run.Backend.Input.TouchDown(3, new Vector2(1, 1));
        _run.Frames(1);
        _run.Backend.Input.TouchDown(1, new Vector2(2, 2));
        _run.Frames(1);

        Assert.Equal(2, Touches.Count);
        Assert.Equal(3, Touches.Get(0).FingerId);
        Assert.Equal(TouchPhase.Began, Touches.Get(1).Phase);
    }

    [Fact]
    public void AKeyTapIsPressedForOneFrameAndAHeldKeyStaysDown()
    {
        // The tap is over before a frame runs, yet that frame must report the press while IsDown
        // is already false. Escape is read through BackPressed.
        _run.Backend.Input.Tap(Key.Escape);
        _run.Backend.Input.KeyDown(Key.Space);
        _run.Frames(1);
        Assert.True(Keys.BackPressed);
        Assert.False(Keys.IsDown(Key.Escape));
        Assert.True(Keys.WasPressed(Key.Space));

        _run.Frames(1);

        Assert.False(Keys.BackPressed);
        Assert.True(Keys.IsDown(Key.Space));
        Assert.False(Keys.WasPressed(Key.Space));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ANegativeOrUnreadableTimeScaleIsRefused(float scale)
    {
        // NaN compares false with every number, so a plain "less than zero" test would let it
        // through. The refused value must also leave the scale at 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = scale);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TimeAdvancesScaledAndRealSideBySide()
    {
        Time.Scale = 0.5f;
        // Four frames of 0.1 s give 0.4 s of real time and, at half speed, 0.2 s of game time. The
        // comparisons round to five decimals because the steps are summed in floating point.
        _run.Frames(4, 0.1f);

        Assert.Equal(0.2, Time.Now, 5);
        Assert.Equal(0.4, Time.RealNow, 5);
        Assert.Equal(0.05f, Time.Delta, 5);
        Assert.Equal(0.1f, Time.UnscaledDelta, 5);
        Assert.Equal(4, Time.FrameCount);
    }

    [Fact]
    public void AppSettingsReportTheMachineAndTheBackend()
    {
        Assert.True(AppSettings.SystemMemoryMB > 0);
        Assert.Equal((1280, 720), (AppSettings.ScreenWidth, AppSettings.ScreenHeight));

        AppSettings.VSync = true;

        Assert.True(_run.Backend.VSync);
    }

    [Theory]
    [InlineData("fonts/DejaVuSans.ttf", true)]
    [InlineData("fonts/missing.ttf", false)]
    [InlineData("../Runtime.dll", false)]
    [InlineData("/etc/hostname", false)]
    public void BuiltinResourcesLoadShippedFilesAndNothingOutsideTheirFolder(string path, bool found)
    {
        // Null and an empty array both count as not found, so the rows don't depend on which one a
        // refused path yields.
        Assert.Equal(found, BuiltinResources.LoadBytes(path) is { Length: > 0 });
    }

    [Fact]
    public void ABuiltinPictureBecomesATextureOfItsSize()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hunt-builtin-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The bytes stop after the IHDR fields, with no pixel data, so the expected 64 by 32
            // can only come from the header.
            byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 64, 0, 0, 0, 32, 8, 6, 0, 0, 0];
            File.WriteAllBytes(Path.Combine(folder, "icon.png"), png);
            File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
            BuiltinResources.Root = folder;

            Assert.Equal((64, 32), (BuiltinResources.LoadTexture("icon.png")!.Width, BuiltinResources.LoadTexture("icon.png")!.Height));
            // The same file loads as text below, which shows that the null comes from its content
            // and not from a failed lookup.
            Assert.Null(BuiltinResources.LoadTexture("broken.png"));
            Assert.Equal("not a picture", BuiltinResources.LoadText("broken.png"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
