using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>A texture stretched over a screen rectangle, tinted, drawn over the 3D view; with no texture it fills the rectangle with the tint.</summary>
public sealed class Image : Behaviour, IOverlayItem
{
    public Texture? Texture { get; set; }

    public ScreenRect Rect { get; set; }

    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Higher depths draw over lower ones.</summary>
    public int Depth { get; set; }

    void IOverlayItem.AddTo(DrawList list, int order) =>
        list.Overlay.Add(new OverlayDraw(Depth, order, null, default, 0, TextAnchor.TopLeft, Texture, Rect, Tint));

    internal override void OnLive() => World.Current.Render.Overlay.Add(this);

    internal override void OnUnlive() => World.Current.Render.Overlay.Remove(this);
}
