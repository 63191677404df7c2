using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Ui;

/// <summary>A line (or lines) of text drawn over the 3D view at a screen position.</summary>
public sealed class Label : Behaviour, IOverlayItem
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Screen pixels from the top-left corner.</summary>
    public Vector2 Position { get; set; }

    public float FontSize { get; set; } = 24f;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Which point of the text sits on <see cref="Position"/>.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.TopLeft;

    /// <summary>Higher depths draw over lower ones.</summary>
    public int Depth { get; set; }

    void IOverlayItem.AddTo(DrawList list, int order)
    {
        if (Text.Length > 0)
        {
            list.Overlay.Add(new OverlayDraw(Depth, order, Text, Position, FontSize, Anchor, null, default, Colour));
        }
    }

    internal override void OnLive() => World.Current.Render.Overlay.Add(this);

    internal override void OnUnlive() => World.Current.Render.Overlay.Remove(this);
}
