using Game.Core.Singletons;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Display;

/// <summary>Binds a second texture to its texture widget when it starts: by default an alpha mask that shapes the picture (a round portrait).</summary>
public sealed class UITextureSubTexture : MonoBehaviourObject
{
    public string propertyName = TextureWidget.AlphaProperty;
    public Texture? subTexture;

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(propertyName) || subTexture is null || SceneObject.GetComponent<TextureWidget>() is not { } widget)
            return;
        if (!widget.BindTexture(propertyName, subTexture))
            Runtime.Logging.Log.Warning($"{SceneObject.Name}: a texture widget has no texture named {propertyName}");
    }
}
