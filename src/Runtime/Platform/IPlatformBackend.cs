using Runtime.Input;
using Runtime.Rendering;

namespace Runtime.Platform;

/// <summary>What the engine needs from the machine: a window (or none), input, drawing, textures, the browser and screenshots.</summary>
public interface IPlatformBackend : IDisposable
{
    string Name { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>The input the backend fills in <see cref="PollEvents"/>.</summary>
    InputState Input { get; }

    /// <summary>True once the user asked to close the window; the host then quits.</summary>
    bool CloseRequested { get; }

    /// <summary>True while the app is in the background (the window minimised); the host tells behaviours when it changes.</summary>
    bool IsInBackground { get; }

    /// <summary>Reads the window's events and the input for the new frame.</summary>
    void PollEvents();

    /// <summary>Draws the frame: each camera's view of the shapes, then the overlay.</summary>
    void Draw(DrawList drawList);

    /// <summary>Makes a texture from an encoded image (PNG); null when the data cannot be decoded. It is released
    /// when the backend is disposed.</summary>
    Texture? CreateTexture(byte[] encoded, string name);

    /// <summary>
    /// Makes one texture of a clear page with encoded pictures (PNG) at their places, each pixel as it was and its edge
    /// repeated one pixel outwards; a picture that does not decode leaves its place clear. Null when no page can be made.
    /// </summary>
    Texture? CreateAtlasPage(int width, int height, IReadOnlyList<AtlasPiece> pieces, string name);

    /// <summary>Lets the pixels of a texture made by <see cref="CreateTexture"/> go; the texture draws nothing afterwards.</summary>
    void ReleaseTexture(Texture texture);

    /// <summary>Opens an address already checked to be http or https; false when nothing could open it (no browser).</summary>
    bool OpenUrl(Uri address);

    /// <summary>Writes the last drawn frame as a PNG; false when it could not.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Turns waiting for the display's refresh on or off.</summary>
    void SetVSync(bool enabled);

    /// <summary>The clipboard text fields copy to and paste from.</summary>
    IClipboard Clipboard { get; }
}
