using Runtime.Rendering;
using Runtime.Ui.Drawing;

namespace Runtime.Ui.Widgets;

/// <summary>A texture made at run time (a downloaded picture, a rendered view), shown over the rectangle or fitted into it.</summary>
public sealed class TextureWidget : Widget
{
    public Texture? Texture { get; set; }

    /// <summary>The region of the texture shown, in shares of its size (0 to 1).</summary>
    public ScreenRect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Keeps the texture's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The name under which <see cref="BindTexture"/> takes an alpha mask.</summary>
    public const string AlphaProperty = "_Alpha";

    /// <summary>A mask stretched over the drawn rectangle: the texture shows as much as the mask is opaque.</summary>
    public Texture? AlphaMask { get; set; }

    /// <summary>Binds a second texture by its material name; false for a name the widget does not draw with.</summary>
    public bool BindTexture(string property, Texture? texture)
    {
        if (property != AlphaProperty)
        {
            return false;
        }

        AlphaMask = texture;
        return true;
    }

    protected override void OnDraw(UiDrawList list)
    {
        if (Texture is not { } texture || texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }

        var source = new ScreenRect(UvRect.X * texture.Width, UvRect.Y * texture.Height, UvRect.Width * texture.Width, UvRect.Height * texture.Height);
        ScreenRect rect = Rect;
        if (PreserveAspect && source.Height > 0)
        {
            rect = rect.FitAspect(source.Width / source.Height);
        }

        list.AddImage(texture, source, rect, Colour.WithAlpha(Colour.A * FinalAlpha), mask: AlphaMask);
    }
}
