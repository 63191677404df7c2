namespace Runtime.Input;

/// <summary>Keyboard state of this frame.</summary>
public static class Keys
{
    public static bool IsDown(Key key) => Touches.State.IsDown(key);

    /// <summary>True only in the frame the key went down.</summary>
    public static bool WasPressed(Key key) => Touches.State.WasPressed(key);

    /// <summary>The device back key went down in this frame (Escape on a desktop).</summary>
    public static bool BackPressed => Touches.State.WasPressed(Key.Escape);
}
