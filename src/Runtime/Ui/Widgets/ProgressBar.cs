using Runtime.Rendering;
using Runtime.Ui.Drawing;

namespace Runtime.Ui.Widgets;

/// <summary>A bar filled from the left up to a value from 0 to 1, on a track; both rounded alike.</summary>
public sealed class ProgressBar : Widget
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Colour TrackColour { get; set; } = new(0f, 0f, 0f, 0.45f);

    public Colour FillColour { get; set; } = Colour.White;

    public float CornerRadius { get; set; }

    /// <summary>Space between the track's edge and the fill.</summary>
    public float Inset { get; set; }

    protected override void OnDraw(UiDrawList list)
    {
        float scale = WorldScale.Y;
        float radius = CornerRadius * scale;
        list.AddRect(Rect, TrackColour.WithAlpha(TrackColour.A * FinalAlpha), radius);
        if (_value <= 0f)
        {
            return;
        }

        ScreenRect inner = Rect.Inflate(-Inset * scale);
        // A fill narrower than its rounding would bulge out of the track, so it never goes below the corner width.
        float width = Math.Max(Math.Min(inner.Width, 2 * Math.Max(0, radius - Inset * scale)), inner.Width * _value);
        list.AddRect(inner with { Width = width }, FillColour.WithAlpha(FillColour.A * FinalAlpha), Math.Max(0, radius - Inset * scale));
    }
}
