using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>A screen rectangle that catches touches for its object; the topmost one under a touch takes it.</summary>
public sealed class TouchArea : Behaviour
{
    public ScreenRect Rect { get; set; }

    /// <summary>Higher depths lie over lower ones.</summary>
    public int Depth { get; set; }

    public bool Contains(Vector2 point) =>
        point.X >= Rect.X && point.X < Rect.X + Rect.Width && point.Y >= Rect.Y && point.Y < Rect.Y + Rect.Height;

    internal override void OnLive() => World.Current.TouchAreas.Add(this);

    internal override void OnUnlive() => World.Current.TouchAreas.Remove(this);
}
