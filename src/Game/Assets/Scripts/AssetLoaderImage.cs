using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARNAssets;

namespace Game.Assets.Scripts;

/// <summary>Shows one bundle image in the UI texture widget of its object; hides the widget while there is none.</summary>
public sealed class AssetLoaderImage : Behaviour
{
    public TextureWidget? texTarget;
    public string m_filename = "";
    public bool m_isMakePixel;
    public SceneObject? m_objPanel;
    public bool m_updateImmediately;
    public AssetEnum m_assetType = AssetEnum.None;

    protected override void OnCreate()
    {
        texTarget ??= SceneObject.GetComponent<TextureWidget>();
        if (texTarget is not null)
            m_objPanel = texTarget.SceneObject.GetComponentInParent<Panel>(true)?.SceneObject;
    }

    /// <summary>Asks for the image by name; what showed before is cleared first.</summary>
    public void SetUIImageNoDefault(string name, int save_type, bool load_first, bool update_immediately, bool makepixel)
    {
        Clear(false);
        m_filename = name;
        m_updateImmediately = update_immediately;
        m_isMakePixel = makepixel;
        AssetManager.Instance.LoadImage(name, save_type, OnLoaded, load_first, true);
    }

    /// <summary>Withdraws the request; with <paramref name="clear_target"/> the widget's texture goes too.</summary>
    public void Clear(bool clear_target)
    {
        if (m_filename.Length == 0)
            return;
        m_assetType = AssetEnum.None;
        AssetManager.Instance.CancelReserve<delegateImageLoading>(m_filename, OnLoaded, null);
        m_filename = "";
        if (clear_target && texTarget is not null)
            texTarget.Texture = null;
    }

    // The toolkit rebuilds its draw list every frame, so showing the texture is all an immediate update needs.
    private void OnLoaded(bool is_default, string name, Texture? img)
    {
        if (texTarget is null)
            return;
        texTarget.SceneObject.SetActive(img is not null);
        if (img is null)
            return;
        texTarget.Texture = img;
        if (m_isMakePixel)
            texTarget.Size = new Vector2(img.Width, img.Height);
    }
}
