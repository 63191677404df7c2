using Game.Core.Curves;
using Runtime.Scene;

namespace Game.Core.Debug;

/// <summary>Holds a curve between two objects for drawing in the editor.</summary>
public sealed class CurveGizmo : Behaviour
{
    public SceneObject? startPoint;
    public SceneObject? endPoint;
    public Bezier3 bezier3 = new();
}
