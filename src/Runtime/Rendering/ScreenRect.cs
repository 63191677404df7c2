namespace Runtime.Rendering;

/// <summary>A rectangle on screen in pixels, origin at the top-left corner, y growing downwards.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height);
