using System.Numerics;

namespace Game.Core.Utilities;

/// <summary>Questions about the device and other apps.</summary>
public static class AppUtility
{
    /// <summary>Desktop builds cannot ask another app's store package; never installed.</summary>
    public static bool IsAppInstalled(string packageName) => false;

    public static string GetSystemLanguage() => "English";

    public static Vector4 GetEdgeInsets() => Vector4.Zero;
}
