/*
 * Gives the engine the window library's clipboard through one adapter made on first use; a null
 * text becomes an empty string both when read and when written.
 */
using Runtime.Platform;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

public sealed partial class RaylibBackend
{
    private RaylibClipboard? _clipboard;

    /// <summary>The desktop's clipboard, through the window library.</summary>
    public IClipboard Clipboard => _clipboard ??= new RaylibClipboard();

    private sealed class RaylibClipboard : IClipboard
    {
        public string GetText() => RL.GetClipboardText_() ?? string.Empty;

        public void SetText(string text) => RL.SetClipboardText(text ?? string.Empty);
    }
}
