using System.Numerics;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>Finds the topmost active touch area under a screen point.</summary>
public static class UiHitTest
{
    /// <summary>The topmost area on one of the mask's layers that holds the point, or null.</summary>
    public static TouchArea? Find(Vector2 point, int layerMask)
    {
        TouchArea? best = null;
        foreach (var area in World.Current.TouchAreas)
        {
            if ((layerMask & (1 << (area.SceneObject.Layer & 31))) == 0 || !area.Contains(point))
                continue;
            if (best is null || area.Depth >= best.Depth)
                best = area;
        }
        return best;
    }
}
