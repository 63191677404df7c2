using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Runtime.Assets;
using Runtime.Input;
using Runtime.Logging;
using Runtime.Platform;
using Runtime.Rendering;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>The window backend: one desktop window drawn with the Raylib library. It is the only code that talks to that library.</summary>
public sealed unsafe partial class RaylibBackend : IPlatformBackend
{
    private readonly InputState _input = new();
    private readonly bool[] _queuedPresses = new bool[512];
    // What this window made: the library's handles, and the engine textures holding them, which outlive the window
    // in caches and must read as released once it is gone (its handle numbers are reused by the next window).
    private readonly List<Texture2D> _textures = new();
    private readonly List<Texture> _made = new();
    private RaylibUiRenderer? _ui;
    private DrawList? _lastList;
    private bool _closed;

    private RaylibBackend()
    {
    }

    public string Name => "window";

    public int ScreenWidth => RL.GetScreenWidth();

    public int ScreenHeight => RL.GetScreenHeight();

    public InputState Input => _input;

    public bool CloseRequested { get; private set; }

    public bool IsInBackground => RL.IsWindowMinimized();

    /// <summary>
    /// Opens the window. Fails with <see cref="BackendUnavailableException"/> when no display is reachable; the library
    /// would otherwise end the whole process without a word.
    /// </summary>
    public static RaylibBackend Open(int width, int height, string title, bool vsync = false)
    {
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            throw new BackendUnavailableException("no display to open a window on: DISPLAY and WAYLAND_DISPLAY are not set (use --headless, or run under a desktop session or xvfb-run)");
        }

        // A connection of our own is held while the window library sets up, so a virtual X server cannot reset under it.
        X11Display? held = null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(wayland))
        {
            held = X11Display.TryOpen(x11!, TimeSpan.FromSeconds(2))
                ?? throw new BackendUnavailableException($"the display {x11} could not be opened: its X server is not running, is resetting, or does not let this user in");
        }

        using (held)
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            ConfigFlags flags = ConfigFlags.ResizableWindow;
            if (vsync)
            {
                flags |= ConfigFlags.VSyncHint;
            }

            RL.SetConfigFlags(flags);
            // The glyphs need no window: they are drawn into their atlases while it opens.
            RaylibFontAtlas.BakeAhead(Ui.Text.Fonts.LoadedFaces);
            RL.InitWindow(width, height, title);
        }

        if (!RL.IsWindowReady())
        {
            throw new BackendUnavailableException("the window could not be opened on display " + (x11 ?? wayland));
        }

        // Escape is the game's back key; it must never close the window by itself.
        RL.SetExitKey(KeyboardKey.Null);
        var backend = new RaylibBackend();
        backend._ui = new RaylibUiRenderer(backend._gpu);
        Texture.Preparer = MipmappedPicture.PrepareAsync;
        AtlasPiece.Decoder = AtlasImage.DecodeAsync;
        backend.OpenAudio();
        return backend;
    }

    public void PollEvents()
    {
        // Events were polled by the last frame's buffer swap; this reads their result.
        if (RL.WindowShouldClose())
        {
            CloseRequested = true;
        }

        _input.BeginPoll();
        // A key pressed and let go between two frames is up again by now, so its state shows no press; the
        // library's queue of presses still holds it. On a slow frame a quick tap (the back key) would be lost.
        Array.Clear(_queuedPresses);
        for (int queued = RL.GetKeyPressed(); queued != 0; queued = RL.GetKeyPressed())
        {
            if (queued > 0 && queued < _queuedPresses.Length)
            {
                _queuedPresses[queued] = true;
            }
        }

        foreach ((Key key, KeyboardKey code) in RaylibKeys.Map)
        {
            if (RL.IsKeyPressed(code) || _queuedPresses[(int)code])
            {
                _input.KeyEvent(key, true);
            }

            _input.KeyEvent(key, RL.IsKeyDown(code));
        }

        // The mouse is finger 0; the desktop library reports touches as the mouse, so only it is read.
        Vector2 mouse = RL.GetMousePosition();
        if (RL.IsMouseButtonDown(MouseButton.Left))
        {
            _input.PointerDown(0, mouse);
        }

        _input.PointerAt(RL.IsCursorOnScreen() ? mouse : null);
        _input.Wheel(RL.GetMouseWheelMove());
        for (int typed = RL.GetCharPressed(); typed != 0; typed = RL.GetCharPressed())
        {
            _input.Typed(typed);
        }

        _input.EndPoll();
    }

    /// <summary>The cost of the last drawn frame.</summary>
    public RenderStats LastFrame { get; private set; }

    public void Draw(DrawList drawList)
    {
        _lastList = drawList;
        long start = Stopwatch.GetTimestamp();
        (_meshDraws, _triangles, _instancedDraws, _skyDraws, _shadowDraws, _particleDraws, _trailSegments) = (0, 0, 0, 0, 0, 0, 0);
        RL.BeginDrawing();
        DrawWorld(drawList);
        long scene = Stopwatch.GetTimestamp();
        _ui?.Draw(drawList.Ui, RL.GetRenderWidth(), RL.GetRenderHeight());
        long ui = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        long end = Stopwatch.GetTimestamp();
        LastFrame = new RenderStats(Milliseconds(start, scene), Milliseconds(scene, ui), Milliseconds(ui, end), _meshDraws, _triangles, _ui?.Batches ?? 0)
        {
            InstancedDraws = _instancedDraws,
            SkyDraws = _skyDraws,
            Shadows = _shadowDraws,
            Particles = _particleDraws,
            TrailSegments = _trailSegments,
        };
    }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    public Texture? CreateTexture(byte[] encoded, string name)
    {
        string kind = PngHeader.TryReadSize(encoded, out _, out _) ? ".png" : Path.GetExtension(name);
        Image image = RL.LoadImageFromMemory(kind, encoded);
        if (!RL.IsImageValid(image))
        {
            return null;
        }

        Texture2D texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (!RL.IsTextureValid(texture))
        {
            return null;
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures.Add(texture);
        var made = new Texture(texture.Width, texture.Height, texture) { Name = name };
        _made.Add(made);
        return made;
    }

    public Texture? CreateAtlasPage(int width, int height, IReadOnlyList<AtlasPiece> pieces, string name)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        Image page = AtlasImage.Compose(width, height, pieces);
        Texture2D texture = RL.LoadTextureFromImage(page);
        RL.UnloadImage(page);
        if (!RL.IsTextureValid(texture))
        {
            return null;
        }

        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures.Add(texture);
        return new Texture(texture.Width, texture.Height, texture) { Name = name };
    }

    public void ReleaseTexture(Texture texture)
    {
        if (texture.IsReleased)
        {
            return;
        }

        texture.IsReleased = true;
        _made.Remove(texture);
        if (texture.Native is Texture2D loaded && _textures.Remove(loaded))
        {
            RL.UnloadTexture(loaded);
        }
    }

    public bool OpenUrl(Uri address) => DesktopBrowser.Open(address);

    /// <summary>Draws the last frame again into the back buffer and writes it out, so the picture is exactly that frame.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_closed)
        {
            return false;
        }

        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full) ?? ".");
        RL.BeginDrawing();
        Render(_lastList ?? new DrawList());

        // The overlay is still in the draw batch; it must be on the screen before the screen is read.
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();

        // Blending leaves the framebuffer's alpha below one under translucent widgets; the picture is what the window shows, opaque.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        RL.EndDrawing();
        return saved && File.Exists(full);
    }

    public void SetVSync(bool enabled)
    {
        if (enabled)
        {
            RL.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        Texture.Preparer = null;
        AtlasPiece.Decoder = null;
        DisposeScene();
        CloseAudio();
        foreach (Texture2D texture in _textures)
        {
            RL.UnloadTexture(texture);
        }

        _textures.Clear();
        foreach (Texture made in _made)
        {
            made.IsReleased = true;
        }

        _made.Clear();
        _ui?.Dispose();
        _ui = null;

        RL.CloseWindow();
    }
}
