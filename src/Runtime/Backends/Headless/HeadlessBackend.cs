using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;

namespace Runtime.Backends.Headless;

/// <summary>A backend with no window: it draws nothing, takes its input from a script, and records what the game asked of the machine.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private readonly List<Uri> _openedUrls = new();
    private readonly List<Texture> _made = new();

    public HeadlessBackend(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public string Name => "headless";

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    private readonly InputState _state = new();

    /// <summary>The script of key presses and touches fed into each frame's input.</summary>
    public ScriptedInput Input { get; } = new();

    InputState IPlatformBackend.Input => _state;

    /// <summary>Set it to make the host quit at the next frame, as a closed window would.</summary>
    public bool CloseRequested { get; set; }

    /// <summary>Set it to send the app to the background (true) or bring it back (false) at the next frame.</summary>
    public bool IsInBackground { get; set; }

    public bool VSync { get; private set; }

    /// <summary>An in-memory clipboard, so copying and pasting can be checked.</summary>
    public IClipboard Clipboard { get; } = new MemoryClipboard();

    /// <summary>Frames handed to <see cref="Draw"/> so far.</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>The addresses the game asked to open, in order.</summary>
    public IReadOnlyList<Uri> OpenedUrls => _openedUrls;

    /// <summary>Set, an address handed on opens nothing, as on a desktop without a browser.</summary>
    public bool BrowserMissing { get; set; }

    public void PollEvents() => Input.FeedInto(_state);

    public void Draw(DrawList drawList) => DrawnFrames++;

    /// <summary>Reads the size from a PNG header; there are no pixels to keep.</summary>
    public Texture? CreateTexture(byte[] encoded, string name)
    {
        if (!PngHeader.TryReadSize(encoded, out int width, out int height))
        {
            return null;
        }

        var made = new Texture(width, height, null) { Name = name };
        _made.Add(made);
        return made;
    }

    /// <summary>A page of the size asked, with no pixels.</summary>
    public Texture? CreateAtlasPage(int width, int height, IReadOnlyList<AtlasPiece> pieces, string name)
    {
        if (width <= 0 || height <= 0)
            return null;
        var made = new Texture(width, height, null) { Name = name };
        _made.Add(made);
        return made;
    }

    public void ReleaseTexture(Texture texture)
    {
        texture.IsReleased = true;
        _made.Remove(texture);
    }

    public bool OpenUrl(Uri address)
    {
        _openedUrls.Add(address);
        return !BrowserMissing;
    }

    public bool SaveScreenshot(string path) => false;

    public void SetVSync(bool enabled) => VSync = enabled;

    /// <summary>As a closed window does, lets go of every texture it made.</summary>
    public void Dispose()
    {
        foreach (Texture made in _made)
        {
            made.IsReleased = true;
        }

        _made.Clear();
    }
}
