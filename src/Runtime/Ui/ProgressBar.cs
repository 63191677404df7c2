/*
 * Shows a bar as two overlay rectangles, the whole background and then a fill cut to the value,
 * and is registered with the current world's overlay list from OnLive until OnUnlive.
 */
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>A horizontal bar filled to a value from 0 to 1.</summary>
public sealed class ProgressBar : Behaviour, IOverlayItem
{
    private float m_value;

    public ScreenRect Rect { get; set; }

    public Colour Background { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Colour Fill { get; set; } = Colour.White;

    public int Depth { get; set; }

    public float Value
    {
        get => m_value;
        // NaN is caught first because Math.Clamp would return it unchanged; 1.7 is stored as 1.
        set => m_value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    void IOverlayItem.AddTo(DrawList list, int order)
    {
        list.Overlay.Add(new OverlayDraw(Depth, order, null, default, 0, TextAnchor.TopLeft, null, Rect, Background));
        // A 200-wide bar at 0.25 gets a 50-wide fill from the same left edge.
        var filled = Rect with { Width = Rect.Width * m_value };
        list.Overlay.Add(new OverlayDraw(Depth, order, null, default, 0, TextAnchor.TopLeft, null, filled, Fill));
    }

    internal override void OnLive() => World.Current.Render.Overlay.Add(this);

    internal override void OnUnlive() => World.Current.Render.Overlay.Remove(this);
}
