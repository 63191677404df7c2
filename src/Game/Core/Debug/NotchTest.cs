namespace Game.Core.Debug;

/// <summary>Switch for testing screen-notch layouts.</summary>
public static class NotchTest
{
    public static bool IsEnableNotch;
}
