using Runtime.Platform;

namespace Game.Ui.Resizers;

/// <summary>The screen's shape against the portrait 640 by 960 screen the resizers' templates were drawn for.</summary>
public static class ScreenRatio
{
    public const float DEFAULT_SCREEN_WIDTH = 640f;
    public const float DEFAULT_SCREEN_HEIGHT = 960f;

    /// <summary>Height over width of the reference screen.</summary>
    public const float Reference = DEFAULT_SCREEN_HEIGHT / DEFAULT_SCREEN_WIDTH;

    /// <summary>The window's size in pixels now; (0, 0) without a host.</summary>
    public static (int Width, int Height) Size => Host.Current?.Backend is { } backend ? (backend.ScreenWidth, backend.ScreenHeight) : (0, 0);

    /// <summary>Height over width; 0 for a size that is not positive.</summary>
    public static float Of(int width, int height) => width > 0 && height > 0 ? height / (float)width : 0f;
}
