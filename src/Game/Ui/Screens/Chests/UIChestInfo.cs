using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

/// <summary>
/// A chest's picture and name, as the chest info popup and every lobby chest slot show them: an empty id hides the
/// picture, an empty name the label. The picture is asked for once per id, and an answer for an id asked before
/// another never lands.
/// </summary>
public class UIChestInfo : MonoBehaviourObject
{
    public TextureWidget? m_texChest;
    public Label? m_labelChestName;
    protected string m_AssetID = string.Empty;

    /// <summary>The name shown, or empty when the label is hidden.</summary>
    public string NameText => m_labelChestName is { } name && name.SceneObject.ActiveSelf ? name.Text : "";

    /// <summary>The widget that draws the chest.</summary>
    protected virtual Widget? ChestPicture => m_texChest;

    public void SetChestInfo(string assetID, string name)
    {
        SetChestIcon(assetID);
        SetChestName(name);
    }

    public virtual void SetChestIcon(string assetID)
    {
        if (m_texChest is null)
            return;
        m_texChest.SceneObject.SetActive(assetID.Length > 0);
        if (assetID.Length == 0 || assetID == m_AssetID)
            return;
        m_AssetID = assetID;
        m_texChest.Texture = null;
        RewardManager.Instance.GetRewardIcon(EItemType.Chest, assetID, (_, name, _, asset) =>
        {
            if (m_texChest is not null && name == m_AssetID && asset is Texture texture)
                m_texChest.Texture = texture;
        });
    }

    public void SetChestName(string name)
    {
        GameObjectUtility.SafeSetActive(m_labelChestName, name.Length > 0);
        if (name.Length > 0)
            GameObjectUtility.SafeText(m_labelChestName, name);
    }

    public void SetScaleTexture(float scale)
    {
        if (ChestPicture is { } picture)
            picture.Scale = new Vector2(scale);
    }
}
