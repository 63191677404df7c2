using System.Numerics;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui.Drawing;

namespace Runtime.Ui.Widgets;

/// <summary>A ring of dots with a bright head running round it on real time: the "please wait" sign.</summary>
public sealed class Spinner : Widget
{
    public int Dots { get; set; } = 10;

    /// <summary>Seconds the head takes for one turn.</summary>
    public float TurnSeconds { get; set; } = 1f;

    /// <summary>Dot diameter as a share of the ring's size.</summary>
    public float DotShare { get; set; } = 0.18f;

    protected override void OnDraw(UiDrawList list)
    {
        int dots = Math.Max(3, Dots);
        float size = Math.Min(Rect.Width, Rect.Height);
        float dot = size * DotShare;
        float radius = (size - dot) / 2;
        Vector2 centre = Rect.Centre;
        float head = (float)(Time.RealNow / Math.Max(0.05f, TurnSeconds) % 1.0) * dots;
        for (int i = 0; i < dots; i++)
        {
            float angle = i * MathF.Tau / dots;
            Vector2 at = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
            float behind = ((head - i) % dots + dots) % dots / dots;
            float alpha = (1f - behind * 0.85f) * Colour.A * FinalAlpha;
            list.AddRect(new ScreenRect(at.X - dot / 2, at.Y - dot / 2, dot, dot), Colour.WithAlpha(alpha), dot / 2);
        }
    }
}
