using System.Numerics;
using Runtime.Input;

namespace Game.Core.Input;

/// <summary>Touch and back-key questions for the code below the UI toolkit.</summary>
public static class InputHelper
{
    public static bool IsPressUp => Touches.Count < 1;

    public static bool IsPress => Touches.Count > 0;

    /// <summary>True when any touch is in its first frame.</summary>
    public static bool IsPressed
    {
        get
        {
            for (int i = 0; i < Touches.Count; i++)
                if (Touches.Get(i).Phase == TouchPhase.Began)
                    return true;
            return false;
        }
    }

    public static bool IsPressedBackButton => Keys.BackPressed;

    /// <summary>The first touch's screen position, or zero with no touch.</summary>
    public static Vector2 TouchPos => Touches.Count > 0 ? Touches.Get(0).Position : Vector2.Zero;
}
