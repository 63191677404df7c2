using System.Numerics;
using Runtime.Rendering;
using Runtime.Ui.Text;

namespace Runtime.Ui.Drawing;

/// <summary>
/// The interface of one frame as a flat list of commands, back to front, in virtual units; the backend multiplies by
/// <see cref="Scale"/>. Reused every frame, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Window pixels per virtual unit.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The virtual screen the commands lie on.</summary>
    public Vector2 VirtualSize { get; internal set; }

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return ref _commands[index];
        }
    }

    /// <summary>The commands of this frame, for the backend to walk.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so textures and texts of past frames are not kept alive.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    public void AddRect(ScreenRect rect, Colour colour, float radius = 0, float outlineWidth = 0, Colour outlineColour = default, float rotation = 0)
    {
        ref UiDrawCommand command = ref Next(UiDrawKind.Rect, rect, colour);
        command.Radius = radius;
        command.OutlineWidth = outlineWidth;
        command.OutlineColour = outlineColour;
        command.Rotation = rotation;
    }

    public void AddImage(Texture texture, ScreenRect source, ScreenRect rect, Colour colour, UiBorder slice = default, float rotation = 0, Texture? mask = null)
    {
        ref UiDrawCommand command = ref Next(UiDrawKind.Image, rect, colour);
        command.Texture = texture;
        command.Mask = mask;
        command.Source = source;
        command.Slice = slice;
        command.Rotation = rotation;
    }

    /// <summary>A pie from 12 o'clock covering <paramref name="amount"/> of a turn; flat when <paramref name="texture"/> is null.</summary>
    public void AddRadial(Texture? texture, ScreenRect source, ScreenRect rect, Colour colour, float amount, bool clockwise = true)
    {
        ref UiDrawCommand command = ref Next(UiDrawKind.Radial, rect, colour);
        command.Texture = texture;
        command.Source = source;
        command.Amount = Math.Clamp(amount, 0f, 1f);
        command.Clockwise = clockwise;
    }

    /// <summary>A run of <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>; the box's top-left is at (x, y).</summary>
    public void AddText(FontFace font, float size, Colour colour, float x, float y, float width, string text, int start, int length)
    {
        ref UiDrawCommand command = ref Next(UiDrawKind.Text, new ScreenRect(x, y, width, font.LineHeight(size)), colour);
        command.Font = font;
        command.FontSize = size;
        command.Text = text;
        command.TextStart = start;
        command.TextLength = length;
    }

    internal void SetClip(ScreenRect rect, Vector2 softness)
    {
        ref UiDrawCommand command = ref Next(UiDrawKind.Clip, rect, Colour.White);
        command.Softness = softness;
    }

    private ref UiDrawCommand Next(UiDrawKind kind, ScreenRect rect, Colour colour)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        ref UiDrawCommand command = ref _commands[Count++];
        command.Kind = kind;
        command.Rect = rect;
        command.Colour = colour;
        return ref command;
    }
}
