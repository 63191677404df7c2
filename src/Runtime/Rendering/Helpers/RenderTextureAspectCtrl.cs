using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Rendering.Helpers;

/// <summary>Fits a texture into its widget by the texture's aspect, showing a centred part of its width, on the first frame.</summary>
public sealed class RenderTextureAspectCtrl : Behaviour
{
    public TextureWidget? uiTexture { get; private set; }

    protected internal override void OnStart()
    {
        uiTexture = SceneObject.GetComponent<TextureWidget>();
        if (uiTexture?.Texture is { Width: > 0, Height: > 0 } texture)
        {
            uiTexture.UvRect = Fit(uiTexture.UvRect, texture.Width, texture.Height);
        }
    }

    /// <summary>Width W / H, x (1 − W / H) / 2; y and height kept.</summary>
    public static ScreenRect Fit(ScreenRect uv, int width, int height)
    {
        float aspect = width / (float)height;
        return uv with { X = (1 - aspect) * 0.5f, Width = aspect };
    }
}
