namespace Game.Core.Utilities;

/// <summary>The client's static toolbox; split by concern across partial files.</summary>
public static partial class Utility
{
    /// <summary>Key length of the device-bound text cipher.</summary>
    public const int c_KEY_SIZE = 24;

    /// <summary>Set when the app quits through <see cref="OnAppQuit"/>.</summary>
    public static bool IsApplicationQuit;
}
