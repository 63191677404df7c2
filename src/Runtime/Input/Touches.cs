namespace Runtime.Input;

/// <summary>The touches of this frame, in the order the fingers went down; the mouse's left button is finger 0.</summary>
public static class Touches
{
    internal static InputState State { get; set; } = new();

    public static int Count => State.Touches.Count;

    /// <summary>The touch at <paramref name="index"/> (0 is the earliest finger still listed).</summary>
    public static Touch Get(int index) => State.Touches[index];
}
