using System.Numerics;
using Game.Field.Cameras;
using Runtime.Rendering;
using Runtime.Ui;

namespace Game.Ui;

// Screen points of the field: a world position in the game camera's view, and on the interface.
public static partial class UIUtility
{
    /// <summary>
    /// The game camera's viewport point of a world position (x and y 0 to 1 from the bottom-left, z the depth); true
    /// when x and y lie inside and the point is in front of the camera, so nothing behind it counts as on screen.
    /// </summary>
    public static bool GetPosViewportPoint(Vector3 pos, out Vector3 screenPos)
    {
        screenPos = Vector3.Zero;
        if ((CameraManager.Instance_noneCreate?.MainCamera ?? Camera.Main) is not { } camera)
            return false;
        Vector3 pixels = camera.WorldToScreenPoint(pos);
        Vector2 size = UiScreen.Size * UiScreen.Scale;
        screenPos = new Vector3(pixels.X / size.X, 1 - pixels.Y / size.Y, pixels.Z);
        return screenPos.Z > 0 && screenPos.X is >= 0 and <= 1 && screenPos.Y is >= 0 and <= 1;
    }

    /// <summary>As <see cref="GetPosViewportPoint"/>, with the interface point over it (virtual units from the top-left, z 0).</summary>
    public static bool Get3DPostoWorldPoint2(Vector3 pos, out Vector3 uiPos, out Vector3 screenPos)
    {
        bool inside = GetPosViewportPoint(pos, out screenPos);
        uiPos = new Vector3(screenPos.X * UiScreen.Size.X, (1 - screenPos.Y) * UiScreen.Size.Y, 0);
        return inside;
    }

    /// <summary>The interface point over a world position of the field.</summary>
    public static Vector3 Get3DPostoWorldPoint(Vector3 pos)
    {
        Get3DPostoWorldPoint2(pos, out Vector3 uiPos, out _);
        return uiPos;
    }
}
