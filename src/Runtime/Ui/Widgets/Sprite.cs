using Runtime.Rendering;
using Runtime.Ui.Drawing;

namespace Runtime.Ui.Widgets;

/// <summary>How much of a sprite shows.</summary>
public enum SpriteFill
{
    /// <summary>All of it.</summary>
    Full,

    /// <summary>From the left (or, inverted, from the right) up to the fill amount.</summary>
    Horizontal,

    /// <summary>From the bottom (or, inverted, from the top) up to the fill amount.</summary>
    Vertical,

    /// <summary>A pie from 12 o'clock, clockwise (or, inverted, anticlockwise).</summary>
    Radial,
}

/// <summary>
/// A picture or a shape: a named picture from the <see cref="SpriteCatalog"/> (or a texture given directly), stretched
/// or nine-sliced; without one, a flat rectangle with rounded corners and an outline. Either can be partly filled.
/// </summary>
public sealed class Sprite : Widget
{
    private string? _spriteName;
    private SpriteFrame? _named;
    private bool _nameResolved;

    /// <summary>A picture of the catalog; while null the sprite draws its flat shape, and a name with no picture draws nothing.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            if (!string.Equals(_spriteName, value, StringComparison.Ordinal))
            {
                _spriteName = value;
                _nameResolved = false;
            }
        }
    }

    /// <summary>A picture given directly; it wins over <see cref="SpriteName"/>.</summary>
    public SpriteFrame? Frame { get; set; }

    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    public Colour OutlineColour { get; set; } = Colour.Clear;

    public SpriteFill Fill { get; set; }

    public float FillAmount { get; set; } = 1f;

    public bool FillInverted { get; set; }

    /// <summary>Degrees clockwise around the centre; turns only what this sprite draws, not its children or its touch area.</summary>
    public float Rotation { get; set; }

    /// <summary>Keeps the picture's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The picture drawn now, or null for the flat shape.</summary>
    public SpriteFrame? CurrentFrame
    {
        get
        {
            if (Frame is not null)
            {
                return Frame;
            }

            if (!_nameResolved)
            {
                _named = SpriteCatalog.Find(_spriteName);
                _nameResolved = true;
            }

            return _named;
        }
    }

    protected override void OnDraw(UiDrawList list)
    {
        float amount = Math.Clamp(FillAmount, 0f, 1f);
        if (Fill != SpriteFill.Full && amount <= 0f)
        {
            return;
        }

        Colour tint = Colour.WithAlpha(Colour.A * FinalAlpha);
        ScreenRect rect = Rect;
        SpriteFrame? frame = CurrentFrame;
        if (frame is null && _spriteName is not null)
        {
            // A picture that is missing leaves a gap, not a box.
            return;
        }

        if (frame is not null && PreserveAspect && frame.Source.Height > 0 && rect.Height > 0)
        {
            rect = rect.FitAspect(frame.Source.Width / frame.Source.Height);
        }

        if (Fill == SpriteFill.Radial)
        {
            list.AddRadial(frame?.Texture, frame?.Source ?? default, rect, tint, amount, !FillInverted);
            return;
        }

        ScreenRect source = frame?.Source ?? default;
        if (Fill != SpriteFill.Full && amount < 1f)
        {
            (rect, source) = Crop(rect, source, amount);
        }

        if (frame is null)
        {
            Colour outline = OutlineColour.WithAlpha(OutlineColour.A * FinalAlpha);
            float scale = WorldScale.Y;
            list.AddRect(rect, tint, CornerRadius * scale, OutlineWidth * scale, outline, Rotation);
        }
        else
        {
            list.AddImage(frame.Texture, source, rect, tint, frame.Border, Rotation);
        }
    }

    private (ScreenRect Rect, ScreenRect Source) Crop(ScreenRect rect, ScreenRect source, float amount)
    {
        if (Fill == SpriteFill.Horizontal)
        {
            float width = rect.Width * amount;
            float sourceWidth = source.Width * amount;
            return FillInverted
                ? (rect with { X = rect.Right - width, Width = width }, source with { X = source.Right - sourceWidth, Width = sourceWidth })
                : (rect with { Width = width }, source with { Width = sourceWidth });
        }

        float height = rect.Height * amount;
        float sourceHeight = source.Height * amount;
        return FillInverted
            ? (rect with { Height = height }, source with { Height = sourceHeight })
            : (rect with { Y = rect.Bottom - height, Height = height }, source with { Y = source.Bottom - sourceHeight, Height = sourceHeight });
    }
}
