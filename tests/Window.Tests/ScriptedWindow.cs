using System.Numerics;
using Runtime.Backends.Raylib;
using Runtime.Input;
using Runtime.Platform;
using Runtime.Rendering;

namespace Window.Tests;

/// <summary>
/// The real window with the test's fingers in place of the desktop mouse (its keys stay the window's): drawing, textures and screenshots are the
/// window's, the touches are the ones the test puts down, so a scripted player can drag on screens the window draws.
/// </summary>
internal sealed class ScriptedWindow : IPlatformBackend
{
    private readonly RaylibBackend m_window;
    private readonly InputState m_input = new();
    private Vector2? m_finger;
    private static readonly Key[] s_keys = Enum.GetValues<Key>().Where(key => key != Key.None).ToArray();

    public ScriptedWindow(RaylibBackend window) => m_window = window;

    public string Name => m_window.Name;
    public int ScreenWidth => m_window.ScreenWidth;
    public int ScreenHeight => m_window.ScreenHeight;
    public InputState Input => m_input;
    public bool CloseRequested => m_window.CloseRequested;
    public bool IsInBackground => false;

    /// <summary>Puts the finger down at a window point, or moves it there when it is down already.</summary>
    public void FingerAt(Vector2 point) => m_finger = point;

    public void FingerUp() => m_finger = null;

    public Vector2? Finger => m_finger;

    /// <summary>Key presses the window has seen.</summary>
    public int KeysPressed { get; private set; }

    public void PollEvents()
    {
        m_window.PollEvents();
        m_input.BeginPoll();
        // Keys are the window's own: pressed on it (by xdotool) as a player's keyboard would.
        foreach (var key in s_keys)
        {
            if (m_window.Input.WasPressed(key))
            {
                m_input.KeyEvent(key, true);
                KeysPressed++;
            }
            m_input.KeyEvent(key, m_window.Input.IsDown(key));
        }
        if (m_finger is { } at)
            m_input.PointerDown(0, at);
        m_input.PointerAt(m_finger);
        m_input.EndPoll();
    }

    public void Draw(DrawList drawList) => m_window.Draw(drawList);
    public Texture? CreateTexture(byte[] encoded, string name) => m_window.CreateTexture(encoded, name);
    public Texture? CreateAtlasPage(int width, int height, IReadOnlyList<AtlasPiece> pieces, string name) => m_window.CreateAtlasPage(width, height, pieces, name);
    public void ReleaseTexture(Texture texture) => m_window.ReleaseTexture(texture);
    public bool OpenUrl(Uri address) => m_window.OpenUrl(address);
    public bool SaveScreenshot(string path) => m_window.SaveScreenshot(path);
    public void SetVSync(bool enabled) => m_window.SetVSync(enabled);
    public IClipboard Clipboard => m_window.Clipboard;
    public void Dispose() => m_window.Dispose();
}
